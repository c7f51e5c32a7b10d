/*
 * Checks the game's clock: its one-second ticks, the change of day, the time spent away and the
 * web services that supply the date. Most tests start a driver, move real time or the calendar by
 * hand, and compare the events heard with the current time. Those about services point the date
 * document at a loopback server with prepared answers. Listeners must be attached after the driver
 * has started and before the step under test, since they count from then on.
 */
using QZR.Gamelogic;
using QZR.Playtest;
using QZR.Services;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class ClockTests
{
    private static DateTime Now => Hub.TimeManager.GetCurrentDateTime();

    /// <summary>
    /// Frames of 0.07 s do not divide a second evenly, time scale 0 stops game time, and the
    /// calendar jumps nine days. 140 s of frames and a single step of 10 s must still give 150
    /// ticks, or 151 with the fraction carried in, and the clock must have moved by just that many
    /// seconds.
    /// </summary>
    [Fact]
    public void TicksKeepUpWithRealTimeWhateverTheFramesAndTheDeviceDo()
    {
        using var game = Driver.Boot(new() { FrameSeconds = 0.07f });
        var (start, ticks) = (Now, Heard(QZREventNames.OnSecondTick));
        game.App.Time.Scale = 0;
        game.JumpCalendar(TimeSpan.FromDays(9));
        game.Run(140);
        game.StepBy(10);
        Assert.InRange(ticks.Count, 150, 151);
        Assert.Equal(start.AddSeconds(ticks.Count), Now);
    }

    [Fact]
    public void MidnightIsAnnouncedOnceWithTheNewDate()
    {
        using var game = Driver.Boot(new() { Now = new DateTime(2026, 3, 4, 23, 59, 50) });
        var days = new List<int>();
        // The listener reads the clock itself, so the expected 5 proves that the date has already
        // changed when the event is raised.
        Hub.EventsManager.AddListener(QZREventNames.OnRefreshDay, _ => days.Add(Now.Day));
        game.Run(15);
        Assert.Equal([5], days);
    }

    [Fact]
    public void AResumeComparesTheWholeDateAndIsFollowedByThirtyDeafSeconds()
    {
        using var game = new Driver { EmptyMenu = true }.Start();
        var (days, away) = (Heard(QZREventNames.OnRefreshDay), Heard(QZREventNames.OnOfflineTimeRefreshed));
        // 31 days from 4 March lead to 4 April, the same day of the month, so comparing the day
        // number alone would miss the change.
        game.JumpCalendar(TimeSpan.FromDays(31));
        game.Minimise(TimeSpan.Zero);
        Assert.Equal(new DateTime(2026, 4, 4), Now.Date);
        Assert.Single(days);
        Assert.Equal([31 * 86400], away);

        // This return falls inside the thirty seconds after the last one and adds no offline
        // report. After 30 s more the next return is reported, while the day count stays at one.
        game.Minimise(TimeSpan.FromSeconds(5));
        Assert.Single(away);
        game.Run(30);
        game.Minimise(TimeSpan.FromSeconds(5));
        Assert.Equal((1, 2), (days.Count, away.Count));
    }

    /// <summary>
    /// A device clock set back gives a negative time away, which must come out as 0 and not as a
    /// debt. The step of 60 s lets a minute be saved before the restart.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600)]
    [InlineData(-3600, 0)]
    public void OfflineTimeRunsFromTheLastSavedMinute(int secondsAway, int offline)
    {
        using var game = Driver.Boot();
        Assert.Equal(0, Hub.OfflineTimeManager.GetOfflineSeconds());
        game.StepBy(60);
        game.Restart(TimeSpan.FromSeconds(secondsAway));
        Assert.Equal(offline, Hub.OfflineTimeManager.GetOfflineSeconds());
    }

    [Theory]
    [InlineData("WorldTimeApi", """{"utc_datetime":"2031-07-09T18:04:05.987+02:00"}""")]
    [InlineData("TimeApi", """{"dateTime":"2031-07-09T18:04:05"}""")]
    [InlineData("GoogleScript", """{"year":2031,"month":7,"day":9,"hour":18,"minute":4,"seconds":5}""")]
    public void AServiceIsAskedUntilItsAnswerHoldsATime(string format, string answer)
    {
        // Nine null replies, an empty text, a page and an object without a time come before the
        // usable answer, so the game has to ask thirteen times. The written hour 18 is expected in
        // all three formats, even where the text carries an offset of +02:00.
        var answers = new Queue<string?>([.. new string?[9], "", "<html>", "{}", answer]);
        using var server = new LoopbackServer(_ => answers.Dequeue());
        using var game = WithService(new Driver(), format, server).Start();
        Assert.InRange((Now - new DateTime(2031, 7, 9, 18, 4, 5)).TotalSeconds, 0, 1);
        Assert.Collection(game.CrashReports,
            report => Assert.EndsWith("Response text is null or empty.", report),
            report => Assert.Contains("But user has internet connection", report));
    }

    [Fact]
    public void ARoundThatFailsOfflineStopsTheGameBehindThePanelAndQuitsOnceItCouldBeRead()
    {
        // The single answer is used up at start-up, so the round begun by the return from the
        // background gets nothing.
        var answers = new Queue<string>(["""{"dateTime":"2031-07-09T18:04:05"}"""]);
        using var server = new LoopbackServer(_ => answers.TryDequeue(out var answer) ? answer : null);
        using var game = WithService(Offline(), "TimeApi", server).Start();
        game.Minimise(TimeSpan.Zero);
        game.RunUntil(() => game.IsShown("NoInternetPanel"));
        var (shownAt, gameTime) = (game.App.Time.RealNow, game.App.Time.Now);

        // As the end of an ultimate's splash does.
        QZRZirnManagerObject.Instance.WaitForSecondsRealtime(1, QZRStaticManagerComponent.Instance.SetGameSpeedToDefault);
        game.RunUntil(() => !game.IsRunning);

        // The panel stays for five real seconds before the game quits. Game time must not move
        // meanwhile, although the callback above resets the speed after one second. Eleven
        // requests are the one at start-up and ten in the failed round.
        Assert.Equal(5, game.App.Time.RealNow - shownAt, 0.1);
        Assert.Equal(gameTime, game.App.Time.Now);
        Assert.Equal(11, server.Requests.Count);
        Assert.EndsWith(", App.Quit()", Assert.Single(game.CrashReports));
    }

    [Fact]
    public void AStartWithoutANetworkEndsOnThePanelWhoseButtonQuits()
    {
        using var server = new LoopbackServer(_ => null);
        using var game = WithService(Offline(), "TimeApi", server);
        game.StopsOn("NoInternetPanel");

        game.Tap("NoInternetPanel/Quit");

        Assert.Equal((false, QZRScenes.Loading), (game.IsRunning, game.SceneIndex));
    }

    /// <summary>
    /// The time spent waiting for the answer counts towards the next second: after 0.4 s the tick
    /// is due in 0.6 s, after 3 s at once. Even then the clock has advanced by one second from the
    /// answer, not by three.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.6)]
    [InlineData(3, 0)]
    public void TheFirstTickComesSoonerByAsLongAsTheRequestTook(float requestSeconds, double tickAfter)
    {
        using var server = new LoopbackServer(_ => """{"dateTime":"2031-07-09T18:04:05"}""");
        SlowWeb web = null!;
        using var game = new Driver(new() { Platform = options => options with { WrapWeb = real => web = new SlowWeb(real) } });
        game.EmptyMenu = true;
        WithService(game, "TimeApi", server).Start();
        // The reply is held back only after start-up, which needed the real client to get its
        // time.
        var answer = web.Held = new TaskCompletionSource<WebReply>();
        game.Minimise(TimeSpan.Zero);
        game.Run(requestSeconds);
        var (answeredAt, ticks) = (game.App.Time.RealNow, Heard(QZREventNames.OnSecondTick));

        answer.SetResult(WebReply.Ok("""{"dateTime":"2031-07-09T19:00:00"}"""));
        game.RunUntil(() => ticks.Count > 0);

        Assert.Equal(tickAfter, game.App.Time.RealNow - answeredAt, 0.05);
        Assert.Equal(new DateTime(2031, 7, 9, 19, 0, 1), Now);
    }

    private static Driver Offline() =>
        new(new() { Platform = options => options with { IsNetworkReachable = () => false } }) { EmptyMenu = true };

    /// <summary>
    /// The document lists one service and makes it the active one, so there is no other to fall
    /// back on. The doubled dollar sign lets the JSON keep its single braces, while double braces
    /// insert values.
    /// </summary>
    private static Driver WithService(Driver game, string format, LoopbackServer server) => game.SetDocument(
        QZRConfigType.DateTimeConfig,
        $$"""{ "ActiveURLType": "{{format}}", "DateTimeConfigs": [{ "URLType": "{{format}}", "URL": "{{server.Url}}" }] }""");

    private sealed class SlowWeb(IWebClient real) : IWebClient
    {
        public TaskCompletionSource<WebReply>? Held { get; set; }

        /// <summary>
        /// While a reply is held, requests share that one task; without one they go through to the
        /// real client.
        /// </summary>
        public Task<WebReply> GetAsync(string url, TimeSpan? timeout = null) => Held?.Task ?? real.GetAsync(url, timeout);

        public Task<WebReply> PostFormAsync(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
            real.PostFormAsync(url, fields);
    }
}
