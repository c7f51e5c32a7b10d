/*
 * Carries a hero between strip and board, whether the drag began on a card or on a standing hero.
 * While the finger is above the strip a real hero is spawned and shared with the board's drag
 * handler; back over the strip that hero returns to its pool and the card picture takes over. On
 * release of a card, OnStopDragReturnShop tries a merge first, and LetGo settles the drop if there
 * was none. EndDrag clears the shared state in either case.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The ghost of a dragged hero card or board hero. Above the strip it hands a real hero to the board's drag handler.</summary>
internal sealed class QZRDragShopHeroPrefabComponent : QZRDragGhostComponent, IQZRHeroCard
{
    internal required SceneObject _blockShop;
    internal required Canvas _graphicRaycaster;
    internal required Image _heroImage;
    internal required Image _frameImage;
    internal required Image _roleImage;
    internal required Image _mergeLevelImage;
    internal required SceneObject _canMergeIndicator;
    internal required SceneObject _canMergeShopParticle;
    internal required QZRHeroContainerHelper[] _heroContainerHelpers;

    /// <summary>
    /// Refilled by each step over the strip and left as it was above it, so it is current only
    /// while the card picture is shown.
    /// </summary>
    private readonly List<SceneObject> _hits = [];
    /// <summary>
    /// Set while a real hero stands in for the card picture above the strip; null over the strip.
    /// </summary>
    private QZRHeroPrefabComponent? _heroInstantiated;

    // Where a board hero stood, even after a visit to the strip: a swap sends the other hero there.
    private Vector3? _boardPosition;

    public static QZRDragShopHeroPrefabComponent Instance
    {
        get => App.Slot<QZRDragShopHeroPrefabComponent>()!;
        private set => App.SetSlot(value);
    }

    /// <summary>The card that is held; none while a board hero is dragged.</summary>
    public QZRShopHeroPrefabComponent? ShopHeroPrefab { get; private set; }

    public HeroConfig HeroConfig { get; private set; } = null!;
    public int MergeLevel { get; private set; }
    public int AscensionLevel { get; private set; }

    public void SetDragShopHeroPrefab(HeroConfig heroConfig, int mergeLevel, int ascensionLevel, bool canMerge)
    {
        _canMergeIndicator.SetActive(canMerge);
        _cardHolder.SetActive(true);
        (HeroConfig, MergeLevel, AscensionLevel) = (heroConfig, mergeLevel, ascensionLevel);
        this.Paint(_heroImage, _frameImage, _roleImage, _mergeLevelImage, _heroContainerHelpers);
    }

    /// <summary>Merges the ghost with the card that it was dropped on, if they are equal.</summary>
    /// <returns>True when nothing was merged, so that the drop is still to be settled.</returns>
    public bool OnStopDragReturnShop()
    {
        if (!IsDragging)
            return true;
        // Brings both the card picture's visibility and _hits up to the finger's last position,
        // which the next test reads.
        Follow();
        if (!_cardHolder.IsShown || _hits.Select(CardOf).FirstOrDefault(card => card != null) is not { } partner || !IsPartner(partner))
            return true;

        // Both cards leave before their successor is added: two equal cards of level 2 become one
        // of level 3. When a board hero is dragged there is no held card, and only the partner is
        // returned.
        partner.ReturnToPool();
        ShopHeroPrefab?.ReturnToPool();
        QZRHeroShopManagerComponent.Instance.MergeCardsToShop(HeroConfig, MergeLevel, AscensionLevel);
        EndDrag();
        return false;
    }

    /// <summary>Ends a drag that merged nothing in the strip. A hero above the strip is left for the drag handler to drop.</summary>
    public void LetGo()
    {
        if (!IsDragging)
            return;
        ShopHeroPrefab?.OnReturnCardToShop();
        // Neither field is set only when a board hero is let go over the strip. OnOverStrip has
        // already returned that hero to its pool, so a new card is made from the values kept here.
        if (ShopHeroPrefab is null && _heroInstantiated is null)
        {
            QZRHeroShopManagerComponent.Instance.AssignCardToShop(HeroConfig, MergeLevel, AscensionLevel);
            InvokeEvent(QZREventNames.OnStopDragHeroPrefab);
        }

        EndDrag();
    }

    protected override void Created()
    {
        Instance = this;
        _cardHolder.SetActive(false);
        _blockShop.SetActive(false);
        Listen<QZRShopHeroPrefabComponent>(QZREventNames.OnStartDragShopHeroPrefab, OnStartDragShopHeroPrefab);
        Listen(QZREventNames.OnStopDragShopHeroPrefab, OnStopDragShopHeroPrefab);
        Listen<QZRHeroPrefabComponent>(QZREventNames.OnStartDragHeroPrefab, OnStartDragHeroPrefab);
        Listen(QZREventNames.OnStopDragHeroPrefab, EndDrag);
    }

    /// <summary>
    /// Called each frame above the strip, but spawns only once per visit. If SpawnHero gives null,
    /// the field stays empty and the next frame tries again.
    /// </summary>
    protected override void OnOverBoard()
    {
        if (_heroInstantiated != null)
            return;
        var ground = GroundPoint;
        // A board hero that comes back from the strip is spawned where it first stood, and is
        // moved under the finger only after OnStartDrag.
        if (QZRGameManagerComponent.Instance.SpawnHero(_boardPosition ?? ground, HeroConfig, MergeLevel, AscensionLevel) is not { } hero)
            return;
        hero.CanMergeIndicator.SetActive(_canMergeIndicator.IsShown);
        hero.OnStartDrag(default, ShopHeroPrefab);
        hero.Owner.Position = ground;
        hero.OnDragging();
        QZRDragHandlerComponent.Instance.DraggingHero = _heroInstantiated = hero;
    }

    protected override void OnOverStrip()
    {
        // Clearing the reference after the return lets the next move above the strip spawn a hero
        // again.
        _heroInstantiated?.ReturnToPool();
        QZRDragHandlerComponent.Instance.DraggingHero = _heroInstantiated = null;
        _graphicRaycaster.Cast(TouchPoint, _hits);
        var isOverPartner = false;
        foreach (var hit in _hits)
            isOverPartner |= hit.Tag == QZRStaticManagerComponent.HERO_SHOP_TAG && CardOf(hit) is { } card && IsPartner(card);
        _canMergeShopParticle.SetActive(isOverPartner);
    }

    private static QZRShopHeroPrefabComponent? CardOf(SceneObject hit) => hit.Get<QZRShopHeroPrefabComponent>();

    /// <summary>
    /// Equal means the same hero id and the same merge level; ascension is not compared. The held
    /// card would match itself, so it is ruled out first.
    /// </summary>
    private bool IsPartner(QZRShopHeroPrefabComponent card) =>
        card != ShopHeroPrefab && card.HeroConfig.UniqueId == HeroConfig.UniqueId && card.MergeLevel == MergeLevel;

    private void OnStartDragShopHeroPrefab(QZRShopHeroPrefabComponent card)
    {
        if (ShopHeroPrefab != null)
            return;
        SetDragShopHeroPrefab(card.HeroConfig, card.MergeLevel, card.AscensionLevel, card.CanMergeIndicator.IsShown);
        StartDrag(card, null);
    }

    private void OnStartDragHeroPrefab(QZRHeroPrefabComponent hero)
    {
        if (ShopHeroPrefab != null)
            return;
        SetDragShopHeroPrefab(hero.HeroConfig, hero.MergeLevel, hero.AscensionLevel, hero.CanMergeIndicator.IsShown);
        StartDrag(null, hero);
    }

    private void OnStopDragShopHeroPrefab()
    {
        if (OnStopDragReturnShop())
            LetGo();
    }

    /// <summary>
    /// The fields must be set before StartFollowing, which takes its first step at once. Otherwise
    /// OnOverBoard would find no hero and spawn a second one beside the board hero being dragged.
    /// </summary>
    private void StartDrag(QZRShopHeroPrefabComponent? card, QZRHeroPrefabComponent? hero)
    {
        (ShopHeroPrefab, _heroInstantiated, _boardPosition) = (card, hero, hero?.Owner.Position);
        _canMergeShopParticle.SetActive(false);
        _blockShop.SetActive(true);
        StartFollowing();
    }

    /// <summary>
    /// Also runs when the board reports that a hero drag has stopped. It only drops the reference
    /// to the hero and does not return it to the pool, so a hero dropped on the board stays there.
    /// </summary>
    private void EndDrag()
    {
        (ShopHeroPrefab, _heroInstantiated) = (null, null);
        StopFollowing();
        _blockShop.SetActive(false);
        foreach (var hero in QZRGameManagerComponent.Instance.ActiveHeros.Values)
            hero.HideMergeHint();
    }
}
