namespace QZR.Gamelogic;

/// <summary>A group of levels that share their waves. Rewards and enemy levels run parallel to <see cref="LevelNumbers"/>.</summary>
internal sealed class QZRLevelConfig
{
    public string LevelName = "";
    public int[] LevelNumbers = [];
    public bool EnableMainEvent;
    public int StartingCoins;
    public QZRScoreType ScoreType;
    public int[] ScoreAmounts = [];
    public QZRWaveConfig[] WaveConfigs = [];

    /// <summary>A level belongs to the first group that lists it.</summary>
    public static QZRLevelConfig? Find(QZRLevelConfig[] groups, int level) =>
        Array.Find(groups, group => group.LevelNumbers.Contains(level));

    public static int HighestLevel(QZRLevelConfig[] groups, int whenEmpty) =>
        groups.SelectMany(group => group.LevelNumbers).DefaultIfEmpty(whenEmpty).Max();

    public int IndexOf(int level) => Array.IndexOf(LevelNumbers, level);
}

internal sealed class QZRWaveConfig
{
    public QZREnemySpawnConfig[] EnemySpawnConfigs = [];
}

/// <summary>One enemy of a wave, on a cell of the battlefield.</summary>
internal sealed class QZREnemySpawnConfig
{
    public QZRPoolName PoolName;
    public int[] Levels = [];
    public int ContainerX;
    public int ContainerZ;
}
