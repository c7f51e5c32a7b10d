namespace QZR.Playtest;

/// <summary>The device's wall clock, which moves only when it is told to. Its zone is UTC.</summary>
internal sealed class ManualCalendar(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}
