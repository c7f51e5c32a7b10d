/*
 * Keeps a per-day count of seconds and a list of claimed milestones, both in one saved record. The
 * second tick raises the count; the day check, at load and on the day-refresh event, replaces the
 * record when the date changes. A milestone's threshold in seconds is the key for lookups, claims
 * and queries, so two milestones must not share one. Claims pay through the score manager at the
 * player's current level.
 */
namespace QZR.Gamelogic;

/// <summary>Counts the seconds played today and pays each milestone once a day.</summary>
internal sealed class QZRPlayTimeManager : QZRLogicManager
{
    private PlayTimeConfig[] _milestones = [];
    private QZRPlayTimeData _data = new();

    public QZRPlayTimeManager(Action onComplete) =>
        Load<QZRPlayTimeConfig, QZRPlayTimeData>(QZRConfigType.PlayTimeConfig, (config, data) =>
        {
            _milestones = config.PlayTimeConfigs;
            // A new record has no date, so the check stamps and saves it.
            _data = data ?? _data;
            CheckReset();
            Listen(QZREventNames.OnRefreshDay, OnRefreshDay);
            Listen(QZREventNames.OnSecondTick, OnSecondTick);
            onComplete();
        });

    public void OnSecondTick(object? payload)
    {
        _data.MileStoneSecondsData++;
        _data.SaveDBData();
    }

    public void OnRefreshDay(object? payload) => CheckReset();

    public void CheckReset()
    {
        if (!QZRExtension.GetIsDifferentDay(_data.DateData, Now))
            return;
        // A fresh record clears the count and the claimed list together; keeping either would
        // carry yesterday's progress or claims into today.
        _data = new QZRPlayTimeData { DateData = new QZRDate(Now) };
        _data.SaveDBData();
    }

    public void TryClaimMileStoneReward(int mileStoneSeconds)
    {
        if (GetPlayTimeConfig(mileStoneSeconds) is not { } milestone)
            return;
        if (!GetCanClaimReward(mileStoneSeconds))
        {
            Report("TryClaimMileStoneReward, Button should be disable, "
                + "GetClaimedReward(mileStoneSeconds) || _data.MileStoneSecondsData < mileStoneSeconds");
            return;
        }

        // The claim is listed before the credit, so anything that asks GetCanClaimReward while the
        // credit runs already gets false.
        _data.RewardsClaimed.Add(mileStoneSeconds);
        Game.ScoreManager.ChangeScoreByAmount(milestone.ScoreType, milestone.GetRewardAmount(Game.SpawnManager.GetCurrentLevel()));
        Raise(QZREventNames.OnClaimMileStoneReward);
        _data.SaveDBData();
    }

    public int GetMileStoneSecondsData() => _data.MileStoneSecondsData;

    public bool GetClaimedReward(int mileStoneSeconds) => _data.RewardsClaimed.Contains(mileStoneSeconds);

    public bool GetCanClaimReward(int mileStoneSeconds) =>
        !GetClaimedReward(mileStoneSeconds) && _data.MileStoneSecondsData >= mileStoneSeconds;

    public bool GetCanClaimAnyReward() => Array.Exists(_milestones, milestone => GetCanClaimReward(milestone.MileStoneSeconds));

    /// <summary>
    /// With no milestones this is true, while GetCanClaimAnyReward is false.
    /// </summary>
    public bool GetIsClaimedAllRewards() => Array.TrueForAll(_milestones, milestone => GetClaimedReward(milestone.MileStoneSeconds));

    /// <summary>Seconds until the next milestone: 0 in the second that reaches it, -1 after the last.</summary>
    public int GetTimeToNextReward()
    {
        // The first milestone not yet passed is the answer, which is why ascending order matters.
        // With milestones at 60 and 300 and 100 seconds played, 60 is skipped and the result is
        // 300 - 100 = 200.
        foreach (var milestone in _milestones)
        {
            if (milestone.MileStoneSeconds >= _data.MileStoneSecondsData)
                return milestone.MileStoneSeconds - _data.MileStoneSecondsData;
        }

        return -1;
    }

    public PlayTimeConfig? GetPlayTimeConfig(int mileStoneSeconds) =>
        Array.Find(_milestones, milestone => milestone.MileStoneSeconds == mileStoneSeconds)
        ?? QZRLookup.Missing<PlayTimeConfig>($"PlayTime Config Not Found, mileStoneSeconds : {mileStoneSeconds}, Fix Firebase Config");

    public PlayTimeConfig[] GetPlayTimeConfigs() => _milestones;
}
