/*
 * Pays the milestones that a task group opens as its tasks are completed. TryClaimTaskProgress
 * finds the milestone, checks it against the completed fraction, pays, and records the id.
 * Claiming the last one has a further effect: a weekly group starts over, and a daily group gives
 * progress to tasks of another type. The check and the claim share the list from
 * ClaimedMilestones.
 */
namespace QZR.Gamelogic;

internal sealed partial class QZRTaskManager
{
    public void TryClaimTaskProgress(QZRTasksType tasksType, int uniqueId)
    {
        if (_config.GetTaskConfig(tasksType) is not { } group || FindMilestone(group, uniqueId) is not { } milestone)
            return;
        if (!GetCanClaimTaskProgress(tasksType, milestone))
            return;
        Game.ScoreManager.ChangeScoreByAmount(milestone.ScoreReward);
        // The list is the one inside the saved data, so adding to it is all that SaveDBData needs.
        var claimed = ClaimedMilestones(tasksType);
        claimed.Add(uniqueId);
        Raise(QZREventNames.OnClaimTaskProgress);
        _data.SaveDBData();

        // Comparing counts is enough because GetCanClaimTaskProgress refuses an id that is already
        // in the list.
        if (claimed.Count < group.TaskMilestoneConfigs.Length)
            return;
        if (tasksType == QZRTasksType.Weekly)
        {
            ResetAllTasksProgress(tasksType);
            // The save above ran before the reset, so the cleared state needs its own.
            _data.SaveDBData();
        }
        else if (tasksType == QZRTasksType.Daily)
        {
            AddProgress(QZRTaskType.CollectDailyProgress, 1);
        }
    }

    public TaskMilestoneConfig? GetTaskMilestoneConfig(QZRTasksType tasksType, int uniqueId) =>
        _config.GetTaskConfig(tasksType) is { } group ? FindMilestone(group, uniqueId) : null;

    /// <summary>The fraction of the group's tasks that is completed; 0 for a group without tasks.</summary>
    public float GetTaskMilestoneProgress(QZRTasksType tasksType)
    {
        var (completed, total) = GetTaskCompletedNumber(tasksType);
        // The cast keeps the fraction: 3 of 4 tasks give 0.75, where integer division would give
        // 0.
        return total == 0 ? 0 : (float)completed / total;
    }

    public bool GetIsClaimedTaskProgress(QZRTasksType tasksType, TaskMilestoneConfig milestone) =>
        ClaimedMilestones(tasksType).Contains(milestone.UniqueId);

    public bool GetCanClaimTaskProgress(QZRTasksType tasksType, TaskMilestoneConfig milestone)
    {
        var (completed, total) = GetTaskCompletedNumber(tasksType);
        // At 3 of 4 tasks a milestone at 0.5 is open and one at 1 is not. A group without tasks
        // opens none.
        return total > 0 && !GetIsClaimedTaskProgress(tasksType, milestone) && milestone.Progress <= (float)completed / total;
    }

    private static TaskMilestoneConfig? FindMilestone(QZRTaskConfig group, int uniqueId) =>
        Array.Find(group.TaskMilestoneConfigs, milestone => milestone.UniqueId == uniqueId)
        ?? QZRLookup.Missing<TaskMilestoneConfig>($"taskMilestoneConfig Not Found, UniqueId : {uniqueId}, Fix Firebase Config");

    /// <summary>
    /// Creates the group's entry on first use, even when the caller only reads; it is written out
    /// with the next save.
    /// </summary>
    private List<int> ClaimedMilestones(QZRTasksType tasksType)
    {
        if (!_data.TaskDictProgressDatas.TryGetValue(tasksType, out var progress))
            _data.TaskDictProgressDatas[tasksType] = progress = new TaskProgressData();
        return progress.ProgressDatas;
    }
}
