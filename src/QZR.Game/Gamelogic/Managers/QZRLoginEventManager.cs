namespace QZR.Gamelogic;

/// <summary>A calendar of 30 days that starts again on the day after its last reward has been claimed.</summary>
internal sealed class QZRLoginEventManager : QZRLogicManager
{
    public const int Days = 30;

    private QZRLoginEventsConfig _config = new();
    private QZRLoginEventData _data = new();

    public QZRLoginEventManager(Action onComplete) =>
        Load<QZRLoginEventsConfig, QZRLoginEventData>(QZRConfigType.LoginConfig, (config, data) =>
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
        if (!_data.TryCountDay(Now))
            return;
        if (GetClaimedAllRewards())
            ResetData();
        else
            _data.SaveDBData();
    }

    public void ResetData()
    {
        _data = new QZRLoginEventData { ConnectedAmount = 1, DateData = new QZRDate(Now) };
        _data.SaveDBData();
    }

    /// <summary>Leaves it to the screen to offer only days that are open.</summary>
    public void TryClaimReward(int day)
    {
        if (GetLoginEventConfig(day) is not { } reward || GetIsClaimedReward(day))
            return;
        _data.ClaimDays.Add(day);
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
        _data.SaveDBData();
    }

    public LoginEventConfig? GetLoginEventConfig(int day) =>
        Array.Find(_config.LoginEventConfigs, entry => entry.Day == day)
        ?? QZRLookup.Missing<LoginEventConfig>($"GetLoginEventConfig, loginEventConfig is Null, day = {day} , Fix it!");

    public bool GetIsClaimedReward(int day) => _data.ClaimDays.Contains(day);

    public bool GetCanClaimReward(int day) => _data.CanClaim(day);

    public bool GetCanClaimOneReward() => !GetClaimedAllRewards() && _data.CanClaimAny();

    public bool GetClaimedAllRewards() => _data.ClaimDays.Count == Days;
}
