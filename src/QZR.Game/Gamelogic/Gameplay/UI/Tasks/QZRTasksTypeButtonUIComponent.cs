/*
 * Shows on a tab whether its group has a task to claim and how far its milestones have come.
 * Claims and resets redraw both through UpdateHighlight while the tab is active. Selecting the tab
 * also shows its milestone holder.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The daily or the weekly tab, with its group's milestones.</summary>
internal sealed class QZRTasksTypeButtonUIComponent : QZRQuestTabUIComponent
{
    internal required SceneObject _milestoneHolder;
    internal required QZRTasksType _tasksType;
    internal Slider? _progressSlider = null;

    protected override void Created()
    {
        base.Created();
        ListenWhileActive(QZREventNames.OnClaimTask, UpdateHighlight);
        ListenWhileActive(QZREventNames.OnResetTasksProgress, UpdateHighlight);
    }

    protected override void SetSelected(bool isSelected)
    {
        base.SetSelected(isSelected);
        _milestoneHolder.SetActive(isSelected);
    }

    protected override void UpdateHighlight()
    {
        _highlight.SetActive(GameManager.TaskManager.GetCanClaimAnyTask(_tasksType));
        // The slider is optional; a tab without one updates its highlight alone.
        _progressSlider?.Value = GameManager.TaskManager.GetTaskMilestoneProgress(_tasksType);
    }
}
