/*
 * Turns a press into the start of a container drag and a release into its end, leaving the hiding
 * to the card base; having no hero, it reports null and merge level 0.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The card of the strip that opens an extra cell.</summary>
internal sealed class QZRShopContainerPrefabComponent : QZRShopCardComponent, IQZRShopItem, IPointerHandler
{
    public HeroConfig? GetHeroConfig() => null;

    public int GetMergeLevel() => 0;

    public void EditCanMergeIndicator(bool enable)
    {
    }

    public void SetShopContainerPrefab() => Show(doAnimation: true);

    public void OnPointerDown(Vector2 position) => PickUp(QZREventNames.OnStartDragShopContainerPrefab);

    public void OnPointerUp(Vector2 position) => InvokeEvent(QZREventNames.OnStopDragShopContainerPrefab);
}
