namespace QZR.Gamelogic;

/// <summary>The seconds played, and the milestones claimed, on the stamped day.</summary>
internal sealed class QZRPlayTimeData : IQZRSaveDBData
{
    public int MileStoneSecondsData;
    public List<int> RewardsClaimed = [];
    public QZRDate DateData;
}
