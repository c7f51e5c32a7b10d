/*
 * Opens and closes the quest window and keeps the icon's highlight up to date after claims,
 * progress and resets. Open and Close also tell the bottom bar what to select: None while the
 * window is open, Lobby once it is closed.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The lobby icon that opens and closes the quest window.</summary>
internal sealed class QZRTaskButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required Button _closeButton;
    internal required SceneObject _panel;
    internal required SceneObject _highlight;

    private bool _isUnLock;

    protected override void Created()
    {
        // Read once, at creation; while false, it keeps the highlight off whatever can be claimed.
        _isUnLock = GameManager.LockManager.GetIsUnLock(QZRLockType.Tasks);
        _button.OnClick(Open, QZRSoundName.ButtonQuestsPanel);
        _closeButton.OnClick(Close);
        UpdateHighlight();
        // Hides the window without the Lobby selection that Close sends.
        Listen(QZREventNames.OnClickTaskGoButton, () => _panel.SetActive(false));
        Listen(QZREventNames.OnClaimTask, UpdateHighlight);
        Listen(QZREventNames.OnClaimAchievement, UpdateHighlight);
        Listen(QZREventNames.OnUpdateTaskProgress, UpdateHighlight);
        Listen(QZREventNames.OnResetTasksProgress, UpdateHighlight);
    }

    private void Open()
    {
        _panel.SetActive(true);
        // Selects the first tab at each opening, whichever was showing before.
        InvokeEvent(QZREventNames.OnClickTasksTypeButton, 0);
        InvokeEvent(QZREventNames.OnClickBottomPanelButton, QZRBottomButtonType.None);
    }

    private void Close()
    {
        _panel.SetActive(false);
        InvokeEvent(QZREventNames.OnClickBottomPanelButton, QZRBottomButtonType.Lobby);
    }

    private void UpdateHighlight() => _highlight.SetActive(
        _isUnLock && (GameManager.TaskManager.GetIsThereAnyTaskToComplete() || GameManager.AchievementManager.GetCanClaimAnyAchievement()));
}
