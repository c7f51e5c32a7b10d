/*
 * Builds the track once: Created takes a row and an icon from the pools for each chest config,
 * sizes the content to fit and sets the slider. When the panel becomes active it only scrolls.
 * Content size and scroll both count in _chestPrefabHeight, so that value must match the real
 * height of a row.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The level chests along their track; it opens at the first one to claim.</summary>
internal sealed class QZRLevelChestPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _content;
    internal required SceneObject _contentIcon;
    internal required Slider _slider;
    internal required Rect _contentRectTransform;
    internal float _chestPrefabHeight = 300;

    private float _progressPerLevel;

    private static QZRLevelChestManager Chests => GameManager.LevelChestManager;

    protected override void Created()
    {
        var configs = Chests.GetLevelChestConfigs();
        foreach (var (index, config) in configs.Index())
        {
            var row = QZRPoolName.LevelChestPrefab.Take<QZRLevelChestPrefabUIComponent>();
            row?.SetPrefab(config, index);
            row?.AppendTo(_content);

            var icon = QZRPoolName.LevelChestIcon.Take<QZRLevelChestIconUIComponent>();
            icon?.SetProgressIcon(GameManager.SpawnManager.GetMaxLevelCompletedData() == config.Level);
            icon?.AppendTo(_contentIcon);
        }

        _contentRectTransform.Size = _contentRectTransform.Size with { Y = _chestPrefabHeight * configs.Length };
        _progressPerLevel = 1f / configs.Length;
        (_slider.Min, _slider.Max) = (0.05f, 1);
        // The index counts from 0, hence the 1: with 10 chests and a last index of 3, the value is
        // 0.1 * 4 = 0.4.
        _slider.Value = _progressPerLevel * (Chests.GetLastClaimableOrClaimedChestIndex() + 1);
    }

    /// <summary>
    /// Chest index 2 scrolls to 600 at the default height; a negative index would stay at the top.
    /// </summary>
    protected override void BecameActive() =>
        _contentRectTransform.AnchoredPosition = new Vector2(0, MathF.Max(0, _chestPrefabHeight * Chests.GetFirstClaimableChestIndex()));
}
