using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

/// <summary>A player's first evening with the shipped content, on the last Saturday of a month, and what they find on returning.</summary>
public sealed class ReturningPlayerTests() : RewardTest(new() { Now = new DateTime(2026, 1, 31, 20, 0, 0) })
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(59, true)]
    public void FindsAllThatWasEarnedAndWhatTheDaysAwayHaveBrought(int daysAway, bool weekTurned)
    {
        Start();
        PlayAnEvening();
        var (owned, keys, idleCoins) = (Possessions(), Balance(BronzeKey), Hub.IdleChestManager.GetIdleCoins());
        var weekly = Hub.TaskManager.GetAllTasks(QZRTasksType.Weekly).Select(task => Hub.TaskManager.GetTaskData(task.UniqueId)).ToArray();

        Start(daysAway * Day + TimeSpan.FromHours(1));
        var newDay = daysAway > 0;
        Assert.Equal(owned, Possessions());
        Assert.Equivalent(weekly, Hub.TaskManager.GetAllTasks(QZRTasksType.Weekly).Select(task => Hub.TaskManager.GetTaskData(task.UniqueId)));
        Assert.Equal(newDay, Hub.TaskManager.GetTaskCompletedNumber(QZRTasksType.Daily).Completed == 0);
        Assert.Equal((!newDay, Game.Calendar.Now.Day), (Hub.MailManager.GetIsClaimedDaily(), Hub.MailManager.GetDailyMailConfig()!.Day));
        Assert.Equal(!newDay, Hub.PlayTimeManager.GetClaimedReward(Hub.PlayTimeManager.GetPlayTimeConfigs()[0].MileStoneSeconds));
        Assert.Equal(newDay ? [2] : [], Enumerable.Range(1, 7).Where(Hub.FirstWeekEventManager.GetCanClaimReward));
        Assert.Equal(newDay, Balance(BronzeKey) > keys);
        Assert.False(Hub.LevelChestManager.GetCanClaimAnyChest() || Hub.StageChestManager.GetCanClaimAnyStageChest());
        Assert.False(Hub.AchievementManager.GetCanClaimAnyAchievement() || Hub.ReedemManager.TryReedemReward("WELCOME"));

        // The last moment seen is saved once a minute, so up to a minute of the evening counts as time away.
        var idle = Hub.IdleChestManager;
        var seconds = Math.Min(daysAway * 86400 + 3600, idle.GetMaxSecondsIdleChest());
        Assert.InRange(idle.GetIdleChestSeconds(), seconds, Math.Min(seconds + 65, idle.GetMaxSecondsIdleChest()));
        Assert.Equal(idleCoins + idle.GetCoinsPerHour() * idle.GetIdleChestSeconds() / 3600, idle.GetIdleCoins(), 1.5f);

        var gems = Balance(Gem);
        var firstPrize = Hub.LeaderBoardManager.GetScoreHelpers(1)!.Single(reward => reward.ScoreType == Gem).ScoreAmount;
        Hub.LeaderBoardManager.TryClaimRankingReward();
        Assert.Equal(weekTurned ? firstPrize : 0, Balance(Gem) - gems);
        AssertReported();
    }

    private static string Possessions() => QZRJson.Write(new object[]
    {
        Balance(Coin), Balance(Gem), Hub.ScoreManager.GetTotalScore(Gem), Hub.SpawnManager.GetCurrentLevel(),
        Hub.HeroManager.GetAllPossibleHero(), Hub.LeaderBoardManager.GetPlayerData(), Hub.TalentManager.GetTalentCost().Amount,
        Enum.GetValues<QZRTalentType>().Select(Hub.TalentManager.GetTalentLevel).ToArray(),
        QZRExtension.GetAllEnumValuesExcept(QZRLockType.None).Where(Hub.LockManager.GetIsUnLock).ToArray(),
    });

    private void PlayAnEvening()
    {
        for (var level = 1; level <= 10; level++)
        {
            Hub.LockManager.AddUnlockLevel();
            foreach (var (currency, amount) in Hub.SpawnManager.GetLevelReward())
                Hub.ScoreManager.ChangeScoreByAmount(currency, amount);
            Hub.SpawnManager.SetMaxLevel(level);
            Raise(QZREventNames.OnAddTaskProgress, (QZRTaskType.ClearLevel, 1));
        }

        Tick(Hub.PlayTimeManager.GetPlayTimeConfigs()[0].MileStoneSeconds);
        Hub.PlayTimeManager.TryClaimMileStoneReward(Hub.PlayTimeManager.GetPlayTimeConfigs()[0].MileStoneSeconds);
        foreach (var chest in Hub.LevelChestManager.GetLevelChestConfigs())
            Hub.LevelChestManager.TryClaimChest(chest.Level);
        Hub.StageChestManager.TryClaimStageChest();
        Hub.IdleChestManager.TryClaimIdleChest();
        Hub.MailManager.TryClaimDailyMail();
        Hub.FirstWeekEventManager.TryClaimDayReward(1);
        Hub.DungeonManager.OnSweep(Balance(BronzeKey));
        Assert.True(Hub.ReedemManager.TryReedemReward("WELCOME"));

        Assert.Equal(10, Hub.HeroManager.TrySummonRandomItems(10)!.Count);
        Hub.HeroManager.TryUpgradeHeroAscension(Hub.HeroManager.GetUnlockHeros().First(Hub.HeroManager.GetPotentialUpgradeAscensionLevel));
        Assert.NotNull(Hub.TalentManager.DrawRandomTalentConfig());

        foreach (var task in Hub.TaskManager.GetAllTasks(QZRTasksType.Daily))
            Hub.TaskManager.TryClaimReward(QZRTasksType.Daily, task.UniqueId);
        Hub.TaskManager.TryClaimTaskProgress(QZRTasksType.Daily, 1);
        Hub.AchievementManager.TryClaimAllRewards();
    }
}
