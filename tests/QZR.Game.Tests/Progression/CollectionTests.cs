/*
 * Tests the hero collection and the formations built from it. Ascension spends copies of a hero,
 * redeeming rewards adds heroes or copies, and the deck manager keeps each formation filled with
 * different owned heroes. Configuration is changed before Driver.Start, and refused actions are
 * checked through their reports.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

public sealed class CollectionTests : ProgressionTest
{
    private static QZRDeckManager Decks => Game.DeckManager;

    /// <summary>
    /// Each read builds a new array, so a stored copy still shows the formation as it was.
    /// </summary>
    private static int[] Formation => [.. Enumerable.Range(0, 5).Select(Decks.GetActiveDeckData)];

    [Fact]
    public void AscensionTakesItsCopiesUntilTheHighestLevel()
    {
        // Two prices serve three ascensions: the last price, 5, is used again for the step to
        // level 4.
        Configure(QZRConfigType.HeroConfig, ("MaxAscension", "4"), ("AscensionAmountToLevelUp", "[2, 5]"));
        Driver.Start();
        var knight = Heroes.GetHeroData(Knight)!;

        // A single copy is below the first price of 2, so the upgrade is refused and reported.
        Heroes.TryUpgradeHeroAscension(Knight);
        AssertReported("TryUpgradeItemLevelByID, Failed to upgrade item, button should be disable, Fix it!");
        Assert.False(Heroes.GetCanUpgradeAnyHeroAscension());

        Heroes.AddHeroAmount(Knight, 11);
        // Knight's one copy plus 11 makes 12, then 12 - 2 = 10, 10 - 5 = 5 and 5 - 5 = 0. The hero
        // object fetched earlier must show each change.
        foreach (var expected in new[] { (2, 10), (3, 5), (4, 0) })
        {
            Assert.True(Heroes.GetCanUpgradeAnyHeroAscension());
            Heroes.TryUpgradeHeroAscension(Knight);
            Assert.Equal(expected, (knight.AscensionLevelData, knight.AmountData));
        }

        // At the highest level further copies cannot be spent, so they must not switch the upgrade
        // hint on. Archer's second copy does.
        Heroes.AddHeroAmount(Knight, 50);
        Heroes.TryUpgradeHeroAscension(Knight);
        AssertReported("TryUpgradeHeroAscension, GetMaxAscension() < heroData.AscensionLevelData + 1, Button Should be disable");
        Assert.False(Heroes.GetCanUpgradeAnyHeroAscension());
        Heroes.AddHeroAmount(Archer, 1);
        Assert.True(Heroes.GetCanUpgradeAnyHeroAscension());
    }

    [Fact]
    public void OnlyANewHeroCountsAsCollected()
    {
        Driver.Start();
        var progress = Hear(QZREventNames.OnAddTaskProgress);

        // The first reward adds the hero and raises the task once; the second only adds copies,
        // and all five are kept at ascension 1.
        Heroes.RedeemHeroRewards([new() { HeroUniqueId = Ninja, Amount = 3 }, new() { HeroUniqueId = Ninja, Amount = 2 }]);

        Assert.Equal([(QZRTaskType.CollectHeros, 1)], progress);
        Assert.Equal((1, 5), (Heroes.GetHeroData(Ninja)!.AscensionLevelData, Heroes.GetHeroAmount(Ninja)));
    }

    [Fact]
    public void TheRepairKeepsFirstPlacesAndFillsGapsWithTheOtherHeroes()
    {
        Driver.Start();
        var start = Formation;
        // Slot 1 now repeats slot 0 and slot 2 is empty. The repair keeps slots 0, 3 and 4 and
        // puts the two displaced heroes back, in either order.
        Decks.SetDeckData(1, start[0]);
        Decks.RemoveDeckIndexData(2);

        Decks.CheckLegalDeck();

        Assert.Equal((start[0], start[3], start[4]), (Formation[0], Formation[3], Formation[4]));
        Assert.Equal(start.Order(), Formation.Order());
        Assert.False(Decks.HasDuplicateUniqueIdsOrNotPopulated());
    }

    [Fact]
    public void FormationsAreIndependentAndASlotThatNobodyCanFillIsReported()
    {
        // Six slots for five owned heroes leave one slot that cannot be filled.
        Configure(QZRConfigType.DeckConfig, ("DeckSpace", "6"));
        Driver.Start();
        Decks.SetDeckData(0, Archer);
        Assert.Equal(Knight, Decks.GetDeckData(2, 0));

        Decks.SetActiveDeck(4);
        Assert.Equal(0, Decks.TryPopulateFirstFreeIndex(Archer));
        // A slot is still open, but Archer is already in this formation, so the second try returns
        // -1.
        Assert.Equal(-1, Decks.TryPopulateFirstFreeIndex(Archer));
        Decks.CheckLegalDeck();

        Assert.Equal(5, Decks.GetPossibleHeros()!.Count);
        AssertReported("GetPossibleHeros,  HeroData is null, Index: 5, UniqueId: -1");
    }
}
