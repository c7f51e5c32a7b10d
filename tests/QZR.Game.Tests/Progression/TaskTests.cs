/*
 * Tests the daily and weekly task groups: counting progress, claiming tasks, and claiming the
 * milestones that claimed tasks fill. The constructor installs a small document and starts the
 * game. Progress mostly arrives through Report, which raises the same event as the game, and
 * Complete adds the claim of a daily task. Task rewards are 1 gem and milestones 100, so a balance
 * tells how many of each were paid.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;
using static QZR.Gamelogic.QZRTasksType;
using static QZR.Gamelogic.QZRTaskType;

namespace QZR.Game.Tests.Progression;

public sealed class TaskTests : RewardTest
{
    private const int Kills = 1, Logins = 2, Merges = 3, Damage = 4, FullDays = 5, Bosses = 6;

    public TaskTests()
    {
        // Each claimed daily task fills a quarter of its group, so one task reaches the milestone
        // at 0.25 and two reach the one at 0.3. One of the two weekly tasks reaches 0.5.
        Use(QZRConfigType.TaskConfig, new QZRTasksConfig
        {
            TasksTypeConfig =
            [
                Group(Daily, [0.25f, 0.3f], Task(Kills, KillEnemies, 10), Task(Logins, Login, 5), Task(Merges, MergeHeros, 10, limit: 2),
                    Task(Damage, DealDamage, 10, TaskConfig.NoLimit)),
                Group(Weekly, [0.5f], Task(FullDays, CollectDailyProgress, 1), Task(Bosses, BeatBoss, int.MaxValue, limit: 3)),
            ],
        });
        Driver.Start();

        static TaskConfig Task(int id, QZRTaskType type, int goal, int limit = 1) =>
            new() { UniqueId = id, TaskType = type, Goal = goal, CompletionLimit = limit, ScoreReward = Pay(1) };

        static QZRTaskConfig Group(QZRTasksType type, float[] milestones, params TaskConfig[] tasks) => new()
        {
            TasksType = type,
            TaskConfigs = tasks,
            TaskMilestoneConfigs =
                [.. milestones.Select((at, i) => new TaskMilestoneConfig { UniqueId = i + 1, Progress = at, ScoreReward = Pay(100) })],
        };
    }

    private static QZRTaskManager Tasks => Game.TaskManager;

    [Fact]
    public void OnlyTheFirstReportIsUncappedAndAClaimedTaskIsFrozen()
    {
        Report(KillEnemies, 25);
        Assert.Equal(25, Progress(Kills));
        // The first report was stored whole as 25. This one adds to it and cuts the sum to the
        // goal of 10.
        Report(KillEnemies, 1);
        Assert.Equal(10, Progress(Kills));

        Tasks.TryClaimReward(Daily, Kills);
        // The second claim pays nothing and is reported. The negative report after it cannot lower
        // a claimed task.
        Tasks.TryClaimReward(Daily, Kills);
        Report(KillEnemies, -3);
        Assert.Equal((10, 1, (1, 4)), (Progress(Kills), Balance(Gem), Tasks.GetTaskCompletedNumber(Daily)));
        AssertReported("taskData.CompletionAmount >= taskConfig.CompletionLimit, The Button Should Be Disable!");
    }

    /// <summary>
    /// Merges may be claimed twice, so 35 pays 2 and leaves 35 - 20 = 15, which can no longer be
    /// claimed. Damage has no limit, so 35 pays 3 and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(Merges, 35, 2, 15)]
    [InlineData(Merges, 15, 1, 5)]
    [InlineData(Damage, 35, 3, 5)]
    [InlineData(Damage, 9, 0, 9)]
    public void EachClaimOfARepeatableTaskUsesUpOneGoal(int id, int reported, int paid, int left)
    {
        Report(Tasks.GetTaskTypeConfig(id), reported);
        for (var claim = 0; claim < 5; claim++)
            Tasks.TryClaimReward(Daily, id);
        Assert.Equal((paid, left, false), (Balance(Gem), Progress(id), Tasks.GetIsThereAnyTaskToComplete()));
    }

    /// <summary>
    /// Damage has no limit to cap it, and for Bosses the goal times the limit is itself beyond int.
    /// In both cases the second report would overflow a plain sum.
    /// </summary>
    [Theory]
    [InlineData(Damage)]
    [InlineData(Bosses)]
    public void ProgressStopsAtTheLargestInt(int id)
    {
        Report(Tasks.GetTaskTypeConfig(id), int.MaxValue - 1);
        Report(Tasks.GetTaskTypeConfig(id), 5);
        Assert.Equal(int.MaxValue, Progress(id));
    }

    [Fact]
    public void AGroupOrTaskThatLeftTheDocumentOffersNothing()
    {
        Tasks.AddProgress(KillEnemies, 10);
        Assert.True(Tasks.GetIsThereAnyTaskToComplete());
        // The empty document takes effect with the restart, while the progress saved before it
        // still names tasks that are gone.
        Use(QZRConfigType.TaskConfig, new QZRTasksConfig());
        Driver.Restart();

        Assert.False(Tasks.GetIsThereAnyTaskToComplete());
        Assert.Equal(0, Tasks.GetTaskMilestoneProgress(Daily));
        Tasks.TryClaimTaskProgress(Weekly, 1);
        AssertReported(
            "GetTaskConfigs, Task Config Not Found, tasksType : Daily, Fix Firebase Config",
            "GetTaskConfig, Task Config Not Found, tasksType : Weekly, Fix Firebase Config");
    }

    [Fact]
    public void PayloadsOfAnotherShapeAreIgnored()
    {
        // Only a pair of a task type and an int counts. These are no payload, a bare type, a float
        // amount, an int as type, and three items.
        foreach (var payload in new object?[] { null, KillEnemies, (KillEnemies, 1f), (2, 1), (KillEnemies, 1, 1) })
            Raise(QZREventNames.OnAddTaskProgress, payload);
        Assert.Null(Tasks.GetTaskData(Kills));
    }

    [Fact]
    public void TheLastDailyMilestoneFeedsTheWeeklyGroupWhoseLastMilestoneResetsIt()
    {
        Complete(Kills);
        // One task of four gives 0.25, so milestone 1 pays once, its repeat and milestone 2 pay
        // nothing, and 9 does not exist. With the task itself that makes 101.
        foreach (var milestone in new[] { 1, 1, 2, 9 })
            Tasks.TryClaimTaskProgress(Daily, milestone);
        Assert.Equal(101, Balance(Gem));
        // Milestone 1 does not count as a full day; the weekly task waits for the last daily
        // milestone.
        Assert.Null(Tasks.GetTaskData(FullDays));
        AssertReported("taskMilestoneConfig Not Found, UniqueId : 9, Fix Firebase Config");

        Complete(Logins);
        // Two tasks of four give 0.5 and pass 0.3. The balance goes from 101 to 102 with the task,
        // 202 here, 203 with the weekly task and 303 with its milestone.
        Tasks.TryClaimTaskProgress(Daily, 2);
        Tasks.TryClaimReward(Weekly, FullDays);
        Tasks.TryClaimTaskProgress(Weekly, 1);
        Driver.Restart();
        // The weekly group starts over and its milestone can be earned again, while the daily
        // milestone stays claimed. The restart shows that the reset was saved.
        Assert.Equal((303, 0, (0, 2)), (Balance(Gem), Progress(FullDays), Tasks.GetTaskCompletedNumber(Weekly)));
        Assert.False(Tasks.GetIsClaimedTaskProgress(Weekly, Tasks.GetTaskMilestoneConfig(Weekly, 1)!));
        Assert.True(Tasks.GetIsClaimedTaskProgress(Daily, Tasks.GetTaskMilestoneConfig(Daily, 2)!));
    }

    [Fact]
    public void ANewDayResetsOnlyTheDailyGroupAndCountsALoginOfItsOwn()
    {
        Complete(Kills);
        Tasks.TryClaimTaskProgress(Daily, 1);
        Report(BeatBoss, 7);

        Driver.Restart(8 * Day);
        // Logins stands at 2 because the start and the new day count one each. Bosses keeps its 7
        // although more than a week has passed.
        Assert.Equal((0, 2, 7), (Progress(Kills), Progress(Logins), Progress(Bosses)));
        Driver.Restart();
        // A restart on the same day adds a single login.
        Assert.Equal(3, Progress(Logins));
        Complete(Kills);
        Assert.True(Tasks.GetCanClaimTaskProgress(Daily, Tasks.GetTaskMilestoneConfig(Daily, 1)!));
    }

    private static void Report(QZRTaskType type, int amount) => Raise(QZREventNames.OnAddTaskProgress, (type, amount));

    /// <summary>
    /// Data exists only after a first accepted report, so this throws for a task that has none.
    /// Tests of that case ask GetTaskData directly.
    /// </summary>
    private static int Progress(int id) => Tasks.GetTaskData(id)!.ProgressData;

    private static void Complete(int id)
    {
        // GetTaskTypeConfig returns the task's type, the key under which progress is reported, and
        // the full goal makes it claimable at once.
        Report(Tasks.GetTaskTypeConfig(id), Tasks.GetTaskConfig(id)!.Goal);
        Tasks.TryClaimReward(Daily, id);
    }
}
