namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The lobby's rewards button; its dot stands for the mail, the stage chests and the running calendar.</summary>
internal sealed class QZRLobbyButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _panel;
    internal required SceneObject _highlight;

    protected override void Created()
    {
        _button.Clicked += () =>
        {
            PlaySound(QZRSoundName.GenericSound);
            _panel.SetActive(true);
            UpdateHighlight();
        };
        UpdateHighlight();
        Listen(QZREventNames.OnClaimStageChest, UpdateHighlight);
        Listen(QZREventNames.OnClaimFirstWeekReward, UpdateHighlight);
        Listen(QZREventNames.OnClaimLoginReward, UpdateHighlight);
        Listen(QZREventNames.OnClaimMail, UpdateHighlight);
        Listen(QZREventNames.OnRefreshDay, UpdateHighlight);
    }

    private void UpdateHighlight() => _highlight.SetActive(
        !GameManager.MailManager.GetIsClaimedDaily()
        || GameManager.StageChestManager.GetCanClaimAnyStageChest()
        || QZRWeeklyEventButtonUIComponent.CanClaimCalendar);
}
