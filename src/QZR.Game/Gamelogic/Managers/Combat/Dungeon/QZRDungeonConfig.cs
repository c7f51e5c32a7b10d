namespace QZR.Gamelogic;

/// <summary>The dungeon document: the daily keys, and a ladder of levels for each kind of dungeon.</summary>
internal sealed class QZRDungeonConfig
{
    public int AddKeys;

    /// <summary>Only the daily refill stops here; rewards may take the player beyond it.</summary>
    public int MaxKeys;
    public DungeonConfig[] DungeonConfigs = [];
}

internal sealed class DungeonConfig
{
    public QZRLevelType LevelType;
    public QZRLevelConfig[] LevelConfigs = [];
}
