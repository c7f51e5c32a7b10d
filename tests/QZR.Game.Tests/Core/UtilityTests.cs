/*
 * Checks the shared helpers for short numbers, durations, week boundaries, weighted picks and JSON
 * records. Most tests call an extension method directly and compare exact results. Only the
 * weighted pick boots a game, because its failure case is read back from that game's crash
 * reports.
 */
using QZR.Playtest;

namespace QZR.Game.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999,999 becomes 999.999 thousand and prints as
    /// 1000K, not 1M. T is used even past a thousand, giving 2500T, and -0.4 loses its minus sign
    /// when it rounds to 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(-0.4f, "0", "0")]
    [InlineData(999, "0.#", "999")]
    [InlineData(1000, "0.#", "1K")]
    [InlineData(1500, "0", "2K")]
    [InlineData(999_999, "0.#", "1000K")]
    [InlineData(-1234, "0.##", "-1.23K")]
    [InlineData(1_234_567, "0.##", "1.23M")]
    [InlineData(2.5e15f, "0", "2500T")]
    [InlineData(float.NaN, "0", "NaN")]
    [InlineData(float.PositiveInfinity, "0", "Infinity")]
    public void ShortNumbers(float amount, string format, string text) => Assert.Equal(text, amount.GetFormattedAmount(format));

    /// <summary>
    /// The hour and minute clocks do not wrap: 86400 seconds is 24:00:00 or 1440:00, and 3700 is
    /// 61:40. The short text drops the seconds, so 59 seconds gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(59, "59s", "", "00:00:59", "00:59")]
    [InlineData(60, "1m 0s", "1m", "00:01:00", "01:00")]
    [InlineData(3700, "1h 1m 40s", "1h 1m", "01:01:40", "61:40")]
    [InlineData(86400, "1d 0h 0m 0s", "1d 0h 0m", "24:00:00", "1440:00")]
    public void Durations(int seconds, string text, string minText, string hours, string minutes) => Assert.Equal(
        (text, minText, hours, minutes),
        (seconds.ConvertSecondsToClockText(), seconds.ConvertSecondsToClockMinText(),
            seconds.ConvertSecondsToClockTimeHour(), seconds.ConvertSecondsToClockTimeMinute()));

    /// <summary>
    /// 2 March 2026 is a Monday and 8 March a Sunday. Monday at midnight has a full week ahead,
    /// while the last half second of Sunday truncates to 0.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02 00:00:00", 86400, 7 * 86400)]
    [InlineData("2026-03-08 12:00:00", 43200, 43200)]
    [InlineData("2026-03-08 23:59:59.5", 0, 0)]
    public void AWeekRunsFromMondayToMonday(DateTime moment, int toNextDay, int toNextMonday)
    {
        var nextMonday = new DateTime(2026, 3, 9);
        Assert.Equal((toNextDay, toNextMonday), (moment.GetSecondsToNextDay(), moment.GetSecondsToNextMonday()));
        Assert.Equal(new QZRDate(2, 3, 2026), moment.GetLastMonday());
        Assert.True(new QZRDate(moment).IsNextMondayOrBeyond(nextMonday));
        Assert.False(new QZRDate(moment).IsNextMondayOrBeyond(nextMonday.AddSeconds(-1)));
        // A date that was never set counts as an earlier week, whatever the moment.
        Assert.True(default(QZRDate).IsNextMondayOrBeyond(moment));
    }

    [Fact]
    public void AWeightedPickNeverTakesAWeightOfZero()
    {
        using var game = Driver.Boot();
        int[] weights = [0, 1, 0, 3];
        var picks = Enumerable.Range(0, 400).CountBy(_ => weights.GetRandomIndexByProbability()).ToDictionary();
        Assert.Equal([1, 3], picks.Keys.Order());
        // Weight 3 of 4 predicts 300 picks in 400. The margin of 40 is over four standard
        // deviations, so chance failures are rare.
        Assert.InRange(picks[3], 260, 340);
        Assert.Equal(-1, new int[2].GetRandomIndexByProbability());
        Assert.Equal(["QZR LogException:GetIndexByProbability, No index could be selected. Check the probabilities."], game.CrashReports);
    }

    [Fact]
    public void ARecordIsItsFieldsWithEnumerationsAsNumbers()
    {
        const string Json = """{"Date":{"Day":4,"Month":3,"Year":2026},"Kind":3,"Items":[7]}""";
        Assert.Equal(Json, QZRJson.Write(new Sample { Date = new QZRDate(4, 3, 2026), Kind = QZRPlatformType.PC, Items = [7] }));
        Assert.Equal(Json, QZRJson.Write(QZRJson.Read<Sample>(Json)));
        // A null list must leave the empty list from the field initializer, and an unknown key is
        // ignored.
        Assert.Empty(QZRJson.Read<Sample>("""{"Items":null,"Unknown":1}""").Items);
    }

    private sealed class Sample
    {
        public QZRDate Date;
        public QZRPlatformType Kind;
        public List<int> Items = [];

        /// <summary>
        /// The expected JSON has no Computed key, which shows that only fields are written.
        /// </summary>
        public int[] Computed => [Items.Count];
    }
}
