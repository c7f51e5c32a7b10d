/*
 * Drives the reward button and the state markers of one milestone. Created wires the button and
 * the events, and FirstFrame looks up the milestone by group and id and draws its reward. UpdateUI
 * then asks the task manager for the current state, after each claim or reset as well.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One milestone of a group of tasks.</summary>
internal sealed class QZRTaskProgressPrefabUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _rewardButton;
    internal required Image _scoreTypeRewardImage;
    internal required Label _scoreTypeRewardText;
    internal required SceneObject _dim;
    internal required SceneObject _highlight;
    internal required SceneObject _completed;
    internal required int _uniqueId;
    internal required QZRTasksType _tasksType;

    private TaskMilestoneConfig? _taskMilestoneConfig;

    protected override void Created()
    {
        _rewardButton.OnClick(() =>
        {
            GameManager.TaskManager.TryClaimTaskProgress(_tasksType, _uniqueId);
            UpdateUI();
        });
        Listen(QZREventNames.OnClaimTask, UpdateUI);
        Listen(QZREventNames.OnResetTasksProgress, UpdateUI);
    }

    protected override void FirstFrame()
    {
        _taskMilestoneConfig = GameManager.TaskManager.GetTaskMilestoneConfig(_tasksType, _uniqueId);
        _taskMilestoneConfig?.ScoreReward.ShowOn(_scoreTypeRewardImage, _scoreTypeRewardText);
        UpdateUI();
    }

    private void UpdateUI()
    {
        // An event can arrive before FirstFrame has set the config, or the lookup may have found
        // none; the markers then stay as they are.
        if (_taskMilestoneConfig is null)
            return;
        var canClaim = GameManager.TaskManager.GetCanClaimTaskProgress(_tasksType, _taskMilestoneConfig);
        _completed.SetActive(GameManager.TaskManager.GetIsClaimedTaskProgress(_tasksType, _taskMilestoneConfig));
        // Dim and highlight are opposites, so a milestone that cannot be claimed is dimmed whether
        // or not it was claimed before.
        _dim.SetActive(!canClaim);
        _highlight.SetActive(canClaim);
        _rewardButton.Owner.SetActive(canClaim);
    }
}
