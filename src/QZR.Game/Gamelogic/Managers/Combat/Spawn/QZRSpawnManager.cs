namespace QZR.Gamelogic;

/// <summary>The main story: its levels, how far the player has come, and what a battle pays.</summary>
internal sealed class QZRSpawnManager : QZRLogicManager
{
    private QZRSpawnConfig _config = null!;
    private QZRSpawnData _data = null!;

    public QZRSpawnManager(Action onComplete) => Load<QZRSpawnConfig, QZRSpawnData>(QZRConfigType.SpawnConfig, (config, data) =>
    {
        _config = config;
        _data = data ?? new();
        if (data == null)
            _data.SaveDBData();
        onComplete();
    });

    /// <summary>The kind of the next battle; a screen sets it before it loads the battle scene.</summary>
    public QZRLevelType LevelType { get; set; }

    public void SetLevelType(QZRLevelType levelType) => LevelType = levelType;

    public int GetWin() => _data.Win;

    public int GetLose() => _data.Lose;

    public int GetTotalGames() => _data.Win + _data.Lose;

    public void AddWin()
    {
        _data.Win++;
        _data.SaveDBData();
    }

    public void AddLose()
    {
        _data.Lose++;
        _data.SaveDBData();
    }

    public int GetMaxLevelCompletedData() => _data.MaxLevelCompletedData;

    public void SetMaxLevel(int maxLevel)
    {
        if (_data.MaxLevelCompletedData >= maxLevel)
            return;
        _data.MaxLevelCompletedData = Math.Min(maxLevel, GetMaxLevelConfig());
        Game.LeaderBoardManager.SetBestLevelData(_data.MaxLevelCompletedData + 1);
        Raise(QZREventNames.OnUpdateMaxLevel, _data.MaxLevelCompletedData);
        _data.SaveDBData();
    }

    public void DeveloperModeSetLevel(int level)
    {
        _data.MaxLevelCompletedData = level;
        _data.SaveDBData();
    }

    public int GetMaxLevelConfig() => QZRLevelConfig.HighestLevel(_config.LevelConfigs, whenEmpty: 0);

    /// <summary>Whoever has won the last level keeps playing it.</summary>
    public int GetCurrentLevel() => (int)Math.Min(_data.MaxLevelCompletedData + 1L, GetMaxLevelConfig());

    public QZRLevelConfig? GetCurrentLevelConfig() => GetLevelConfig(GetCurrentLevel());

    public QZRLevelConfig? GetLevelConfig(int level) =>
        QZRLevelConfig.Find(_config.LevelConfigs, level)
        ?? QZRLookup.Missing<QZRLevelConfig>($"GetLevelConfig, LevelConfig is Null, Level = {level}, Fix it!");

    public int GetMaxWaves(int level) => GetLevelConfig(level)?.WaveConfigs.Length ?? 0;

    /// <summary>The level's place in its group, which picks its reward and its enemies' levels.</summary>
    public int GetLevelIndex(int spawnLevel)
    {
        var level = spawnLevel < 1 ? 1 : Math.Min(spawnLevel, GetMaxLevelConfig());
        var index = QZRLevelConfig.Find(_config.LevelConfigs, level)?.IndexOf(level) ?? -1;
        if (index < 0)
            Report($"GetLevelIndex, spawnLevel = {level}, not found");
        return index;
    }

    public Dictionary<QZRScoreType, int> GetLevelReward()
    {
        if (GetCurrentLevelConfig() is not { } group)
            return [];
        var index = group.IndexOf(GetCurrentLevel());
        return index < group.ScoreAmounts.Length ? new() { [group.ScoreType] = group.ScoreAmounts[index] } : [];
    }

    /// <param name="levelProgress">The share of the level's waves that the lost battle cleared.</param>
    public Dictionary<QZRScoreType, int> GetLoseLevelReward(float levelProgress) =>
        GetLevelReward().ToDictionary(reward => reward.Key, reward => (int)(reward.Value * levelProgress));

    public int GetCoinsPerWave(int wave) => _config.CoinsPerWave.ClampedAt(wave);

    public float GetInitRerollCost() => _config.InitRerollCost;

    public float GetIncreaseRerollCost() => _config.IncreaseRerollCost;
}
