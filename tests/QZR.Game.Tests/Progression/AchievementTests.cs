/*
 * Tests how achievements gather progress, pay their tiers and stop at their limits. The
 * constructor installs three achievements and then starts the game, so the document is in place
 * when it is read. Tests then add or set progress, claim, and compare the gem balance and the
 * stored progress.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;
using static QZR.Gamelogic.QZRTaskType;

namespace QZR.Game.Tests.Progression;

public sealed class AchievementTests : RewardTest
{
    private const int Kills = 1, Rerolls = 2, Damage = 3;

    public AchievementTests()
    {
        Use(QZRConfigType.AchievementConfig, new QZRAchievementConfig
        {
            AchievementConfigs =
            [
                Tiers(Kills, KillEnemies, 10, 50, 100),
                Tiers(Rerolls, UseXRerollsSignalSection, 5),
                Tiers(Damage, DealDamage, int.MaxValue),
            ],
        });
        Driver.Start();

        // Each tier pays as many gems as its goal, so the balance alone tells which tiers were
        // paid.
        static AchievementConfig Tiers(int id, QZRTaskType type, params int[] goals) => new()
        {
            UniqueId = id,
            TaskType = type,
            Achievements = [.. goals.Select(goal => new Achievement { Goal = goal, ScoreReward = Pay(goal) })],
        };
    }

    private static QZRAchievementManager Achievements => Game.AchievementManager;

    [Fact]
    public void OneClaimPaysEveryTierReachedAndProgressStopsAtTheLastGoal()
    {
        // 60 kills reach the goals 10 and 50 but not 100, so one claim pays 60 gems. Restarting
        // before the check shows that the claim was saved.
        Raise(QZREventNames.OnAddTaskProgress, (KillEnemies, 60));
        Achievements.TryClaimReward(Kills);
        Driver.Restart();
        Assert.Equal((10 + 50, false), (Balance(Gem), Achievements.GetCanClaimAnyAchievement()));

        // 60 + 500 stops at the last goal, 100, whose tier brings the balance to 160. The further
        // claim finds nothing left, pays nothing and is reported.
        Achievements.AddProgress(KillEnemies, 500);
        Achievements.TryClaimAllRewards();
        Achievements.TryClaimReward(Kills);
        Assert.Equal((160, 100), (Balance(Gem), Progress(Kills)));
        AssertReported("achievementData.CompletionAmount >= achievementConfig.GetCompletedAmount(), The Button Should Be Disable!");
    }

    [Fact]
    public void RerollsShowTheLastBattleUntilTheAchievementIsCompleted()
    {
        // Setting replaces the value instead of adding or keeping the best, so 3 overwrites 4
        // while the goal of 5 is unreached.
        Achievements.SetAchievementProgress(UseXRerollsSignalSection, 4);
        Achievements.SetAchievementProgress(UseXRerollsSignalSection, 3);
        Assert.Equal(3, Progress(Rerolls));

        Achievements.SetAchievementProgress(UseXRerollsSignalSection, 8);
        Achievements.TryClaimReward(Rerolls);
        // Once completed and claimed, the achievement ignores new values. The 8 also shows that
        // setting, unlike adding, may pass the last goal.
        Achievements.SetAchievementProgress(UseXRerollsSignalSection, 0);
        Assert.Equal(8, Progress(Rerolls));
    }

    [Fact]
    public void ProgressStopsAtTheLargestInt()
    {
        // A plain int sum would wrap to a negative number here; the progress must stop at the
        // maximum.
        Achievements.AddProgress(DealDamage, int.MaxValue - 1);
        Achievements.AddProgress(DealDamage, 5);
        Assert.Equal(int.MaxValue, Progress(Damage));
    }

    private static int Progress(int id) => Achievements.GetAchievementData(id)!.ProgressData;
}
