/*
 * Tests summoning heroes: the guarantee counter, the price, and the cases where nothing may
 * change. Start sets up odds under which a normal draw can give one rarity only, so any other
 * rarity in the results comes from the guarantee. Summon then turns the heroes drawn into their
 * rarities.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRRarityType;

namespace QZR.Game.Tests.Progression;

public sealed class SummonTests : ProgressionTest
{
    [Fact]
    public void TheGuaranteeFiresWithinAMultiSummonAndRestartsOnAnEpic()
    {
        Start(odds: Common, highest: Epic);

        // With a guarantee of 4, summons four and eight are forced. Two more follow, which leaves
        // 2 until the next, and the price of 90 leaves 10 gems.
        Assert.Equal([Common, Common, Common, Epic, Common, Common, Common, Epic, Common, Common], Summon(10));
        Assert.Equal(2, Game.SummonManager.GetGuaranteeLeft());
        Assert.Equal(10, Scores.GetScore(QZRScoreType.Gem));

        // The summon was committed by itself, so even a crash right after it loses nothing.
        Driver.Kill();
        Driver.Start();
        Assert.Equal((2, 10), (Heroes.GetHeroAmount(Paladin), Scores.GetScore(QZRScoreType.Gem)));
    }

    [Fact]
    public void AForcedHeroThatIsNoEpicLeavesTheCounterAtOne()
    {
        Start(odds: Common, highest: Legendary);

        // A forced Legendary does not restart the count in full but leaves one summon counted, so
        // after the fourth the guarantee fires at every third.
        Assert.Equal([Common, Common, Common, Legendary, Common, Common, Legendary, Common, Common, Legendary], Summon(10));
    }

    [Fact]
    public void ASummonThatCanYieldNothingOrIsTooDearChangesNothing()
    {
        Start(odds: Rare, highest: Epic);
        var progress = Hear(QZREventNames.OnAddTaskProgress);

        // No unlocked hero is Rare, so the draw has nothing to give and must not charge.
        Assert.Null(Heroes.TrySummonRandomItems(1));
        Assert.Equal(100, Scores.GetScore(QZRScoreType.Gem));

        // Now a draw could succeed, so the two refusals below are due to the amount of 0 and to 9
        // gems against a price of 10.
        Heroes.GetHeroConfig(Knight)!.RarityType = Rare;
        Assert.Null(Heroes.TrySummonRandomItems(0));
        Scores.SetScore(QZRScoreType.Gem, 9);
        Assert.Null(Heroes.TrySummonRandomItems(1));
        Assert.Empty(progress);
    }

    private static IEnumerable<QZRRarityType> Summon(int amount) =>
        [.. Heroes.TrySummonRandomItems(amount)!.Select(hero => Heroes.GetHeroConfig(hero.UniqueId)!.RarityType)];

    /// <summary>Unlocks a Common knight and a paladin of the highest rarity. Only one rarity has weight, beside a locked one.</summary>
    private void Start(QZRRarityType odds, QZRRarityType highest)
    {
        // The document must be in place before the start, whereas the heroes are edited after it,
        // once their configs are loaded.
        Configure(QZRConfigType.SummonConfig,
            ("GuaranteeAmount", "4"),
            ("SummonSingalCost", """{ "ScoreType": "Gem", "ScoreAmount": 10 }"""),
            ("SummonTenCost", """{ "ScoreType": "Gem", "ScoreAmount": 90 }"""),
            ("RarityProbabilities", $$"""
                [{ "RarityType": "UnCommon", "Probability": 99 }, { "RarityType": "{{odds}}", "Probability": 1 }]
                """));
        Driver.Start();
        Scores.SetScore(QZRScoreType.Gem, 100);
        foreach (var hero in Heroes.GetHeroConfigs())
            hero.UnlockLevel = hero.UniqueId is Knight or Paladin ? 1 : 2;
        Heroes.GetHeroConfig(Knight)!.RarityType = Common;
        Heroes.GetHeroConfig(Paladin)!.RarityType = highest;
    }
}
