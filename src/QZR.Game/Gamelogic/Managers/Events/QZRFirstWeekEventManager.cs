namespace QZR.Gamelogic;

/// <summary>A new player's one-time calendar of seven days, after which the login calendar takes over.</summary>
internal sealed class QZRFirstWeekEventManager : QZRLogicManager
{
    public const int Days = 7;

    private QZRFirstWeekEventConfig _config = new();
    private QZRFirstWeekEventData _data = new();

    public QZRFirstWeekEventManager(Action onComplete) =>
        Load<QZRFirstWeekEventConfig, QZRFirstWeekEventData>(QZRConfigType.FirstWeekConfig, (config, data) =>
        {
            _config = config;
            // A new record has no date, so the check counts today as its first day.
            _data = data ?? _data;
            CheckIsConnectedToday();
            Listen(QZREventNames.OnRefreshDay, OnRefreshDay);
            onComplete();
        });

    public void OnRefreshDay(object? payload) => CheckIsConnectedToday();

    public void CheckIsConnectedToday()
    {
        if (_data.TryCountDay(Now))
            _data.SaveDBData();
    }

    /// <summary>Leaves it to the screen to offer only days that are open.</summary>
    public void TryClaimDayReward(int day)
    {
        if (GetFirstWeekDayConfig(day) is not { } reward || GetIsClaimedReward(day))
            return;
        _data.ClaimDays.Add(day);
        Game.ScoreManager.RedeemScoreRewards(reward.ScoreRewards);
        if (GetFinishClaimFirstWeekRewards())
            Game.LoginEventManager.ResetData();
        Raise(QZREventNames.OnClaimFirstWeekReward);
        _data.SaveDBData();
    }

    public FirstWeekDayConfig? GetFirstWeekDayConfig(int day) =>
        Array.Find(_config.FirstWeekDayConfigs, entry => entry.Day == day)
        ?? QZRLookup.Missing<FirstWeekDayConfig>("FirstWeekDayConfig is Null, Fix it!");

    public bool GetIsClaimedReward(int day) => _data.ClaimDays.Contains(day);

    public bool GetCanClaimReward(int day) => _data.CanClaim(day);

    public bool GetCanClaimOneReward() => !GetFinishClaimFirstWeekRewards() && _data.CanClaimAny();

    public bool GetFinishClaimFirstWeekRewards() => _data.ClaimDays.Count == Days;
}
