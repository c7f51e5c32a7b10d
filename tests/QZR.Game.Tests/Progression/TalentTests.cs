/*
 * Tests drawing talents for coins and the value that a talent's level gives. Draw costs and rarity
 * weights are configured before the start, and levels and coins are set afterwards. The first test
 * draws until every talent is at its highest level, then checks the total paid.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Progression;

public sealed class TalentTests : ProgressionTest
{
    private static QZRTalentManager Talents => Game.TalentManager;

    private static int Coins => Scores.GetScore(QZRScoreType.Coin);

    [Fact]
    public void DrawsBeginWithTheFreeRerollAndStopCostingOnceEverythingIsWon()
    {
        Configure(QZRConfigType.TalentConfig, ("DrawCosts", "[5, 10]"));
        Driver.Start();
        var levels = Talents.GetTalentConfigs().Sum(talent => talent.MaxLevel);
        // One coin less than the first cost, so this draw is refused.
        Scores.SetScore(QZRScoreType.Coin, 4);
        Assert.Null(Talents.DrawRandomTalentConfig());

        Scores.SetScore(QZRScoreType.Coin, 10_000);
        Assert.Equal(QZRTalentType.DFreeReroll, Talents.DrawRandomTalentConfig()!.TalentType);
        // Counting from 1 allows for the draw just made, which makes as many draws as there are
        // levels.
        for (var draw = 1; draw < levels; draw++)
            Assert.NotNull(Talents.DrawRandomTalentConfig());

        Assert.Null(Talents.DrawRandomTalentConfig());
        // The first draw costs 5 and later ones 10, as the last cost in the list repeats. The draw
        // after the last level is free.
        Assert.Equal(10_000 - 5 - 10 * (levels - 1), Coins);
        Assert.All(Talents.GetTalentConfigs(), talent => Assert.Equal(talent.MaxLevel, Talents.GetTalentLevel(talent.TalentType)));
    }

    [Fact]
    public void ADrawWithoutAnyWeightIsFree()
    {
        Configure(QZRConfigType.TalentConfig, ("RarityProbabilities", "[]"));
        Driver.Start();
        // Owning the free reroll takes away the fixed first draw, so the draw has to rely on the
        // weights, and there are none.
        Talents.SetTalentLevel(QZRTalentType.DFreeReroll, 1);
        Scores.SetScore(QZRScoreType.Coin, 10_000);

        Assert.Null(Talents.DrawRandomTalentConfig());
        Assert.Equal(10_000, Coins);
    }

    [Fact]
    public void ASpecialValueStartsAtLevelOneAndStopsAtTheHighest()
    {
        Driver.Start();
        var talent = Talents.GetTalentConfig(QZRTalentType.DBiggerBag)!;
        (talent.BaseValue, talent.IncreaseValuePerLevel, talent.MaxLevel) = (1, 0.5f, 3);

        Assert.Equal(0, Talents.GetTalentValue(talent.TalentType));
        // Level 9 counts as the highest, 3, so the value is 1 + 2 * 0.5 = 2. At level 0 above, not
        // even the base value applied.
        Talents.SetTalentLevel(talent.TalentType, 9);
        Assert.Equal(2, Talents.GetTalentValue(talent.TalentType));
    }
}
