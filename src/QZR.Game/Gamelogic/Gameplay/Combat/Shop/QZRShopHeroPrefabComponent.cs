/*
 * Paints a pooled card for one hero and turns presses on it into shop events. SetShopHeroPrefab
 * must run before the card is used, since HeroConfig is null until then. Pointer down hides the
 * card and starts a drag; pointer up ends the drag and, after a short and still press, also raises
 * a click. The card shows again when it is returned to the shop or set anew.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>A hero card of the strip.</summary>
internal sealed class QZRShopHeroPrefabComponent : QZRShopCardComponent, IQZRShopItem, IQZRHeroCard, IPointerHandler
{
    internal required Image _heroImage;
    internal required Image _frameImage;
    internal required Image _roleImage;
    internal required Image _mergeLevelImage;
    internal required SceneObject CanMergeIndicator;
    internal required QZRHeroContainerHelper[] _heroContainerHelpers;
    internal float _clickThresholdTime = 0.2f;
    internal float _clickThresholdDistance = 5;

    private double _pointerDownTime;
    private Vector2 _pointerDownPos;

    public HeroConfig HeroConfig { get; private set; } = null!;
    public int MergeLevel { get; private set; }
    public int AscensionLevel { get; private set; }

    public HeroConfig GetHeroConfig() => HeroConfig;

    public int GetMergeLevel() => MergeLevel;

    public void EditCanMergeIndicator(bool enable) => CanMergeIndicator.SetActive(enable);

    public void SetShopHeroPrefab(HeroConfig heroConfig, int mergeLevel, int ascensionLevel, bool doAnimation)
    {
        // A reused card may still have the indicator on from its last hero.
        EditCanMergeIndicator(false);
        (HeroConfig, MergeLevel, AscensionLevel) = (heroConfig, mergeLevel, ascensionLevel);
        this.Paint(_heroImage, _frameImage, _roleImage, _mergeLevelImage, _heroContainerHelpers);
        Show(doAnimation);
    }

    public void OnReturnToShopHeroPrefab(QZRHeroPrefabComponent hero)
    {
        hero.ReturnToPool();
        OnReturnCardToShop();
    }

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        QZRHeroShopManagerComponent.Instance.RemoveShopItemPrefab(this);
    }

    public void OnPointerDown(Vector2 position)
    {
        (_pointerDownTime, _pointerDownPos) = (Time.RealNow, position);
        PickUp(QZREventNames.OnStartDragShopHeroPrefab);
    }

    public void OnPointerUp(Vector2 position)
    {
        InvokeEvent(QZREventNames.OnStopDragShopHeroPrefab);
        // Both limits are inclusive: a release after 0.15 s and 5 units away still clicks, while
        // one after 0.25 s or 6 units away only ends the drag.
        var isQuick = Time.RealNow - _pointerDownTime <= _clickThresholdTime;
        if (isQuick && Vector2.Distance(position, _pointerDownPos) <= _clickThresholdDistance)
            InvokeEvent(QZREventNames.OnClickHeroShop, this);
    }
}
