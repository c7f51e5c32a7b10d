/*
 * Builds the hero cards once, then sorts and places them whenever the order or ownership may have
 * changed. Created takes the cards from the pool, and BecameActive refreshes them before sorting.
 * Sort buttons, the return from the detail panel and an equip attempt all end in
 * SortCollectionHeros, which remembers the order, rearranges the array and moves each card under
 * the owned or not owned holder. A click on a card opens the detail panel for its hero.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The collection page: a card for every collectible hero, sorted, the owned ones apart from the others.</summary>
internal sealed class QZRCollectionPanelUIComponent : QZRLogicZirnBehaviour
{
    /// <summary>The count of owned heroes is given out of this many more than there are cards.</summary>
    public const int UpcomingHeros = 5;

    internal required SceneObject _ownedHolder;
    internal required SceneObject _notOwnedHolder;
    internal required QZRCollectionDetailPanelUIComponent _collectionDetailPanel;
    internal required Label _ownedHerosText;
    internal required SceneObject _topBarNotOwned;

    private QZRCollectionHeroCardUIComponent[] _collectionHeroPrefabs = [];
    private QZRCollectionSortType _collectionSortType;

    public required QZRCollectionSortType DefaultCollectionSortType { get; init; }

    public void SortCollectionHeros(QZRCollectionSortType sortType)
    {
        _collectionSortType = sortType;
        // The new array is built in full before it replaces the old one, which Sorted is still
        // reading.
        _collectionHeroPrefabs = [.. Sorted(sortType)];

        // Each area counts its own places: one place among all cards would run past the end of the second area.
        var (owned, notOwned) = (0, 0);
        foreach (var card in _collectionHeroPrefabs)
        {
            // The parent is set before the place, since the place counts among the siblings under
            // the new parent.
            card.Owner.SetParent(card.HeroData is null ? _notOwnedHolder : _ownedHolder);
            card.Owner.SiblingIndex = card.HeroData is null ? notOwned++ : owned++;
        }

        // With 20 cards and 7 owned heroes this reads 7/25.
        _ownedHerosText.Text = $"{GameManager.HeroManager.GetOwnedHerosAmount()}/{_collectionHeroPrefabs.Length + UpcomingHeros}";
    }

    protected override void Created()
    {
        _collectionSortType = DefaultCollectionSortType;
        _collectionHeroPrefabs = [.. TakeCards()];
        ListenWhileActive<HeroConfig>(QZREventNames.OnClickHeroCard, OnClickHeroCard);
        ListenWhileActive<QZRCollectionSortType>(QZREventNames.OnClickSortCollection, SortCollectionHeros);

        // A hero may have ascended, whichever way its detail panel is left.
        ListenWhileActive(QZREventNames.OnReturnCollectionPanel, SortAgain);
        ListenWhileActive(QZREventNames.OnTryEquipHero, SortAgain);
    }

    protected override void BecameActive()
    {
        _topBarNotOwned.SetActive(false);
        WaitForFrame(() => _topBarNotOwned.SetActive(true));
        // Cards fetch their records first, because the sort groups and orders them by HeroData.
        foreach (var card in _collectionHeroPrefabs)
            card.UpdateUI();
        SortAgain();
    }

    /// <summary>
    /// Raised as an event rather than called directly, so that the sort buttons hear it too and
    /// light the right highlight.
    /// </summary>
    protected override void FirstFrame() => InvokeEvent(QZREventNames.OnClickSortCollection, _collectionSortType);

    private static int Ascension(QZRCollectionHeroCardUIComponent card) => card.HeroData?.AscensionLevelData ?? 0;

    /// <summary>
    /// The config is set on each card in TakeCards before the card joins the array, so it is not
    /// null here.
    /// </summary>
    private static QZRRarityType Rarity(QZRCollectionHeroCardUIComponent card) => card.HeroConfig!.RarityType;

    /// <summary>
    /// Compares heroes at merge level 1, not at the level the pictures show. One that is not owned
    /// counts as ascension 1 here, but as 0 in Ascension.
    /// </summary>
    private static float Attack(QZRCollectionHeroCardUIComponent card) =>
        QZRFinalStats.GetFinalHeroStat(QZRStatType.AttackDamage, card.HeroConfig!, mergeLevel: 1, card.HeroData?.AscensionLevelData ?? 1);

    private static IEnumerable<QZRCollectionHeroCardUIComponent> TakeCards()
    {
        foreach (var hero in GameManager.HeroManager.GetHeroConfigs().Where(hero => hero.RarityType != QZRRarityType.None))
        {
            // A hero for whom the pool yields no card is skipped, so there can be fewer cards than
            // heroes.
            if (Manager.PoolManager.GetPoolable<QZRCollectionHeroCardUIComponent>(QZRPoolName.CollectionHeroCard) is not { } card)
                continue;
            card.SetCollectionHeroPrefab(hero);
            card.Owner.LocalScale = Vector3.One;
            yield return card;
        }
    }

    private IEnumerable<QZRCollectionHeroCardUIComponent> Sorted(QZRCollectionSortType sortType)
    {
        // False sorts before true, which puts owned heroes first in each of the three orders.
        var ownedFirst = _collectionHeroPrefabs.OrderBy(card => card.HeroData is null);
        var sorted = sortType switch
        {
            QZRCollectionSortType.ByAttack => ownedFirst.ThenByDescending(Attack),
            QZRCollectionSortType.ByAscension => ownedFirst.ThenByDescending(Ascension).ThenByDescending(Rarity),
            QZRCollectionSortType.ByRarity => ownedFirst.ThenByDescending(Rarity).ThenByDescending(Ascension),
            _ => null,
        };
        // The id settles ties, so equal heroes keep the same order on every sort. None, or an
        // unknown value, returns the cards as they stand.
        return sorted is null ? _collectionHeroPrefabs : sorted.ThenBy(card => card.HeroConfig!.UniqueId);
    }

    private void SortAgain() => SortCollectionHeros(_collectionSortType);

    private void OnClickHeroCard(HeroConfig heroConfig)
    {
        _collectionDetailPanel.Owner.SetActive(true);
        // The event carries only the config, so the record is looked up here; it is null for a
        // hero not owned, which the panel accepts.
        _collectionDetailPanel.SetHeroDetail(heroConfig, GameManager.HeroManager.GetHeroData(heroConfig.UniqueId));
    }
}
