/*
 * Formats second counts as clock texts and answers calendar questions about days and weeks. The
 * longer clock texts pass their remainder to the next shorter one. The week methods all rest on
 * MondayOf, so a week starts on Monday at midnight.
 */
namespace QZR.Core;

internal static partial class QZRExtension
{
    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = 86400;

    /// <summary>Such as "1d 0h 5m 3s", from the first part that is not zero.</summary>
    public static string ConvertSecondsToClockText(this int seconds) =>
        $"{ConvertSecondsToClockMinText(seconds)} {seconds % Minute}s".Trim();

    /// <summary>Such as "1d 0h 5m"; empty below a minute.</summary>
    public static string ConvertSecondsToClockMinText(this int seconds) => seconds switch
    {
        >= Day => $"{seconds / Day}d {seconds % Day / Hour}h {seconds % Hour / Minute}m",
        >= Hour => $"{seconds / Hour}h {seconds % Hour / Minute}m",
        >= Minute => $"{seconds / Minute}m",
        _ => "",
    };

    /// <summary>
    /// 93784 gives "1d 02:03:04".
    /// </summary>
    public static string ConvertSecondsToClockTimeDay(this int seconds) =>
        $"{seconds / Day}d {ConvertSecondsToClockTimeHour(seconds % Day)}";

    /// <summary>
    /// Hours are not wrapped at 24: 90000 gives "25:00:00".
    /// </summary>
    public static string ConvertSecondsToClockTimeHour(this int seconds) =>
        $"{seconds / Hour:00}:{ConvertSecondsToClockTimeMinute(seconds % Hour)}";

    public static string ConvertSecondsToClockTimeMinute(this int seconds) => $"{seconds / Minute:00}:{seconds % Minute:00}";

    public static int ConvertSecondsToHour(this int seconds) => seconds / Hour;

    /// <summary>
    /// Drops the fraction of a second, and is negative when end lies before start.
    /// </summary>
    public static int GetSecondsBetween(DateTime start, DateTime end) => (int)(end - start).TotalSeconds;

    /// <summary>
    /// Exactly at midnight this is a full day, 86400, not 0.
    /// </summary>
    public static int GetSecondsToNextDay(this DateTime dateTime) => GetSecondsBetween(dateTime, dateTime.Date.AddDays(1));

    public static int GetSecondsToNextMonday(this DateTime dateTime) => GetSecondsBetween(dateTime, MondayOf(dateTime).AddDays(7));

    /// <summary>The Monday on or before that day.</summary>
    public static QZRDate GetLastMonday(this DateTime dateTime) => new(MondayOf(dateTime));

    /// <summary>
    /// An unset date becomes DateTime.MinValue, itself a Monday, so stepping back cannot leave the
    /// range and a present-day givenDate answers true.
    /// </summary>
    public static bool IsNextMondayOrBeyond(this QZRDate date, DateTime givenDate) => givenDate >= MondayOf(date.ToDateTime()).AddDays(7);

    /// <summary>
    /// Compares the stored fields directly, so an unset 0/0/0 matches no real day.
    /// </summary>
    public static bool GetIsSameDate(this QZRDate dateData, DateTime dateTime) => dateData.SameDate(new QZRDate(dateTime));

    public static bool GetIsDifferentDay(this QZRDate dateData, DateTime dateTime) => !GetIsSameDate(dateData, dateTime);

    /// <summary>
    /// DayOfWeek counts from Sunday as 0, so the shift makes Monday 0 days back, Wednesday 2 and
    /// Sunday 6.
    /// </summary>
    private static DateTime MondayOf(DateTime dateTime) => dateTime.Date.AddDays(-(((int)dateTime.DayOfWeek + 6) % 7));
}
