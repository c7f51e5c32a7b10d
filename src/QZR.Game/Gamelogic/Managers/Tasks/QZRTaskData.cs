namespace QZR.Gamelogic;

/// <summary>The player's progress on tasks and on each group's milestones.</summary>
internal sealed class QZRTaskData : IQZRSaveDBData
{
    /// <summary>The day of the last daily reset.</summary>
    public QZRDate DateData;

    /// <summary>By task id; a task has no entry before its first progress.</summary>
    public Dictionary<int, TaskData> TaskDatas = [];

    public Dictionary<QZRTasksType, TaskProgressData> TaskDictProgressDatas = [];
}

internal sealed class TaskData
{
    public int ProgressData;
    public int CompletionAmount;
}

internal sealed class TaskProgressData
{
    /// <summary>The ids of the milestones claimed since the group's last reset.</summary>
    public List<int> ProgressDatas = [];
}
