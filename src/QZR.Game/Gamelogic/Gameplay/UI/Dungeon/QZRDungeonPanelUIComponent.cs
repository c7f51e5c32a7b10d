/*
 * Turns the lobby page edge-on, swaps the story and dungeon panels there, and turns it back.
 * UpdateLevel refreshes the level and its reward tiles at creation and on each switch to the
 * dungeon, while the key balance drives the cost labels and both dungeon buttons. From the dungeon
 * page the player enters the battle through QZRBattleEntry or opens the sweep panel.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Flips the lobby between the story and the dungeon, and leads into the dungeon's battle or its sweep.</summary>
internal sealed class QZRDungeonPanelUIComponent : QZRLogicZirnBehaviour
{
    private const QZRLevelType Kind = QZRLevelType.BronzeDungeon;
    private const float HalfFlipSeconds = 0.1f;

    /// <summary>
    /// A quarter turn about the vertical axis, at which a flat page shows no width.
    /// </summary>
    private static readonly Vector3 EdgeOn = new(0, 90, 0);

    internal required SceneObject _blockBg;
    internal required SceneObject _blackImage;
    internal required SceneObject _pageRoot;
    internal required Button _startDungeonButton;
    internal required Button _sweepDungeonButton;
    internal required Label _sweepText;
    internal required QZRDungeonSweepPanelUIComponent _sweepPanel;
    internal required Button _dungeonButton;
    internal required Button _mainStoryButton;
    internal required SceneObject[] _dungeonPanels;
    internal required SceneObject[] _mainStoryPanels;
    internal required Label _bronzeDungeonLevelText;
    internal required Label[] _bronzeKeyText;
    internal required QZRScoreTypeRewardDisplayUIComponent[] _scoreTypeRewardDisplays;
    internal int _maxKeys;

    /// <summary>
    /// Kept from the last UpdateLevel, so the reward tiles and the analytics event use the same
    /// level as the label.
    /// </summary>
    private int _bronzeDungeonLevel;
    private Routine? _coroutine;

    private static QZRDungeonManager Dungeon => GameManager.DungeonManager;

    private static int Keys => GameManager.ScoreManager.GetScore(QZRScoreType.BronzeKey);

    protected override void Created()
    {
        _startDungeonButton.Clicked += StartDungeon;
        _sweepDungeonButton.OnClick(() =>
        {
            _sweepPanel.SetSweepPanel();
            _sweepPanel.Owner.SetActive(true);
        });
        // UpdateLevel runs at the halfway point of the flip, so the fresh level and rewards are in
        // place before the page turns back into view.
        _dungeonButton.OnClick(() => SwitchDungeonMainStory(true, UpdateLevel), QZRSoundName.ButtonDungeonPanel);
        _mainStoryButton.OnClick(() => SwitchDungeonMainStory(false, null));
        _maxKeys = Dungeon.GetMaxKeys();
        UpdateLevel();
        UpdateBronzeKeyText(Keys);
        ListenToBalance(QZRScoreType.BronzeKey, UpdateBronzeKeyText);
    }

    protected override void FirstFrame()
    {
        // Goes through the button's own click, so the page flips with the same sound and refresh
        // as when the player presses it.
        if (GameManager.SpawnManager.LevelType == Kind)
            _dungeonButton.Click();
    }

    private void UpdateLevel()
    {
        _bronzeDungeonLevel = Dungeon.GetDungeonCurrentLevel(Kind);
        _bronzeDungeonLevelText.Text = $"Lv.{_bronzeDungeonLevel}";
        UpdateRewards();
    }

    private void UpdateRewards()
    {
        // A level without a reward entry leaves the tiles as they are.
        if (Dungeon.GetLevelReward(Kind, _bronzeDungeonLevel) is { } reward)
            _scoreTypeRewardDisplays.ShowOnly(reward);
    }

    /// <summary>
    /// Both actions cost one key, so any positive balance will do: at 1 the labels are plain and
    /// both buttons work, at 0 the labels turn red and both buttons go off.
    /// </summary>
    private void UpdateBronzeKeyText(int amount)
    {
        foreach (var cost in _bronzeKeyText)
            cost.Text = amount > 0 ? "-1" : "<#FF4040>-1</color>";
        _sweepText.Text = amount > 0 ? "SWEEP" : "<#FF4040>SWEEP</color>";
        _startDungeonButton.Interactable = _sweepDungeonButton.Interactable = amount > 0;
    }

    /// <summary>The key is taken only when the battle is won.</summary>
    private void StartDungeon()
    {
        // Asks for the balance at the moment of the click, so the start does not rest on the
        // button's state alone.
        if (Keys <= 0)
            return;
        PlaySound(QZRSoundName.GenericSound);
        PlaySound(QZRSoundName.StartBattle);
        QZRBattleEntry.Enter(this, _blackImage, Kind, QZRTaskType.BeginDungeon);
        Manager.AnalyticsManager.ReportEvent(
            QZREventType.qzr_dungeon_started, new() { [QZRDataKeys.qzr_level] = $"{_bronzeDungeonLevel}" });
    }

    private void SwitchDungeonMainStory(bool enableDungeon, Action? onChangeComplete)
    {
        // Stays up through both half turns, 0.2 seconds in all, and goes only when the page is
        // flat again.
        _blockBg.SetActive(true);
        Turn(Vector3.Zero, EdgeOn, () =>
        {
            // Each page shows only the button that leads to the other one.
            _dungeonButton.Owner.SetActive(!enableDungeon);
            _mainStoryButton.Owner.SetActive(enableDungeon);
            foreach (var panel in _dungeonPanels)
                panel.SetActive(enableDungeon);
            foreach (var panel in _mainStoryPanels)
                panel.SetActive(!enableDungeon);
            onChangeComplete?.Invoke();
            // Started from the end of the first turn, because both turns use the one _coroutine
            // handle and must not overlap.
            Turn(EdgeOn, Vector3.Zero, () => _blockBg.SetActive(false));
        });
    }

    private void Turn(Vector3 from, Vector3 to, Action then) =>
        ChangeValueOverTime(ref _coroutine, from, to, HalfFlipSeconds, angles => _pageRoot.LocalEulerAngles = angles, then);
}
