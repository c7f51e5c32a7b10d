/*
 * Settles where a dragged hero ends up. OnStopDrag looks for a board cell under each footprint
 * cell: if all are found, AssignToContainer places the hero and then merges, swaps or clears
 * whoever it covers. Otherwise the hero merges with a match that it touches, or goes back where it
 * belongs. ShopHeroPrefab links these paths: while it is set the hero still belongs to its card,
 * and placing or merging spends that card.
 */
namespace QZR.Gamelogic.Gameplay;

// What a drop does: place, merge, swap, or send heroes to the strip. No branch loses a hero or makes one.
internal partial class QZRHeroPrefabComponent
{
    private readonly List<(QZRBaseContainer BoardCell, QZRHeroContainer FootprintCell)> _onEndDraggingHitContainers = [];

    public void OnStopDrag()
    {
        _onEndDraggingHitContainers.Clear();
        foreach (var footprintCell in _heroContainers)
        {
            if (FindBoardCell(footprintCell) is { } boardCell)
                _onEndDraggingHitContainers.Add((boardCell, footprintCell));
        }

        // Each footprint cell needs a hit: a two-cell hero with one cell off the board has 1 of 2
        // and is not placed. The merge branch spends the card itself, because this hero is not
        // given a position there.
        if (_onEndDraggingHitContainers.Count == _heroContainers.Length)
            AssignToContainer(_onEndDraggingHitContainers);
        else if (FindMergePartner() is { } partner && MergeHeros(partner))
            SpendCard();
        else
            ReturnHeroToShop();

        ClearCellHighlights();
        IsDrag = false;
        InvokeEvent(QZREventNames.OnStopDragHeroPrefab);
    }

    public void AssignToContainer(List<(QZRBaseContainer BoardCell, QZRHeroContainer FootprintCell)> pairs)
    {
        // Must be read before AssignHeroPosition, which spends the card and clears ShopHeroPrefab.
        var cameFromCard = ShopHeroPrefab != null;
        // Shifts the whole hero so that its first footprint cell lands on its board cell: a cell
        // 0.5 to the right of the hero, dropped on a board cell at x = 3, puts the hero at x =
        // 2.5.
        AssignHeroPosition(pairs[0].BoardCell.Owner.Position - (pairs[0].FootprintCell.Owner.Position - Owner.Position));

        // Looked for after the snap, so that a drop on the very edge of a cell sees exactly whom it displaces.
        var coveredCells = pairs.SelectMany(pair => OtherHerosAt(pair.FootprintCell)).ToList();
        var covered = coveredCells.Distinct().ToList();
        // Merging or swapping needs one other hero of the same container type under every cell.
        // Covering one cell of a two-cell hero gives 1 of 2, so that hero is sent away instead.
        if (covered is [var other] && coveredCells.Count == pairs.Count
            && other.HeroConfig.HeroContainerType == HeroConfig.HeroContainerType)
        {
            if (CanMergeWith(other.HeroConfig, other.MergeLevel) && MergeHeros(other))
                return;
            // A hero from the board trades places with the other; one from a card has no earlier
            // board place to offer.
            if (!cameFromCard)
            {
                other.AssignHeroPosition(_startDragPosition);
                return;
            }
        }

        TryReturnAllHittedHerosToShop(covered);
    }

    /// <summary>Replaces this hero and its partner with one of the next merge level, where the partner stood.</summary>
    /// <returns>False, with both heroes left as they are, when the pool has no hero of that level.</returns>
    public bool MergeHeros(QZRHeroPrefabComponent hittedHeroPrefab)
    {
        var place = hittedHeroPrefab.Owner.Position;
        // The new hero is taken before the old two are given up, so a failed spawn changes
        // nothing.
        if (Battle.SpawnHero(place, HeroConfig, MergeLevel + 1, AscensionLevel) is not { } merged)
            return false;
        merged.AssignHeroPosition(place);
        QZRPoolName.MergeVFXPrefab.Take<QZRMergeVFXPrefabComponent>()?.SetMergeVFX(place with { Y = 1 });
        QZRSoundName.MergeHeros.Play();
        hittedHeroPrefab.ReturnToPool();
        this.ReturnToPool();

        Battle.TotalMergeHeros++;
        // MergeLevel is still this hero's old level, so two heroes of level 2 count towards
        // LevelUpHero3.
        if (MergeLevel is 2 or 3)
            InvokeEvent(QZREventNames.OnAddTaskProgress, (MergeLevel == 2 ? QZRTaskType.LevelUpHero3 : QZRTaskType.LevelUpHero4, 1));
        QZRHeroShopManagerComponent.Instance.WaitForFrameTrySetMergeIndicator();
        return true;
    }

    public void ReturnHeroToShop()
    {
        if (ShopHeroPrefab is { } card)
            card.OnReturnToShopHeroPrefab(this);
        else
            QZRHeroShopManagerComponent.Instance.AssignHeroToShop(this);
    }

    /// <summary>
    /// Puts the hero on the ground and makes the placement final by spending its card, if it still
    /// has one.
    /// </summary>
    public void AssignHeroPosition(Vector3 position)
    {
        Owner.Position = position with { Y = 0 };
        SpendCard();
    }

    public void TryReturnAllHittedHerosToShop(IEnumerable<QZRHeroPrefabComponent> heros)
    {
        foreach (var hero in heros)
            hero.ReturnHeroToShop();
    }

    private void SpendCard()
    {
        ShopHeroPrefab?.ReturnToPool();
        ShopHeroPrefab = null;
    }

    private QZRHeroPrefabComponent? FindMergePartner() =>
        _heroContainers.SelectMany(OtherHerosAt).FirstOrDefault(other => CanMergeWith(other.HeroConfig, other.MergeLevel));

    /// <summary>
    /// Relies on SetNewHero naming the footprint cells after the hero's id, which leads from a hit
    /// back to its hero. This hero's own cells are filtered out by that id, and a hero hit more
    /// than once is returned once.
    /// </summary>
    private IEnumerable<QZRHeroPrefabComponent> OtherHerosAt(QZRHeroContainer footprintCell) => App.Current.Physics
        .CastAll(
            QZRCombatExtension.RayFromBelow(footprintCell.Owner.Position),
            QZRStaticManagerComponent.Instance.HeroContainerLayer,
            QZRCombatExtension.RayLength)
        .Where(hit => hit.Collider.Owner.Tag == QZRStaticManagerComponent.HERO_CONTAINER_TAG)
        .Select(hit => Battle.GetHeroPrefabComponent(hit.Collider.Owner.Name))
        .OfType<QZRHeroPrefabComponent>()
        .Where(hero => hero.PrefabUniqueId != PrefabUniqueId)
        .Distinct();
}
