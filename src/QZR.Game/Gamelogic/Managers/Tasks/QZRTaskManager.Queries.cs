/*
 * Joins two sources on a task's UniqueId, the configuration in _config and the saved progress in
 * _data, to tell which tasks can be claimed or are completed. These methods read both and change
 * neither. The checks over a group or over all tasks go through CanClaim, which looks up the
 * progress and applies the same rule as for a single task.
 */
namespace QZR.Gamelogic;

internal sealed partial class QZRTaskManager
{
    /// <summary>Null before the task's first progress.</summary>
    public TaskData? GetTaskData(int uniqueId) => _data.TaskDatas.GetValueOrDefault(uniqueId);

    public TaskConfig? GetTaskConfig(int uniqueId) =>
        Array.Find(_config.AllTaskConfigs, task => task.UniqueId == uniqueId)
        ?? QZRLookup.Missing<TaskConfig>($"Task Config Not Found, UniqueId : {uniqueId}, Fix Firebase Config");

    public QZRTaskType GetTaskTypeConfig(int uniqueId) => GetTaskConfig(uniqueId)?.TaskType ?? QZRTaskType.None;

    public TaskConfig[] GetAllTasks(QZRTasksType tasksType) => _config.GetTaskConfigs(tasksType) ?? [];

    public TaskConfig[] GetAllTaskConfigs(QZRTaskType taskType) => Array.FindAll(_config.AllTaskConfigs, task => task.TaskType == taskType);

    public bool GetCanClaimTask(TaskData? taskData, int uniqueId) => GetCanClaimTask(taskData, GetTaskConfig(uniqueId));

    /// <summary>
    /// Completion is ruled out first because a task with a limit of 1 keeps its progress after the
    /// claim: with Goal 5, progress 5 and CompletionAmount 1, the progress test alone would still
    /// pass.
    /// </summary>
    public bool GetCanClaimTask(TaskData? taskData, TaskConfig? taskConfig) =>
        taskData is not null && taskConfig is not null
        && !GetIsCompletedTask(taskData, taskConfig) && taskData.ProgressData >= taskConfig.Goal;

    public bool GetIsCompletedTask(TaskConfig taskConfig) => GetIsCompletedTask(GetTaskData(taskConfig.UniqueId), taskConfig);

    /// <summary>
    /// NoLimit is -1, so without the first test a CompletionAmount of 0 would already count as
    /// completed. Null taskData makes the comparison false: a task not yet begun is not completed.
    /// </summary>
    public bool GetIsCompletedTask(TaskData? taskData, TaskConfig taskConfig) =>
        taskConfig.CompletionLimit != TaskConfig.NoLimit && taskData?.CompletionAmount >= taskConfig.CompletionLimit;

    public bool GetCanClaimAnyTask(QZRTasksType tasksType) => Array.Exists(GetAllTasks(tasksType), CanClaim);

    public bool GetIsThereAnyTaskToComplete() => Array.Exists(_config.AllTaskConfigs, CanClaim);

    public (int Completed, int Total) GetTaskCompletedNumber(QZRTasksType tasksType)
    {
        var tasks = GetAllTasks(tasksType);
        return (tasks.Count(task => GetIsCompletedTask(task)), tasks.Length);
    }

    private bool CanClaim(TaskConfig task) => GetCanClaimTask(GetTaskData(task.UniqueId), task);
}
