namespace QZR.Gamelogic;

/// <summary>A calendar that opens one more day for each day on which the game runs, consecutive or not.</summary>
internal abstract class QZRCalendarData : IQZRSaveDBData
{
    public int ConnectedAmount;
    public List<int> ClaimDays = [];

    /// <summary>The last day that was counted.</summary>
    public QZRDate DateData;

    /// <summary>Answers whether <paramref name="now"/> lies on a day that had not been counted.</summary>
    public bool TryCountDay(DateTime now)
    {
        if (!QZRExtension.GetIsDifferentDay(DateData, now))
            return false;
        DateData = new QZRDate(now);
        ConnectedAmount++;
        return true;
    }

    public bool CanClaim(int day) => ConnectedAmount >= day && !ClaimDays.Contains(day);

    public bool CanClaimAny() => Enumerable.Range(1, Math.Max(0, ConnectedAmount)).Any(CanClaim);
}

internal sealed class QZRFirstWeekEventData : QZRCalendarData;

internal sealed class QZRLoginEventData : QZRCalendarData;
