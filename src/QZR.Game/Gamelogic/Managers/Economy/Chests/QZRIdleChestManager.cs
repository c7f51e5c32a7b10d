/*
 * Accrues coins, gems and elapsed seconds in one saved record until the seconds reach the
 * capacity. Ticks of play and spans of absence both end in Accrue, which applies the current rates
 * and saves; a claim resets the seconds and pays out whole units. The rates depend on the level
 * and must be set before any time is added.
 */
namespace QZR.Gamelogic;

/// <summary>A chest that fills with coins and gems, in play and while away, faster the further the story has come.</summary>
internal sealed class QZRIdleChestManager : QZRLogicManager
{
    private const int SecondsPerHour = 3600;

    private QZRIdleChestConfig _config = new();
    private QZRIdleChestData _data = new();
    private float _coinsPerSecond;
    private float _gemsPerSecond;

    public QZRIdleChestManager(Action onComplete) =>
        Load<QZRIdleChestConfig, QZRIdleChestData>(QZRConfigType.IdleChestConfig, (config, data) =>
        {
            _config = config;
            // A player with no completed level counts as level 1; level 0 would take one increase
            // off the base rate.
            SetRates(Math.Max(1, Game.SpawnManager.GetMaxLevelCompletedData()));
            if (data is not null)
            {
                _data = data;
                // Uses the rates just set. With a capacity of 3600 and 3000 seconds held, 1000
                // seconds away add 600.
                AddOfflineSeconds(QZRManager.Instance.OfflineTimeManager.GetOfflineSeconds());
            }

            Listen(QZREventNames.OnSecondTick, OnSecondTick);
            Listen(QZREventNames.OnOfflineTimeRefreshed, OnOfflineTimeRefreshed);
            Listen(QZREventNames.OnUpdateMaxLevel, OnUpdateMaxLevel);
            onComplete();
        });

    public void OnSecondTick(object? payload)
    {
        if (_data.IdleChestSeconds < _config.MaxIdleChestSeconds)
            Accrue(1);
    }

    public void OnOfflineTimeRefreshed(object? payload)
    {
        if (payload is int seconds)
            AddOfflineSeconds(seconds);
    }

    public void OnUpdateMaxLevel(object? payload)
    {
        // New rates hold for seconds still to come; what has accrued stays as it is.
        if (payload is int level)
            SetRates(level);
    }

    /// <summary>Never takes anything out, even from a chest that holds more than a newly lowered capacity.</summary>
    public void AddOfflineSeconds(int seconds) =>
        Accrue(Math.Max(0, Math.Min(seconds, _config.MaxIdleChestSeconds - _data.IdleChestSeconds)));

    public void TryClaimIdleChest()
    {
        if (_data.IdleChestSeconds <= 0)
            return;
        RaiseTaskProgress(QZRTaskType.ClaimDailyChest, 1);
        _data.IdleChestSeconds = 0;
        PayWholeUnits(QZRScoreType.Coin, ref _data.Coins);
        PayWholeUnits(QZRScoreType.Gem, ref _data.Gems);
        Raise(QZREventNames.OnCollectIdleChest);
        _data.SaveDBData();
    }

    public int GetIdleChestSeconds() => _data.IdleChestSeconds;

    public int GetMaxSecondsIdleChest() => _config.MaxIdleChestSeconds;

    /// <summary>
    /// Whole-number division: a capacity of 5 has its half at 2.
    /// </summary>
    public bool GetHalfMaxSecondsIdleChest() => _data.IdleChestSeconds >= _config.MaxIdleChestSeconds / 2;

    public int GetIdleCoins() => (int)_data.Coins;

    public int GetIdleGems() => (int)_data.Gems;

    public float GetCoinsPerHour() => _coinsPerSecond * SecondsPerHour;

    public float GetGemPerHour() => _gemsPerSecond * SecondsPerHour;

    private static void PayWholeUnits(QZRScoreType scoreType, ref float accrued)
    {
        // The fraction stays for the next claim: 12.7 pays 12 and leaves 0.7.
        var whole = (int)accrued;
        Game.ScoreManager.ChangeScoreByAmount(scoreType, whole);
        accrued -= whole;
    }

    private void SetRates(int level)
    {
        _coinsPerSecond = _config.GetTotalScoreReward(QZRScoreType.Coin, 1, level);
        _gemsPerSecond = _config.GetTotalScoreReward(QZRScoreType.Gem, 1, level);
    }

    private void Accrue(int seconds)
    {
        // Both callers pass zero or more, so the floor serves to lift a stored count that is below
        // zero.
        _data.IdleChestSeconds = Math.Max(0, _data.IdleChestSeconds + seconds);
        _data.Coins += _coinsPerSecond * seconds;
        _data.Gems += _gemsPerSecond * seconds;
        _data.SaveDBData();
    }
}
