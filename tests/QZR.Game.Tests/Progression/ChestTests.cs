/*
 * Tests the three kinds of chest: the idle chest that fills with time, the level chests claimed
 * one by one, and the stage chests claimed together. Each test installs its document before
 * starting the game, then moves the highest level or the clock, claims, and compares balances.
 * Restarts between claim and check show what is saved.
 */
using QZR.Gamelogic;
using QZR.Playtest;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

public sealed class ChestTests : RewardTest
{
    private static QZRIdleChestManager Idle => Game.IdleChestManager;

    [Fact]
    public void TheIdleChestPaysWholeUnitsAtTheRateOfTheHighestLevelAndKeepsTheFractions()
    {
        UseIdleChest(capacity: 100);
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(11);
        // The increase counts from level 1: 0.5 + 10 × 0.1 = 1.5 coins a second at level 11.
        Assert.Equal(1.5f * 3600, Idle.GetCoinsPerHour(), 0.01f);
        var progress = Hear(QZREventNames.OnAddTaskProgress);

        // Claiming an empty chest must not count towards the daily task.
        Idle.TryClaimIdleChest();
        Assert.Empty(progress);

        // Seven seconds earn 10.5 coins and 1.75 gems. The claim pays 10 and 1, resets the seconds
        // and keeps 0.5 and 0.75.
        Tick(7);
        Idle.TryClaimIdleChest();
        Assert.Equal((10, 1, 0), (Balance(Coin), Balance(Gem), Idle.GetIdleChestSeconds()));
        Assert.Equal((QZRTaskType.ClaimDailyChest, 1), progress[0]);

        // One second adds 1.5 coins and 0.25 gems to the kept fractions, giving exactly 2 and 1.
        // Without them it would show 1 and 0.
        Tick(1);
        Assert.Equal((2, 1), (Idle.GetIdleCoins(), Idle.GetIdleGems()));
    }

    [Fact]
    public void TimeAwayFillsTheIdleChestUpToItsCapacityAndALoweredCapacityTakesNothingOut()
    {
        UseIdleChest(capacity: 8 * 3600);
        Driver.Start();
        Tick(1);
        Driver.Minimise(TimeSpan.FromHours(6));
        // The few extra seconds allow for the time the game itself runs.
        Assert.InRange(Idle.GetIdleChestSeconds(), 6 * 3600, 6 * 3600 + 5);

        Driver.Restart(TimeSpan.FromHours(5));
        Tick(3);
        // Six hours plus five exceed the capacity, so the chest stops at eight hours. At level 1
        // that is 28800 × 0.5 = 14400 coins.
        Assert.Equal((8 * 3600, 4 * 3600), (Idle.GetIdleChestSeconds(), Idle.GetIdleCoins()));

        // A one-hour capacity would hold only 1800 coins, yet the 14400 already earned stay, and
        // the day away adds nothing.
        UseIdleChest(capacity: 3600);
        Driver.Restart(Day);
        Assert.Equal(4 * 3600, Idle.GetIdleCoins());
    }

    [Fact]
    public void AStartThatFailsDoesNotUseUpTheTimeAway()
    {
        UseIdleChest(capacity: 8 * 3600);
        Driver.Start();
        Tick(1);
        // Without its document the game cannot start. The five hours must still be credited by the
        // next good start, which itself adds no time away.
        Driver.SetDocument(QZRConfigType.IdleChestConfig, null);
        Assert.Throws<DriverException>(() => Driver.Restart(TimeSpan.FromHours(5)));

        UseIdleChest(capacity: 8 * 3600);
        Driver.Restart();

        Assert.InRange(Idle.GetIdleChestSeconds(), 5 * 3600, 5 * 3600 + 5);
    }

    [Fact]
    public void APlayerWithProgressWhoseIdleAndPublicRecordsAreGoneKeepsTheirLevel()
    {
        UseIdleChest(capacity: 100);
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(11);
        // Pending saves go out first, since one written after the removal could put the
        // leaderboard record back.
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        Assert.True(Driver.Platform.Backend.Database.RemoveAsync($"leaderboard_users/{UserId}").IsCompletedSuccessfully);
        Assert.Null(Stored<QZRIdleChestData>());

        Driver.Kill();
        Driver.Start();

        // With both records missing, the level must be recovered from the player's other progress:
        // the rate is again that of level 11.
        Assert.Equal(1.5f * 3600, Idle.GetCoinsPerHour(), 0.01f);
        // The leaderboard holds the highest level plus one.
        Assert.Equal(12, Game.LeaderBoardManager.GetPlayerData().BestLevelData);
    }

    [Fact]
    public void LevelChestsOpenWithTheirLevelAndPayOnceInAnyOrder()
    {
        Use(QZRConfigType.LevelChest, new QZRLevelChestConfig
        {
            LevelChestConfigs =
            [
                new() { Level = 3, ScoreRewards = [Pay(3)] },
                new() { Level = 5, ScoreRewards = [Pay(50)], HeroReward = new() { HeroUniqueId = Ninja, Amount = 2 } },
                new() { Level = 9, ScoreRewards = [Pay(900)] },
            ],
        });
        Driver.Start();
        // With no chest open, the last index is -1 while the first claimable index falls back to
        // 0.
        Assert.Equal((false, -1, 0), Overview());

        Game.SpawnManager.SetMaxLevel(5);
        // Level 5 is asked for twice but pays once, level 9 is still locked, and level 4 has no
        // chest and is reported.
        foreach (var level in new[] { 5, 5, 9, 4 })
            Game.LevelChestManager.TryClaimChest(level);
        Assert.Equal((50, 2), (Balance(Gem), Heroes.GetHeroAmount(Ninja)));
        Assert.Equal((true, 1, 0), Overview());
        AssertReported("GetLevelChestConfig, LevelChestConfig is Null, level = 4, Fix it!");

        Game.LevelChestManager.TryClaimChest(3);
        Driver.Restart();
        // Nothing is left to claim, so the first claimable index falls back to the last claimed
        // chest, index 1.
        Assert.Equal((false, 1, 1), Overview());

        static (bool, int, int) Overview() => (
            Game.LevelChestManager.GetCanClaimAnyChest(),
            Game.LevelChestManager.GetLastClaimableOrClaimedChestIndex(),
            Game.LevelChestManager.GetFirstClaimableChestIndex());
    }

    [Fact]
    public void StageChestsAreClaimedTogetherUpToTheFirstGapInTheirDocument()
    {
        // Level 4 is left out on purpose to make the gap.
        StageChestConfig[] chests =
            [.. new[] { 1, 2, 3, 5 }.Select(level => new StageChestConfig { Level = level, ScoreRewards = [Pay(level)] })];
        Use(QZRConfigType.StageChestConfig, new QZRStageChestConfig { StageChestConfigs = chests });
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(1);
        Game.StageChestManager.TryClaimStageChest();
        Assert.False(Game.StageChestManager.GetCanClaimAnyStageChest());

        Game.SpawnManager.SetMaxLevel(5);
        // The first visit pays levels 2 and 3 on top of 1, then stops at the missing 4, so level 5
        // is not paid. The second visit meets the same gap and pays nothing more.
        for (var visit = 0; visit < 2; visit++)
        {
            Game.StageChestManager.TryClaimStageChest();
            AssertReported("StageChest Config Not Found, Level : 4, Fix Firebase Config");
            Driver.Restart();
            Assert.Equal(1 + 2 + 3, Balance(Gem));
        }

        Assert.True(Game.StageChestManager.GetCanClaimAnyStageChest());
    }

    /// <summary>
    /// Gems have no increase per level, so their rate stays at 0.25 a second whatever the highest
    /// level.
    /// </summary>
    private void UseIdleChest(int capacity) => Use(QZRConfigType.IdleChestConfig, new QZRIdleChestConfig
    {
        MaxIdleChestSeconds = capacity,
        IdleScoreRewards =
        [
            new() { ScoreType = Coin, BasePerSecond = 0.5f, IncreasePerLevel = 0.1f },
            new() { ScoreType = Gem, BasePerSecond = 0.25f },
        ],
    });
}
