/*
 * Adds a dot to the tab: the base sets up button and page first, then the dot is computed at once
 * and again on each hero data or summon button event.
 */
namespace QZR.Gamelogic.GamePlay.UI.BottomPanel;

/// <summary>The collection's tab; its dot says that a hero can ascend.</summary>
internal sealed class QZRCollectionBottomPanelButtonUIComponent : QZRBottomPanelButtonUIComponent
{
    internal required SceneObject _highlight;

    protected override void Created()
    {
        base.Created();
        UpdateHighlight();
        Listen(QZREventNames.OnUpdateHeroData, UpdateHighlight);
        Listen(QZREventNames.UpdateSummonButtons, UpdateHighlight);
    }

    private void UpdateHighlight() => _highlight.SetActive(GameManager.HeroManager.GetCanUpgradeAnyHeroAscension());
}
