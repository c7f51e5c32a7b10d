namespace QZR.Gamelogic;

/// <summary>A calendar that opens one more day for each day on which the game runs, consecutive or not.</summary>
internal abstract class QZRCalendarManager<TConfig, TData> : QZRLogicManager
    where TConfig : class, new()
    where TData : QZRCalendarData, new()
{
    protected QZRCalendarManager(QZRConfigType configType, Action onComplete) => Load<TConfig, TData>(configType, (config, data) =>
    {
        Config = config;
        // A new record has no date, so the check counts today as its first day.
        Data = data ?? Data;
        CheckIsConnectedToday();
        Listen(QZREventNames.OnRefreshDay, OnRefreshDay);
        onComplete();
    });

    protected TConfig Config { get; private set; } = new();

    protected TData Data { get; set; } = new();

    protected abstract bool IsComplete { get; }

    public void OnRefreshDay(object? payload) => CheckIsConnectedToday();

    public void CheckIsConnectedToday()
    {
        if (!QZRExtension.GetIsDifferentDay(Data.DateData, Now))
            return;
        Data.DateData = new QZRDate(Now);
        Data.ConnectedAmount++;
        OnDayCounted();
        Data.SaveDBData();
    }

    public bool GetIsClaimedReward(int day) => Data.ClaimDays.Contains(day);

    public bool GetCanClaimReward(int day) => Data.ConnectedAmount >= day && !GetIsClaimedReward(day);

    public bool GetCanClaimOneReward() => !IsComplete && Enumerable.Range(1, Math.Max(0, Data.ConnectedAmount)).Any(GetCanClaimReward);

    protected virtual void OnDayCounted()
    {
    }
}
