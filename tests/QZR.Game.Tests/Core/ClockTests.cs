using QZR.Playtest;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class ClockTests
{
    private static DateTime Now => Hub.TimeManager.GetCurrentDateTime();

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
        Hub.EventsManager.AddListener(QZREventNames.OnRefreshDay, _ => days.Add(Now.Day));
        game.Run(15);
        Assert.Equal([5], days);
    }

    [Fact]
    public void AResumeComparesTheWholeDateAndIsFollowedByThirtyDeafSeconds()
    {
        using var game = new Driver { EmptyMenu = true }.Start();
        var (days, away) = (Heard(QZREventNames.OnRefreshDay), Heard(QZREventNames.OnOfflineTimeRefreshed));
        game.JumpCalendar(TimeSpan.FromDays(31));
        game.Minimise(TimeSpan.Zero);
        Assert.Equal(new DateTime(2026, 4, 4), Now.Date);
        Assert.Single(days);
        Assert.Equal([31 * 86400], away);

        game.Minimise(TimeSpan.FromSeconds(5));
        Assert.Single(away);
        game.Run(30);
        game.Minimise(TimeSpan.FromSeconds(5));
        Assert.Equal((1, 2), (days.Count, away.Count));
    }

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
        var answers = new Queue<string?>([.. new string?[9], "", "<html>", "{}", answer]);
        using var server = new LoopbackServer(_ => answers.Dequeue());
        using var game = WithService(new Driver(), format, server).Start();
        Assert.InRange((Now - new DateTime(2031, 7, 9, 18, 4, 5)).TotalSeconds, 0, 1);
        Assert.Collection(game.CrashReports,
            report => Assert.EndsWith("Response text is null or empty.", report),
            report => Assert.Contains("But user has internet connection", report));
    }

    [Fact]
    public void ARoundThatFailsOfflineRaisesThePanelInALaterSceneAndQuits()
    {
        var answers = new Queue<string>(["""{"dateTime":"2031-07-09T18:04:05"}"""]);
        using var server = new LoopbackServer(_ => answers.TryDequeue(out var answer) ? answer : null);
        using var game = new Driver(new() { Platform = options => options with { IsNetworkReachable = () => false } });
        game.EmptyMenu = true;
        WithService(game, "TimeApi", server).Start().Minimise(TimeSpan.Zero);
        game.RunUntil(() => !game.IsRunning);
        Assert.True(game.IsShown("NoInternetPanel"));
        Assert.Equal(11, server.Requests.Count);
        Assert.EndsWith(", App.Quit()", Assert.Single(game.CrashReports));
    }

    private static Driver WithService(Driver game, string format, LoopbackServer server) => game.SetDocument(
        QZRConfigType.DateTimeConfig,
        $$"""{ "ActiveURLType": "{{format}}", "DateTimeConfigs": [{ "URLType": "{{format}}", "URL": "{{server.Url}}" }] }""");
}
