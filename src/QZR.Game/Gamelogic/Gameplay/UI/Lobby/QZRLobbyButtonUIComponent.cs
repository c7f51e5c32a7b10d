namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The lobby's rewards button; its dot stands for the mail, the stage chests and the running calendar.</summary>
internal sealed class QZRLobbyButtonUIComponent : QZRFeatureIconUIComponent
{
    protected override bool CanClaimAny =>
        !GameManager.MailManager.GetIsClaimedDaily()
        || GameManager.StageChestManager.GetCanClaimAnyStageChest()
        || QZRWeeklyEventButtonUIComponent.CanClaimCalendar;

    protected override void Created()
    {
        base.Created();
        Listen(QZREventNames.OnClaimStageChest, UpdateHighlight);
        Listen(QZREventNames.OnClaimFirstWeekReward, UpdateHighlight);
        Listen(QZREventNames.OnClaimLoginReward, UpdateHighlight);
        Listen(QZREventNames.OnClaimMail, UpdateHighlight);
        Listen(QZREventNames.OnRefreshDay, UpdateHighlight);
    }
}
