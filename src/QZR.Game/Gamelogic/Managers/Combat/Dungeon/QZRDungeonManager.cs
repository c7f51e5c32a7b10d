/*
 * Keeps the player's level in each dungeon and tops up the keys when the day changes. The
 * constructor loads config and save, hands starting keys to a new player, and then checks the day
 * before it listens for later changes. Level lookups go from the kind of dungeon to a group of
 * levels to an index inside that group, and the index picks the reward. Balances of keys and
 * rewards live in the score manager; the save here holds just the refill date and the levels.
 */
namespace QZR.Gamelogic;

/// <summary>The player's place on the dungeon's ladder, the daily keys, and sweeps.</summary>
internal sealed class QZRDungeonManager : QZRLogicManager
{
    private QZRDungeonConfig _config = null!;
    private QZRDungeonData _data = null!;

    public QZRDungeonManager(Action onComplete) => Load<QZRDungeonConfig, QZRDungeonData>(QZRConfigType.DungeonConfig, (config, data) =>
    {
        _config = config;
        // A new save is dated today, so the OnRefreshDay call below does not add a refill on top
        // of the starting keys.
        _data = data ?? new() { DateData = new QZRDate(Now) };
        if (data == null)
        {
            Scores.SetScore(QZRScoreType.BronzeKey, config.AddKeys);
            _data.SaveDBData();
        }

        // Catches a day that changed while the game was closed; the event covers a change while it
        // runs.
        OnRefreshDay(null);
        Listen(QZREventNames.OnRefreshDay, OnRefreshDay);
        onComplete();
    });

    private static QZRScoreManager Scores => Game.ScoreManager;

    public int GetMaxKeys() => _config.MaxKeys;

    public DungeonConfig? GetDungeonConfig(QZRLevelType levelType) =>
        Array.Find(_config.DungeonConfigs, dungeon => dungeon.LevelType == levelType);

    public DungeonData? GetDungeonData(QZRLevelType levelType) => _data.DungeonDatas.GetValueOrDefault(levelType);

    /// <summary>
    /// A dungeon without a saved entry counts as level 1, and asking does not create the entry.
    /// </summary>
    public int GetDungeonCurrentLevel(QZRLevelType levelType) => GetDungeonData(levelType)?.CurrentLevel ?? 1;

    /// <summary>
    /// Falls back to 1 for a missing or empty dungeon, so that the clamps against it never go below
    /// the first level.
    /// </summary>
    public int GetMaxDungeonLevel(QZRLevelType levelType) =>
        QZRLevelConfig.HighestLevel(GetDungeonConfig(levelType)?.LevelConfigs ?? [], whenEmpty: 1);

    public QZRLevelConfig? GetDungeonCurrentLevelConfig(QZRLevelType levelType) =>
        GetDungeonLevelConfig(levelType, GetDungeonCurrentLevel(levelType));

    public QZRLevelConfig? GetDungeonLevelConfig(QZRLevelType levelType, int level)
    {
        if (GetDungeonConfig(levelType) is not { } dungeon)
            return QZRLookup.Missing<QZRLevelConfig>($"Dungeon Config Not Found, levelType : {levelType}, Fix Firebase Config");
        return QZRLevelConfig.Find(dungeon.LevelConfigs, level)
            ?? QZRLookup.Missing<QZRLevelConfig>($"GetDungeonLevelConfig, levelType : {levelType}, level = {level}, Fix Firebase Config");
    }

    /// <summary>
    /// Gives the place inside the level's own group, not on the whole ladder: with groups 1 to 5
    /// and 6 to 10, level 7 gives 1. The level is first clamped to the range from 1 to the highest;
    /// -1 means that no group lists it.
    /// </summary>
    public int GetLevelIndex(QZRLevelType levelType, int level)
    {
        level = level < 1 ? 1 : Math.Min(level, GetMaxDungeonLevel(levelType));
        var index = GetDungeonLevelConfig(levelType, level)?.IndexOf(level) ?? -1;
        if (index < 0)
            Report($"GetLevelIndex, level = {level}, not found");
        return index;
    }

    /// <summary>What a win or one swept key pays; null when the level has no reward.</summary>
    public QZRScoreHelper? GetLevelReward(QZRLevelType levelType, int level) =>
        GetDungeonLevelConfig(levelType, level) is { } group && GetLevelIndex(levelType, level) is >= 0 and var index
        && index < group.ScoreAmounts.Length
            ? new() { ScoreType = group.ScoreType, ScoreAmount = group.ScoreAmounts[index] }
            : null;

    /// <summary>Whoever has won the last level keeps playing it.</summary>
    public void SetDungeonData(QZRLevelType levelType, int level)
    {
        var dungeon = _data.DungeonDatas[levelType] = GetDungeonData(levelType) ?? new();
        // With a highest level of 10, a call with 11 stores 10.
        dungeon.CurrentLevel = Math.Min(level, GetMaxDungeonLevel(levelType));
        _data.SaveDBData();
    }

    /// <summary>Trades each key for the current level's reward, without a battle.</summary>
    public void OnSweep(int keys)
    {
        const QZRLevelType Kind = QZRLevelType.BronzeDungeon;
        // Zero or negative keys, too small a balance or a missing level config end the sweep
        // before anything is recorded or paid.
        if (keys <= 0 || Scores.GetScore(QZRScoreType.BronzeKey) < keys || GetDungeonCurrentLevelConfig(Kind) is not { } group)
            return;
        var level = GetDungeonCurrentLevel(Kind);
        Game.PlayerAnalyticsManager.OnSweep(level);
        var index = GetLevelIndex(Kind, level);
        // Without a reward entry for the level, the sweep stops before it spends keys.
        if (index < 0 || index >= group.ScoreAmounts.Length)
            return;
        // The product is computed as a long and capped: 100,000 keys at 50,000 each would overflow
        // an int, and pay int.MaxValue instead of a wrapped number.
        Scores.ChangeScoreByAmount(group.ScoreType, int.CreateSaturating((long)keys * group.ScoreAmounts[index]));
        Scores.ChangeScoreByAmount(QZRScoreType.BronzeKey, -keys);
    }

    /// <summary>Refills once, however many days have passed.</summary>
    private void OnRefreshDay(object? payload)
    {
        if (!QZRExtension.GetIsDifferentDay(_data.DateData, Now))
            return;
        // The date moves on even when the keys are already full, so an unused refill is not kept
        // for later.
        _data.DateData = new QZRDate(Now);
        var keys = Scores.GetScore(QZRScoreType.BronzeKey);
        // With 5 keys added and a maximum of 10, 3 become 8, 8 become 10 and 12 stay 12. Without
        // this check, Math.Min would cut the 12 down to 10.
        if (keys < _config.MaxKeys)
            Scores.SetScore(QZRScoreType.BronzeKey, Math.Min(keys + _config.AddKeys, _config.MaxKeys));
        _data.SaveDBData();
    }
}
