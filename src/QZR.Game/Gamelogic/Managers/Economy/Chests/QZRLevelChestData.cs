namespace QZR.Gamelogic;

/// <summary>The levels whose chest has been claimed, in claim order.</summary>
internal sealed class QZRLevelChestData : IQZRSaveDBData
{
    public List<int> LevelClaimed = [];
}
