namespace QZR.Gamelogic;

/// <summary>A new player's one-time calendar of seven days, after which the login calendar takes over.</summary>
internal sealed class QZRFirstWeekEventManager(Action onComplete)
    : QZRCalendarManager<QZRFirstWeekEventConfig, QZRFirstWeekEventData>(QZRConfigType.FirstWeekConfig, onComplete)
{
    public const int Days = 7;

    protected override bool IsComplete => GetFinishClaimFirstWeekRewards();

    /// <summary>Leaves it to the screen to offer only days that are open.</summary>
    public void TryClaimDayReward(int day)
    {
        if (GetFirstWeekDayConfig(day) is not { } reward || GetIsClaimedReward(day))
            return;
        Data.ClaimDays.Add(day);
        Game.ScoreManager.RedeemScoreRewards(reward.ScoreRewards);
        if (GetFinishClaimFirstWeekRewards())
            Game.LoginEventManager.ResetData();
        Raise(QZREventNames.OnClaimFirstWeekReward);
        Data.SaveDBData();
    }

    public FirstWeekDayConfig? GetFirstWeekDayConfig(int day) =>
        Array.Find(Config.FirstWeekDayConfigs, entry => entry.Day == day)
        ?? QZRLookup.Missing<FirstWeekDayConfig>("FirstWeekDayConfig is Null, Fix it!");

    public bool GetFinishClaimFirstWeekRewards() => Data.ClaimDays.Count == Days;
}
