/*
 * Shows the icon only if the highest completed level is at least _openLevel, 2 by default; Created
 * decides that once, while each claim event refreshes the highlight.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The lobby icon of the level chests.</summary>
internal sealed class QZRLevelChestButtonUIComponent : QZRFeatureIconUIComponent
{
    internal int _openLevel = 2;

    protected override bool CanClaimAny => GameManager.LevelChestManager.GetCanClaimAnyChest();

    protected override void Created()
    {
        base.Created();
        Listen(QZREventNames.OnClaimLevelChest, UpdateHighlight);
        Owner.SetActive(GameManager.SpawnManager.GetMaxLevelCompletedData() >= _openLevel);
    }
}
