namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The lobby icon of the 30-day calendar.</summary>
internal sealed class QZRLoginEventButtonUIComponent : QZRFeatureIconUIComponent
{
    protected override bool CanClaimAny => GameManager.LoginEventManager.GetCanClaimOneReward();

    protected override void Created()
    {
        base.Created();
        Listen(QZREventNames.OnClaimLoginReward, UpdateHighlight);
        ListenOneFrameLate(QZREventNames.OnRefreshDay, UpdateHighlight);

        // The first week's last claim starts this calendar over.
        Listen(QZREventNames.OnClaimFirstWeekReward, UpdateHighlight);
    }
}
