namespace QZR.Gamelogic;

internal sealed class QZRDungeonData : IQZRSaveDBData
{
    /// <summary>The day of the last refill.</summary>
    public QZRDate DateData;
    public Dictionary<QZRLevelType, DungeonData> DungeonDatas = [];
}

internal sealed class DungeonData
{
    /// <summary>The next level to play.</summary>
    public int CurrentLevel;
}
