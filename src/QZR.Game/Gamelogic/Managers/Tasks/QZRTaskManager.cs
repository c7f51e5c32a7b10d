/*
 * Loading fills _config and _data, subscribes to the day and progress events, and only then calls
 * onComplete. Progress comes in by task type: AddProgress works out the new value for each
 * matching task, and SetTaskProgress stores, announces and saves it. A claim raises
 * CompletionAmount and pays the score, while a change of day clears the daily group.
 */
namespace QZR.Gamelogic;

/// <summary>The daily and weekly tasks: their progress, their claims and their resets.</summary>
internal sealed partial class QZRTaskManager : QZRLogicManager
{
    private QZRTasksConfig _config = new();
    private QZRTaskData _data = new();

    public QZRTaskManager(Action onComplete) =>
        Load<QZRTasksConfig, QZRTaskData>(QZRConfigType.TaskConfig, (config, data) =>
        {
            _config = config;
            // Lookups by id and by type search AllTaskConfigs, which is empty until this call;
            // without it, the login progress added below would reach no task.
            _config.SetAllTaskConfigs();
            if (data is null)
            {
                InitData();
            }
            else
            {
                _data = data;
                CheckDailyReset();
            }

            Listen(QZREventNames.OnRefreshDay, OnRefreshDay);
            Listen(QZREventNames.OnAddTaskProgress, OnAddTaskProgress);
            AddProgress(QZRTaskType.Login, 1);
            onComplete();
        });

    public void InitData()
    {
        _data = new QZRTaskData
        {
            DateData = new QZRDate(Now),
            TaskDictProgressDatas = { [QZRTasksType.Daily] = new(), [QZRTasksType.Weekly] = new() },
        };
        _data.SaveDBData();
    }

    public void OnRefreshDay(object? payload) => CheckDailyReset();

    /// <summary>Only the daily group follows the clock; the weekly one restarts with its last milestone.</summary>
    public void CheckDailyReset()
    {
        if (!QZRExtension.GetIsDifferentDay(_data.DateData, Now))
            return;
        ResetAllTasksProgress(QZRTasksType.Daily);
        _data.DateData = new QZRDate(Now);
        // Has to follow the reset, which would otherwise wipe the login just counted.
        AddProgress(QZRTaskType.Login, 1);
        // AddProgress saves only if it finds a Login task that is not completed, so the reset and
        // the new date need a save of their own.
        _data.SaveDBData();
    }

    /// <summary>The caller saves.</summary>
    public void ResetAllTasksProgress(QZRTasksType tasksType)
    {
        if (_config.GetTaskConfigs(tasksType) is not { } tasks)
            return;
        ClaimedMilestones(tasksType).Clear();
        foreach (var task in tasks)
        {
            // A task without saved progress is skipped and stays without an entry, which the
            // queries already read as not begun.
            if (GetTaskData(task.UniqueId) is { } taskData)
                (taskData.ProgressData, taskData.CompletionAmount) = (0, 0);
        }

        Raise(QZREventNames.OnResetTasksProgress);
    }

    public void OnAddTaskProgress(object? payload)
    {
        // A payload that is not a pair of a task type and an int is ignored.
        if (payload is (QZRTaskType taskType, int amount))
            AddProgress(taskType, amount);
    }

    public void AddProgress(QZRTaskType taskType, int amount)
    {
        foreach (var task in GetAllTaskConfigs(taskType))
        {
            if (GetTaskData(task.UniqueId) is not { } taskData)
            {
                SetTaskProgress(task.UniqueId, amount);
            }
            else if (!GetIsCompletedTask(taskData, task))
            {
                // Progress stops at what all the allowed claims cost together: a limit of 3 with
                // Goal 10 caps it at 30. Product and sum are computed as long, so a task without a
                // limit stops at int.MaxValue instead of wrapping to a negative number.
                var cap = task.CompletionLimit == TaskConfig.NoLimit ? long.MaxValue : (long)task.CompletionLimit * task.Goal;
                SetTaskProgress(task.UniqueId, int.CreateSaturating(Math.Min((long)taskData.ProgressData + amount, cap)));
            }
        }
    }

    public void SetTaskProgress(int uniqueId, int progress)
    {
        // TryAdd leaves an existing entry alone, so its CompletionAmount survives; a new entry is
        // stored only on the first progress.
        _data.TaskDatas.TryAdd(uniqueId, new TaskData());
        _data.TaskDatas[uniqueId].ProgressData = progress;
        Raise(QZREventNames.OnUpdateTaskProgress, uniqueId);
        _data.SaveDBData();
    }

    /// <summary>Ids are unique across the groups, so the id alone finds the task.</summary>
    public void TryClaimReward(QZRTasksType tasksType, int uniqueId) => TryClaimReward(GetTaskData(uniqueId), GetTaskConfig(uniqueId));

    public void TryClaimReward(TaskData? taskData, TaskConfig? taskConfig)
    {
        if (taskData is null || taskConfig is null)
            return;
        if (GetIsCompletedTask(taskData, taskConfig))
        {
            Report("taskData.CompletionAmount >= taskConfig.CompletionLimit, The Button Should Be Disable!");
            return;
        }

        if (taskData.ProgressData >= taskConfig.Goal)
        {
            // With Goal 10, a limit of 3 and progress 25, the first claim leaves 15, enough for
            // another at once. With a limit of 1 the progress stays, and this count alone blocks a
            // second claim.
            taskData.CompletionAmount++;
            // A repeatable task has to be earned again for each claim.
            if (taskConfig.CompletionLimit != 1)
                taskData.ProgressData -= taskConfig.Goal;
            Game.ScoreManager.ChangeScoreByAmount(taskConfig.ScoreReward);
        }

        Raise(QZREventNames.OnClaimTask);
        _data.SaveDBData();
    }

    /// <summary>Deliberately does nothing: tasks are claimed one at a time.</summary>
    public void TryClaimAllTasksReward(QZRTasksType tasksType)
    {
    }
}
