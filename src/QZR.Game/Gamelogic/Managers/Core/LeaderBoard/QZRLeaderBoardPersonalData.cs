namespace QZR.Gamelogic;

/// <summary>The private side of the leaderboard: the one name change and the weekly reward.</summary>
internal sealed class QZRLeaderBoardPersonalData : IQZRSaveDBData
{
    public bool UsedFreeChangeName;

    /// <summary>The Monday of the week of the last weekly turn.</summary>
    public QZRDate DateData;

    /// <summary>Also true while there is no reward to take.</summary>
    public bool RewardClaimed;

    public int LastWeekPlace;
}
