/*
 * Tests dungeon keys, sweeps and the level ladder. The constructor sets a refill of two keys and a
 * cap of five, then starts the game. Each test puts the key balance or dungeon level into a known
 * state, acts, and reads the balances back.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRLevelType;

namespace QZR.Game.Tests.Progression;

public sealed class DungeonTests : ProgressionTest
{
    public DungeonTests()
    {
        Configure(QZRConfigType.DungeonConfig, ("AddKeys", "2"), ("MaxKeys", "5"));
        Driver.Start();
    }

    private static QZRDungeonManager Dungeon => Game.DungeonManager;

    private static int Keys { get => Scores.GetScore(QZRScoreType.BronzeKey); set => Scores.SetScore(QZRScoreType.BronzeKey, value); }

    [Fact]
    public void KeysRefillOncePerNewDayUpToTheCap()
    {
        // The first start already counts as a new day and gives one refill.
        Assert.Equal(2, Keys);
        // The same day adds nothing, three days away add one refill, 4 + 2 is cut to 5, and 7 keys
        // above the cap are left alone.
        foreach (var (held, days, expected) in new[] { (1, 0, 1), (0, 3, 2), (4, 1, 5), (7, 1, 7) })
        {
            Keys = held;
            Driver.Restart(TimeSpan.FromDays(days));
            Assert.Equal(expected, Keys);
        }

        Keys = 0;
        // A game that was only minimised must refill too, without a restart.
        Driver.Minimise(TimeSpan.FromDays(1));
        Driver.RunUntil(() => Keys == 2);
    }

    /// <summary>
    /// Three keys pay 3 × 150 = 450. Asking for more than are held, or for a negative number,
    /// changes nothing, and 2 × int.MaxValue stops at int.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(3, 150, 450, 0)]
    [InlineData(4, 150, 0, 3)]
    [InlineData(-2, 150, 0, 3)]
    [InlineData(2, int.MaxValue, int.MaxValue, 1)]
    public void ASweepTradesKeysThatAreHeldForTheLevelsReward(int keys, int reward, int paid, int left)
    {
        Dungeon.SetDungeonData(BronzeDungeon, 2);
        // The loaded configuration is edited in place, so the sweep sees this reward for level 2.
        var group = Dungeon.GetDungeonCurrentLevelConfig(BronzeDungeon)!;
        (group.ScoreType, group.ScoreAmounts[group.IndexOf(2)]) = (QZRScoreType.Gem, reward);
        Keys = 3;

        Dungeon.OnSweep(keys);

        // A sweep leaves the dungeon level at 2.
        Assert.Equal((paid, left, 2), (Scores.GetScore(QZRScoreType.Gem), Keys, Dungeon.GetDungeonCurrentLevel(BronzeDungeon)));
    }

    [Fact]
    public void TheLadderEndsAtItsLastLevelAndAnUnknownDungeonIsReported()
    {
        var last = Dungeon.GetMaxDungeonLevel(BronzeDungeon);
        // One past the last level reads back as the last, so a finished ladder stays playable.
        Dungeon.SetDungeonData(BronzeDungeon, last + 1);

        Assert.Equal(last, Dungeon.GetDungeonCurrentLevel(BronzeDungeon));
        Assert.Equal(-1, Dungeon.GetLevelIndex(MainStory, 0));
        AssertReported("Dungeon Config Not Found, levelType : MainStory, Fix Firebase Config", "GetLevelIndex, level = 1, not found");
    }
}
