/*
 * Shows the daily mail and a countdown to the next day. The base class handles OnUpdateMails,
 * while this class adds the second tick for the timer and the day refresh for the new mail;
 * BecameInactive removes the same listeners that BecameActive added.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Today's mail, with the time until tomorrow's replaces it.</summary>
internal sealed class QZRDailyMailPrefabUIComponent : QZRBaseMailPrefabUIComponent
{
    internal required Label _timerText;

    protected override void BecameActive()
    {
        base.BecameActive();
        UpdateTimer(null);
        AddListener(QZREventNames.OnSecondTick, UpdateTimer);
        AddListener(QZREventNames.OnRefreshDay, UpdateUI);
    }

    protected override void BecameInactive()
    {
        base.BecameInactive();
        RemoveListener(QZREventNames.OnSecondTick, UpdateTimer);
        RemoveListener(QZREventNames.OnRefreshDay, UpdateUI);
    }

    protected override void ClaimButton()
    {
        GameManager.MailManager.TryClaimDailyMail();
        // The claim doesn't redraw directly: this event reaches UpdateUI through the base class's
        // listener and disables the button.
        InvokeEvent(QZREventNames.OnUpdateMails);
    }

    protected override void UpdateUI(object? payload)
    {
        // Set before the config is looked up, so the button's state is right even when there is no
        // mail and the old title and reward stay.
        _claimButton.Interactable = !GameManager.MailManager.GetIsClaimedDaily();
        if (GameManager.MailManager.GetDailyMailConfig() is not { } mail)
            return;
        _title.Text = mail.Title;
        mail.ScoreReward.ShowOn(_scoreTypeRewardImage, _scoreTypeRewardText);
    }

    private void UpdateTimer(object? payload) =>
        _timerText.Text = $"{Manager.TimeManager.GetCurrentDateTime().GetSecondsToNextDay().ConvertSecondsToClockText()} left";
}
