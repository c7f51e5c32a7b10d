/*
 * Binds a day cell to the FirstWeekEventManager, with _day as the key for its state, its reward
 * and its claim. Created only reads _day, so it must be set beforehand.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A day of the first week; it shows the first of the day's rewards.</summary>
internal sealed class QZRFirstWeekEventPrefabUIComponent : QZRCalendarDayUIComponent
{
    protected override bool CanClaim => Calendar.GetCanClaimReward(_day);

    protected override bool IsClaimed => Calendar.GetIsClaimedReward(_day);

    private static QZRFirstWeekEventManager Calendar => GameManager.FirstWeekEventManager;

    protected override void Created()
    {
        base.Created();
        _dayText.Text = $"DAY {_day}";
        // No config, an empty list or a first reward of type None leaves the reward display
        // untouched.
        if (Calendar.GetFirstWeekDayConfig(_day)?.ScoreRewards is [{ ScoreType: not QZRScoreType.None } reward, ..])
            ShowCurrency(reward);
    }

    protected override void Claim() => Calendar.TryClaimDayReward(_day);
}
