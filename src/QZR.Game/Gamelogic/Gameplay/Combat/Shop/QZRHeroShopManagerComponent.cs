/*
 * Owns the cards on offer and keeps their list, layout and merge marks in step. Cards enter
 * through AddCard, whether from a refill, a merge or a hero leaving the board, and leave through
 * RemoveShopItemPrefab or a full clearing. Changes to the offer are followed by a new marking one
 * frame later. The strip and both container groups are hidden for the fight and shown again by
 * ResetFight.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The strip of free cards at the bottom of the build phase.</summary>
internal sealed partial class QZRHeroShopManagerComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _fightContainers;
    internal required SceneObject _enemyContainers;
    internal required SceneObject _shopCanvas;
    internal required SceneObject _contentHolder;
    internal required StackLayout _hlg;

    // By number of cards: from four on they overlap, so that the strip keeps its width.
    private readonly float[] _spaces = [30, 30, 30, -60, -110, -137.5f];
    private readonly List<IQZRShopItem> _shopItemPrefabs = [];
    private int _shopHeroPrefabCounter;

    public static QZRHeroShopManagerComponent Instance
    {
        get => App.Slot<QZRHeroShopManagerComponent>()!;
        private set => App.SetSlot(value);
    }

    /// <summary>
    /// Clears at once but deals the new cards a frame later.
    /// </summary>
    public void RefreshShop()
    {
        RemoveAllHeroFromShop();
        WaitForFrame(SpawnHerosToShop);
    }

    public void OnStartFight()
    {
        RemoveAllHeroFromShop();
        ShowBuildPhase(false);
    }

    public void ResetFight() => ShowBuildPhase(true);

    public void RemoveAllHeroFromShop()
    {
        // Loops over a copy, so that a RemoveShopItemPrefab call during a return cannot break the
        // loop.
        foreach (var item in _shopItemPrefabs.ToArray())
            item.GetPoolable().ReturnToPool();
        _shopItemPrefabs.Clear();
    }

    public void RemoveShopItemPrefab(IQZRShopItem item)
    {
        _shopItemPrefabs.Remove(item);
        UpdateContentHorizontalGroup();
    }

    public void AssignHeroToShop(QZRHeroPrefabComponent hero)
    {
        // The hero's values are read after the return, so returning it must leave them unchanged.
        hero.ReturnToPool();
        AssignCardToShop(hero.HeroConfig, hero.MergeLevel, hero.AscensionLevel);
    }

    /// <summary>A hero that has left the board becomes the first card of the strip.</summary>
    public void AssignCardToShop(HeroConfig heroConfig, int mergeLevel, int ascensionLevel)
    {
        AddHeroCard(heroConfig, mergeLevel, ascensionLevel, doAnimation: false)?.Owner.SiblingIndex = 0;
        WaitForFrameTrySetMergeIndicator();
    }

    public void MergeCardsToShop(HeroConfig heroConfig, int mergeLevel, int ascensionLevel)
    {
        // The result is one merge level above its parts. If the pool gives no card, there is
        // neither sound nor marking.
        if (AddHeroCard(heroConfig, mergeLevel + 1, ascensionLevel, doAnimation: false) is null)
            return;
        PlaySound(QZRSoundName.MergeHeros);
        WaitForFrameTrySetMergeIndicator();
    }

    public void WaitForFrameTrySetMergeIndicator() => WaitForFrame(TrySetMergeIndicator);

    /// <summary>Marks every hero and card that has an equal on the board or in the strip.</summary>
    public void TrySetMergeIndicator()
    {
        if (QZRGameManagerComponent.Running is not { } battle)
            return;
        // One pair of id and merge level for each hero and card. A cell card adds (null, 0), which
        // equals no hero's pair.
        var pairs = battle.ActiveHeros.Values.Select(hero => ((int?)hero.HeroConfig.UniqueId, hero.MergeLevel))
            .Concat(_shopItemPrefabs.Select(item => (item.GetHeroConfig()?.UniqueId, item.GetMergeLevel())))
            .ToList();
        foreach (var hero in battle.ActiveHeros.Values)
            hero.CanMergeIndicator.SetActive(IsMergeable(hero.HeroConfig, hero.MergeLevel));
        foreach (var item in _shopItemPrefabs)
            item.EditCanMergeIndicator(IsMergeable(item.GetHeroConfig(), item.GetMergeLevel()));

        // Each unit finds itself in the list, so a partner exists only from two matches on. With
        // two cards of hero 5 at level 1 and a board hero 5 at level 2, the cards are marked and
        // the hero is not.
        bool IsMergeable(HeroConfig? config, int mergeLevel) =>
            config != null && pairs.Count(pair => pair == (config.UniqueId, mergeLevel)) > 1;
    }

    protected override void Created()
    {
        Instance = this;
        // Works on its own copy of the formation; a missing one becomes empty, and random refills
        // then offer no heroes.
        _possibleHeros = new(GameManager.DeckManager.GetPossibleHeros() ?? []);
        _spawnHerosToShop = GameManager.HeroManager.GetSpawnHerosToShop();
    }

    protected override void FirstFrame() =>
        AddIncreaseLevelCard(2, (int)(GameManager.TalentManager.GetTalentValue(QZRTalentType.DBonusMergeLevel) * 100));

    private void ShowBuildPhase(bool shown)
    {
        _shopCanvas.SetActive(shown);
        _enemyContainers.SetActive(shown);
        _fightContainers.SetActive(shown);
    }

    private QZRShopHeroPrefabComponent? AddHeroCard(HeroConfig heroConfig, int mergeLevel, int ascensionLevel, bool doAnimation)
    {
        if (AddCard<QZRShopHeroPrefabComponent>(QZRPoolName.ShopHeroPrefab) is not { } card)
            return null;
        card.SetShopHeroPrefab(heroConfig, mergeLevel, ascensionLevel, doAnimation);
        // The running number gives each dealt card a different name, even when the pool hands out
        // the same object again.
        card.Owner.Name = (++_shopHeroPrefabCounter).ToString();
        return card;
    }

    private T? AddCard<T>(QZRPoolName poolName) where T : QZRPoolable, IQZRShopItem
    {
        if (poolName.Take<T>() is not { } card)
            return null;
        // The card must be in the holder before the spacing is worked out, or it would not be
        // counted.
        card.Owner.SetParent(_contentHolder);
        UpdateContentHorizontalGroup();
        // Guards against listing a reused card twice, which would give it a false partner in the
        // merge count.
        if (!_shopItemPrefabs.Contains(card))
            _shopItemPrefabs.Add(card);
        return card;
    }

    /// <summary>
    /// Counts the shown children rather than the list, so a hidden card takes no room. Four cards
    /// use index 3, a spacing of -60; no cards use the first entry, and more than six use the last.
    /// </summary>
    private void UpdateContentHorizontalGroup()
    {
        var cards = 0;
        foreach (var child in _contentHolder.Children)
            cards += child.IsShown ? 1 : 0;
        _hlg.Spacing = _spaces[Math.Clamp(cards - 1, 0, _spaces.Length - 1)];
    }
}
