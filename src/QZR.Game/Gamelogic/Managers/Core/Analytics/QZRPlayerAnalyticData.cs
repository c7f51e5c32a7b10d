namespace QZR.Gamelogic;

/// <summary>When and how the player has played.</summary>
internal sealed class QZRPlayerAnalyticData : IQZRSaveDBData
{
    public QZREngagementAnalytic EngagementAnalytic = new();
    public QZRGameAnalytic GameAnalytics = new();
}

internal sealed class QZREngagementAnalytic
{
    public QZRDate FirstLoginDateTime;

    /// <summary>The days played, each at most once.</summary>
    public List<QZRDate> SessionAnalytics = [];

    public void AddSession(QZRDate day)
    {
        if (!SessionAnalytics.Exists(counted => counted.SameDate(day)))
            SessionAnalytics.Add(day);
    }
}
