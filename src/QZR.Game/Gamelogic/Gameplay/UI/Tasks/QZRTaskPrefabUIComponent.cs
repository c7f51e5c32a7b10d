/*
 * Binds one row of a task list to its config and its progress. SetTaskPrefab stores the task,
 * wires the go button and subscribes to the events that redraw the row. UpdateUI then fetches the
 * task's data again and redraws the reward, the progress and the button. CanClaim and IsCompleted
 * judge the data cached by the last UpdateUI, so they are only as fresh as that call.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One task's row.</summary>
internal sealed class QZRTaskPrefabUIComponent : QZRQuestRowUIComponent
{
    internal Button? _goButton;

    private QZRTasksType _tasksType;
    private TaskConfig? _taskConfig;
    private TaskData? _taskData;

    public override bool CanClaim => Tasks.GetCanClaimTask(_taskData, _taskConfig);

    public override bool IsCompleted => _taskConfig is not null && Tasks.GetIsCompletedTask(_taskData, _taskConfig);

    private static QZRTaskManager Tasks => QZRGameLogic.Instance.TaskManager;

    public QZRTaskType GetTaskType() => _taskConfig?.TaskType ?? QZRTaskType.None;

    public void SetTaskPrefab(QZRTasksType tasksType, TaskConfig? taskConfig)
    {
        (_tasksType, _taskConfig) = (tasksType, taskConfig);
        // The fields are already replaced here, so a null config makes GetTaskType answer None.
        if (taskConfig is null)
            return;
        if (taskConfig.BottomButtonType == QZRBottomButtonType.None)
            _goButton?.Interactable = false;
        else
            _goButton?.OnClick(Go);
        SetRow(taskConfig.Title);
        UpdateOn(QZREventNames.OnUpdateTaskProgress, taskConfig.UniqueId);
        Listen(QZREventNames.OnResetTasksProgress, UpdateUI);
    }

    protected override void Claim() => Tasks.TryClaimReward(_tasksType, _taskConfig!.UniqueId);

    protected override void UpdateUI()
    {
        var task = _taskConfig!;
        task.ScoreReward.ShowOn(_scoreTypeRewardImage, _scoreTypeRewardText);
        // Must precede the checks below, because CanClaim and IsCompleted read this field.
        _taskData = Tasks.GetTaskData(task.UniqueId);
        var isReached = CanClaim || IsCompleted;
        // A reached task shows its full goal, whatever count is stored.
        ShowProgress(isReached ? task.Goal : _taskData?.ProgressData, task.Goal);
        _goButton?.Owner.SetActive(!isReached);
    }

    private void Go()
    {
        InvokeEvent(QZREventNames.OnClickBottomPanelButton, _taskConfig!.BottomButtonType);
        InvokeEvent(QZREventNames.OnClickTaskGoButton);
    }
}
