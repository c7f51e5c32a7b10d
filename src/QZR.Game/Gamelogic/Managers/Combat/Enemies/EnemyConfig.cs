namespace QZR.Gamelogic;

/// <summary>The definition of one kind of enemy.</summary>
internal sealed class EnemyConfig
{
    public QZRPoolName PoolName;
    public QZRCategoryType CategoryType;
    public QZRPoolName AbilityPoolName;
    public QZRPoolName UltimateAbilityPoolName;
    public float UltimateMultiplier;
    public QZRSoundName[] SoundNames = [];
    public QZRSoundName UltimateSound;
    public QZRSpawnType SpawnType;
    public QZREnemyStat[] EnemyStats = [];

    public float GetEnemyStat(QZRStatType statType, int level) =>
        QZRBaseStat.Find(EnemyStats, statType) is { } stat ? stat.BaseStat * (stat.IncreasePerLevel * (level - 1) + 1) : 0;
}

internal sealed class QZREnemyStat : QZRBaseStat
{
    /// <summary>A fraction of the base value per level above 1.</summary>
    public float IncreasePerLevel;
}
