namespace QZR.Gamelogic;

/// <summary>The days that a calendar has counted, and those that have been claimed.</summary>
internal abstract class QZRCalendarData : IQZRSaveDBData
{
    public int ConnectedAmount;
    public List<int> ClaimDays = [];

    /// <summary>The last day that was counted.</summary>
    public QZRDate DateData;
}

internal sealed class QZRFirstWeekEventData : QZRCalendarData;

internal sealed class QZRLoginEventData : QZRCalendarData;
