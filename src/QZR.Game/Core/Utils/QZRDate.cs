namespace QZR.Core;

/// <summary>A day of the calendar, in the shape that saved records store.</summary>
internal struct QZRDate(int day, int month, int year)
{
    public int Day = day;
    public int Month = month;
    public int Year = year;

    public QZRDate(DateTime dateTime) : this(dateTime.Day, dateTime.Month, dateTime.Year)
    {
    }

    /// <summary>A stamp that was never set, or names no real day, lies before every other.</summary>
    public readonly DateTime ToDateTime() =>
        Year is >= 1 and < 9999 && Month is >= 1 and <= 12 && Day >= 1 && Day <= DateTime.DaysInMonth(Year, Month)
            ? new DateTime(Year, Month, Day)
            : DateTime.MinValue;

    public readonly bool SameDate(QZRDate other) => Day == other.Day && Month == other.Month && Year == other.Year;
}
