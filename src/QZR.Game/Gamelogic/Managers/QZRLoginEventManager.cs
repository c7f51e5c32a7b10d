/*
 * Pays each calendar day's reward once and restarts the calendar when it is full. TryClaimReward
 * records the day in ClaimDays, GetClaimedAllRewards compares the number of entries with Days, and
 * OnDayCounted resets on that answer. Since only the count is compared, a day must not enter
 * ClaimDays twice.
 */
namespace QZR.Gamelogic;

/// <summary>A calendar of 30 days that starts again on the day after its last reward has been claimed.</summary>
internal sealed class QZRLoginEventManager(Action onComplete)
    : QZRCalendarManager<QZRLoginEventsConfig, QZRLoginEventData>(QZRConfigType.LoginConfig, onComplete)
{
    public const int Days = 30;

    protected override bool IsComplete => GetClaimedAllRewards();

    public void ResetData()
    {
        // Replaces the whole record, which drops the old claims. The day of the reset is itself
        // the first connected day, hence 1.
        Data = new QZRLoginEventData { ConnectedAmount = 1, DateData = new QZRDate(Now) };
        Data.SaveDBData();
    }

    /// <summary>Leaves it to the screen to offer only days that are open.</summary>
    public void TryClaimReward(int day)
    {
        if (GetLoginEventConfig(day) is not { } reward || GetIsClaimedReward(day))
            return;
        // Marked whatever the entry pays, so a day with neither currency nor hero still counts
        // towards the 30.
        Data.ClaimDays.Add(day);
        if (reward.ScoreReward.ScoreType != QZRScoreType.None)
        {
            Game.ScoreManager.ChangeScoreByAmount(reward.ScoreReward);
        }
        else if (reward.HeroReward.HeroUniqueId != LoginEventConfig.NoHero)
        {
            Game.HeroManager.AddHeroAmount(reward.HeroReward.HeroUniqueId, reward.HeroReward.Amount);
            Raise(QZREventNames.OnAddHero, reward.HeroReward);
        }

        Raise(QZREventNames.OnClaimLoginReward);
        Data.SaveDBData();
    }

    public LoginEventConfig? GetLoginEventConfig(int day) =>
        Array.Find(Config.LoginEventConfigs, entry => entry.Day == day)
        ?? QZRLookup.Missing<LoginEventConfig>($"GetLoginEventConfig, loginEventConfig is Null, day = {day} , Fix it!");

    public bool GetClaimedAllRewards() => Data.ClaimDays.Count == Days;

    protected override void OnDayCounted()
    {
        if (IsComplete)
            ResetData();
    }
}
