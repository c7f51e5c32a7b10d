using System.Text.Json.Serialization;

namespace QZR.Gamelogic;

/// <summary>The daily and the weekly group of tasks.</summary>
internal sealed class QZRTasksConfig
{
    public QZRTaskConfig[] TasksTypeConfig = [];

    /// <summary>The tasks of every group, in document order; filled by <see cref="SetAllTaskConfigs"/>.</summary>
    [JsonIgnore]
    public TaskConfig[] AllTaskConfigs { get; private set; } = [];

    public void SetAllTaskConfigs() => AllTaskConfigs = [.. TasksTypeConfig.SelectMany(group => group.TaskConfigs)];

    public QZRTaskConfig? GetTaskConfig(QZRTasksType tasksType) =>
        FindGroup(tasksType)
        ?? QZRLookup.Missing<QZRTaskConfig>($"GetTaskConfig, Task Config Not Found, tasksType : {tasksType}, Fix Firebase Config");

    public TaskConfig[]? GetTaskConfigs(QZRTasksType tasksType) =>
        FindGroup(tasksType)?.TaskConfigs
        ?? QZRLookup.Missing<TaskConfig[]>($"GetTaskConfigs, Task Config Not Found, tasksType : {tasksType}, Fix Firebase Config");

    private QZRTaskConfig? FindGroup(QZRTasksType tasksType) => Array.Find(TasksTypeConfig, group => group.TasksType == tasksType);
}

internal sealed class QZRTaskConfig
{
    public QZRTasksType TasksType;
    public TaskMilestoneConfig[] TaskMilestoneConfigs = [];
    public TaskConfig[] TaskConfigs = [];
}

internal sealed class TaskConfig
{
    public const int NoLimit = -1;

    /// <summary>Unique across both groups.</summary>
    public int UniqueId;

    public QZRTaskType TaskType;
    public string Title = "";
    public int Goal;

    /// <summary>How often the task can be claimed between two resets, or <see cref="NoLimit"/>.</summary>
    public int CompletionLimit;

    public QZRScoreHelper ScoreReward = new();

    /// <summary>The page that the task's Go button opens.</summary>
    public QZRBottomButtonType BottomButtonType;
}

internal sealed class TaskMilestoneConfig
{
    /// <summary>Unique within the group.</summary>
    public int UniqueId;

    /// <summary>The fraction of the group's tasks that must be completed, 0 to 1.</summary>
    public float Progress;

    public QZRScoreHelper ScoreReward = new();
}
