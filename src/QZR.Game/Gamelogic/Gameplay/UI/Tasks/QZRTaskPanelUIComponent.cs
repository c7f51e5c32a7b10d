/*
 * Takes a pooled row for each task of its group at creation; after that it reorders the rows when
 * the panel becomes active or a task is claimed. The countdown is rewritten on each second's tick
 * while the panel is active.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The list of one group of tasks; the daily one counts down to its reset.</summary>
internal sealed class QZRTaskPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _contentHolder;
    internal required QZRTasksType _tasksType;
    internal Label? _timerText;

    private readonly List<QZRTaskPrefabUIComponent> _taskPrefabs = [];

    protected override void Created()
    {
        foreach (var task in GameManager.TaskManager.GetAllTasks(_tasksType))
        {
            if (QZRPoolName.TaskPrefab.Take<QZRTaskPrefabUIComponent>() is not { } row)
                continue;
            row.SetTaskPrefab(_tasksType, task);
            row.AppendTo(_contentHolder);
            _taskPrefabs.Add(row);
        }

        ListenWhileActive(QZREventNames.OnClaimTask, OrderRows);
        ListenWhileActive(QZREventNames.OnSecondTick, UpdateTimer);
    }

    protected override void BecameActive()
    {
        OrderRows();
        // Sets the countdown at once, so no stale time shows until the next tick.
        UpdateTimer();
    }

    private void OrderRows() => QZRQuestRowUIComponent.Order(_taskPrefabs);

    private void UpdateTimer()
    {
        // Other groups have no countdown. If _timerText is null, the assignment is skipped and the
        // time isn't computed.
        if (_tasksType == QZRTasksType.Daily)
            _timerText?.Text = Manager.TimeManager.GetCurrentDateTime().GetSecondsToNextDay().ConvertSecondsToClockTimeHour();
    }
}
