/*
 * Tests balances, lifetime totals and prices through the score manager, and the events that a
 * change raises. The constructor starts the game for each test, and the tests then set the balance
 * or talent they need. Refused payments must leave the balance as it was.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

public sealed class ScoreTests : ProgressionTest
{
    public ScoreTests() => Driver.Start();

    [Fact]
    public void OnlyCreditsOfCoinsGetTheTalentsBonusAndCountAsEarned()
    {
        // At level 1 the bonus is the base value, so 10 coins become 12.5 and are booked as 12.
        Game.TalentManager.GetTalentConfig(QZRTalentType.ABonusCoins)!.BaseValue = 0.25f;
        Game.TalentManager.SetTalentLevel(QZRTalentType.ABonusCoins, 1);
        var (updates, credits) = (Hear(QZREventNames.OnUpdateScoreType), Hear(QZREventNames.OnAddScoreType));
        var progress = Hear(QZREventNames.OnAddTaskProgress);

        Scores.ChangeScoreByAmount(Coin, 10);
        Scores.ChangeScoreByAmount(Gem, 10);
        Scores.ChangeScoreByAmount(Coin, -8);

        // Updates carry the balance before and after. The debit of 8 is not scaled, takes 12 to 4,
        // and appears in neither the credits nor the total earned.
        Assert.Equal([(Coin, 0, 12), (Gem, 0, 10), (Coin, 12, 4)], updates);
        Assert.Equal([(Coin, 12), (Gem, 10)], credits);
        Assert.Equal([(QZRTaskType.EarnCoins, 12)], progress);
        Assert.Equal(12, Scores.GetTotalScore(Coin));
    }

    /// <summary>
    /// A negative price succeeds but pays nothing out, so 10 stays 10 and does not become 13. A
    /// price equal to the balance is covered.
    /// </summary>
    [Theory]
    [InlineData(-3, true, 10)]
    [InlineData(10, true, 0)]
    [InlineData(11, false, 10)]
    public void APriceIsPaidOnlyWhenTheBalanceCoversIt(int price, bool paid, int left)
    {
        Scores.SetScore(Gem, 10);

        Assert.Equal((paid, left), (Scores.TryUseScore(Gem, price), Scores.GetScore(Gem)));
    }

    [Fact]
    public void PricesInOneCurrencyMustBeCoveredTogether()
    {
        Scores.SetScore(Gem, 10);
        var six = new QZRScoreHelper { ScoreType = Gem, ScoreAmount = 6 };

        // Each six is covered alone but together they need 12. The refusal takes nothing, so one
        // six can still be paid and leaves 4.
        Assert.False(Scores.TryUseScores([six, six]));
        Assert.True(Scores.TryUseScores([six]));
        Assert.Equal(4, Scores.GetScore(Gem));
    }

    [Fact]
    public void BalancesTotalsAndHeroCopiesStopAtTheLargestInt()
    {
        Heroes.AddHeroAmount(Knight, int.MaxValue);
        Assert.Equal(int.MaxValue, Heroes.GetHeroAmount(Knight));

        foreach (var type in new[] { Coin, Gem })
        {
            Scores.ChangeScoreByAmount(type, int.MaxValue);
            // Without a cap this credit would wrap the balance and the total to negative numbers.
            Scores.ChangeScoreByAmount(type, 5);

            Assert.Equal((int.MaxValue, int.MaxValue), (Scores.GetScore(type), Scores.GetTotalScore(type)));
        }
    }
}
