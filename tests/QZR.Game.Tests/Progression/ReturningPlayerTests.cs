/*
 * Plays one evening through the managers, restarts the game after some days away, and compares
 * what is kept with what should have changed. Possessions takes a snapshot of what time must not
 * touch, while keys and idle coins are read separately because they may grow. PlayAnEvening claims
 * what it can, so whatever is claimable afterwards was brought by the time away.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

/// <summary>A player's first evening with the shipped content, on the last Saturday of a month, and what they find on returning.</summary>
public sealed class ReturningPlayerTests : RewardTest
{
    /// <summary>
    /// The clock is set before the game starts. One day later is Sunday, in a new month but the
    /// same week, and two days later is Monday, where the week turns.
    /// </summary>
    public ReturningPlayerTests() => Driver.Calendar.Now = new DateTime(2026, 1, 31, 20, 0, 0);

    /// <summary>
    /// After 59 days it is March 31, the same day of the month as the evening, so a daily mail
    /// remembered by its day number alone would wrongly look claimed.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(59, true)]
    public void FindsAllThatWasEarnedAndWhatTheDaysAwayHaveBrought(int daysAway, bool weekTurned)
    {
        Driver.Start();
        PlayAnEvening();
        var (owned, keys, idleCoins) = (Possessions(), Balance(BronzeKey), Game.IdleChestManager.GetIdleCoins());

        Driver.EmptyMenu = false;
        // The extra hour makes 0 days a return at 21:00 on the same evening.
        Driver.Restart(daysAway * Day + TimeSpan.FromHours(1));
        Driver.Run(1);
        var newDay = daysAway > 0;
        Assert.Equal(owned, Possessions());
        Assert.Equal(newDay, Game.TaskManager.GetTaskCompletedNumber(QZRTasksType.Daily).Completed == 0);
        Assert.Equal(!newDay, Game.MailManager.GetIsClaimedDaily());
        Assert.Equal(Driver.Calendar.Now.Day, Game.MailManager.GetDailyMailConfig()!.Day);
        Assert.Equal(!newDay, Game.PlayTimeManager.GetClaimedReward(Game.PlayTimeManager.GetPlayTimeConfigs()[0].MileStoneSeconds));
        // Day 1 was claimed in the evening. Only day 2 opens on a later day, even after 59 days,
        // so the event moves on by visits and not by calendar days.
        Assert.Equal(newDay ? [2] : [], Enumerable.Range(1, 7).Where(Game.FirstWeekEventManager.GetCanClaimReward));
        Assert.Equal(newDay, Balance(BronzeKey) > keys);
        Assert.False(Game.LevelChestManager.GetCanClaimAnyChest() || Game.StageChestManager.GetCanClaimAnyStageChest());
        Assert.False(Game.AchievementManager.GetCanClaimAnyAchievement() || Game.ReedemManager.TryReedemReward("WELCOME"));

        // The last moment seen is saved once a minute, so up to a minute of the evening counts as time away.
        var idle = Game.IdleChestManager;
        // One day away gives 86400 + 3600 = 90000 seconds, unless the chest's maximum is lower.
        var seconds = Math.Min(daysAway * 86400 + 3600, idle.GetMaxSecondsIdleChest());
        Assert.InRange(idle.GetIdleChestSeconds(), seconds, Math.Min(seconds + 70, idle.GetMaxSecondsIdleChest()));
        // Coins left over from the evening stay in the chest, and the hourly rate adds to them.
        // The tolerance absorbs fractions of a coin.
        Assert.Equal(idleCoins + idle.GetCoinsPerHour() * idle.GetIdleChestSeconds() / 3600, idle.GetIdleCoins(), 1.5f);

        // The gems are read after the restart, so the difference below holds the ranking reward
        // alone. No rival is signed up here, so the prize expected is that of rank 1.
        var gems = Balance(Gem);
        var firstPrize = Game.LeaderBoardManager.GetScoreHelpers(1)!.Single(reward => reward.ScoreType == Gem).ScoreAmount;
        Game.LeaderBoardManager.TryClaimRankingReward();
        Assert.Equal(weekTurned ? firstPrize : 0, Balance(Gem) - gems);
        AssertReported();
    }

    /// <summary>
    /// Writing everything into one JSON text compares nested data by value. The weekly tasks belong
    /// here because a new calendar week alone does not reset them.
    /// </summary>
    private static string Possessions() => QZRJson.Write(new object[]
    {
        Balance(Coin), Balance(Gem), Scores.GetTotalScore(Gem), Game.SpawnManager.GetCurrentLevel(),
        Heroes.GetAllPossibleHero(), Game.LeaderBoardManager.GetPlayerData(), Game.TalentManager.GetTalentCost().Amount,
        Enum.GetValues<QZRTalentType>().Select(Game.TalentManager.GetTalentLevel).ToArray(),
        QZRExtension.GetAllEnumValuesExcept(QZRLockType.None).Where(Game.LockManager.GetIsUnLock).ToArray(),
        Game.TaskManager.GetAllTasks(QZRTasksType.Weekly).Select(task => Game.TaskManager.GetTaskData(task.UniqueId)).ToArray(),
    });

    private void PlayAnEvening()
    {
        // Levels come first, since the chests, talents and summons below build on the levels and
        // currency won here.
        for (var level = 1; level <= 10; level++)
        {
            Game.LockManager.AddUnlockLevel();
            foreach (var (currency, amount) in Game.SpawnManager.GetLevelReward())
                Scores.ChangeScoreByAmount(currency, amount);
            Game.SpawnManager.SetMaxLevel(level);
            Raise(QZREventNames.OnAddTaskProgress, (QZRTaskType.ClearLevel, 1));
        }

        // Play time has to reach the first milestone before its reward can be claimed.
        Tick(Game.PlayTimeManager.GetPlayTimeConfigs()[0].MileStoneSeconds);
        Game.PlayTimeManager.TryClaimMileStoneReward(Game.PlayTimeManager.GetPlayTimeConfigs()[0].MileStoneSeconds);
        foreach (var chest in Game.LevelChestManager.GetLevelChestConfigs())
            Game.LevelChestManager.TryClaimChest(chest.Level);
        Game.StageChestManager.TryClaimStageChest();
        Game.IdleChestManager.TryClaimIdleChest();
        Game.MailManager.TryClaimDailyMail();
        Game.FirstWeekEventManager.TryClaimDayReward(1);
        Game.DungeonManager.OnSweep(Balance(BronzeKey));
        Assert.True(Game.ReedemManager.TryReedemReward("WELCOME"));

        Assert.Equal(10, Heroes.TrySummonRandomItems(10)!.Count);
        // First throws when no unlocked hero can ascend, so the evening must have yielded enough
        // for one upgrade.
        Heroes.TryUpgradeHeroAscension(Heroes.GetUnlockHeros().First(Heroes.GetPotentialUpgradeAscensionLevel));
        Assert.NotNull(Game.TalentManager.DrawRandomTalentConfig());

        // Tasks are claimed after the other activities so that their progress counts, and the
        // milestone follows because claimed tasks are what fill it.
        foreach (var task in Game.TaskManager.GetAllTasks(QZRTasksType.Daily))
            Game.TaskManager.TryClaimReward(QZRTasksType.Daily, task.UniqueId);
        Game.TaskManager.TryClaimTaskProgress(QZRTasksType.Daily, 1);
        Game.AchievementManager.TryClaimAllRewards();
    }
}
