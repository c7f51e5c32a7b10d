/*
 * Sets up the lobby's level display on the first frame, and enters the story battle on a click or,
 * at level 1, straight away.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The lobby's picture and name of the next story level, and the road into it.</summary>
internal sealed class QZRStartButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _blackImage;
    internal required SceneObject[] _maps;
    internal required Label _levelNameText;

    protected override void Created() => _button.OnClick(StartBattle, QZRSoundName.StartBattle);

    protected override void FirstFrame()
    {
        // Must stay ahead of StartBattle below, which turns this cover on again; hiding it later
        // would uncover the screen during loading.
        _blackImage.SetActive(false);
        var level = GameManager.SpawnManager.GetCurrentLevel();
        // Levels up to 10 keep the first map, then the maps rotate: with 4 maps, level 11 shows
        // index 2 and level 13 index 0.
        var map = level <= 10 ? 0 : (level - 1) % _maps.Length;
        for (var i = 0; i < _maps.Length; i++)
            _maps[i].SetActive(i == map);
        if (GameManager.SpawnManager.GetLevelConfig(level) is { } config)
            _levelNameText.Text = $"{level}. {config.LevelName}";
        if (level == 1)
            StartBattle();
    }

    private void StartBattle() =>
        QZRBattleEntry.Enter(this, _blackImage, QZRLevelType.MainStory, QZRTaskType.BeginBattle, GameManager.LockManager.AddUnlockLevel);
}
