/*
 * Runs the game's web calls against a loopback server: analytics posts, the country lookup and
 * addressable bundles. Each test starts the server first, because its URL goes into the settings
 * or documents that the game reads at start. The answer function decides what each path returns,
 * and the recorded requests show what the game sent. Work that finishes later is awaited through a
 * callback, by game.Answer or RunUntil.
 */
using System.Net;
using QZR.Playtest;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class WebServiceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EventsWithParametersArePostedWhileTheSinkIsOn(bool enabled)
    {
        using var server = new LoopbackServer(_ => "");
        using var game = new Driver().EditDocument(QZRConfigType.GoogleSheetConfig, document =>
        {
            document["IsEnable"] = enabled;
            document["URL"] = server.Url;
        }).Start();
        // Requests made while the game starts would otherwise be counted with those of the test.
        server.Requests.Clear();
        var logged = new List<string>();
        game.Platform.Analytics.Logged += (name, parameters) => logged.Add(name + QZRJson.Write(parameters));

        Hub.AnalyticsManager.ReportEvent(QZREventType.qzr_completed_daily_tasks);
        Hub.AnalyticsManager.ReportEvent(
            QZREventType.qzr_fail_level, new() { [QZRDataKeys.qzr_level] = "12", [QZRDataKeys.qzr_reroll] = "" });
        // The platform log gets both events whether or not the sink is on, and it drops the
        // parameter with the empty value.
        Assert.Equal(["qzr_completed_daily_tasks{}", """qzr_fail_level{"qzr_level":"12"}"""], logged);
        // Only the event with parameters is posted, and here the empty qzr_reroll is kept. The
        // body is form-encoded, so it is decoded before comparing.
        Assert.Equal(
            enabled ? [$$"""uid={{UserId}}&event_name=qzr_fail_level&event_data={"qzr_level":"12","qzr_reroll":""}"""] : [],
            server.Requests.Select(request => WebUtility.UrlDecode(request.Body)));
    }

    /// <summary>
    /// The address is trimmed before it goes into the second URL. If it is missing or not an
    /// address, as with "../admin?", the second request is never made. An answer that is not JSON
    /// or has no country_name also ends as Unknown.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.9\n", """{"country_name":"Chile"}""", "Chile", "/ip /203.0.113.9/json/")]
    [InlineData("203.0.113.9", "{}", "Unknown", "/ip /203.0.113.9/json/")]
    [InlineData("203.0.113.9", "<html>", "Unknown", "/ip /203.0.113.9/json/")]
    [InlineData("../admin?", """{"country_name":"Chile"}""", "Unknown", "/ip")]
    [InlineData(null, """{"country_name":"Chile"}""", "Unknown", "/ip")]
    public void TheCountryLookup(string? address, string answer, string country, string paths)
    {
        using var server = new LoopbackServer(path => path == "/ip" ? address : answer);
        var settings = new Dictionary<string, string>
        {
            ["QZR_IP_SERVICE_URL"] = server.Url + "/ip",
            ["QZR_COUNTRY_SERVICE_URL"] = server.Url,
        };
        // GetValueOrDefault returns null for any variable name missing from the dictionary.
        using var game = Driver.Boot(new() { Platform = options => options with { Environment = settings.GetValueOrDefault } });
        server.Requests.Clear();
        Assert.Equal(country, game.Answer<string>(done => QZRZirnManagerObject.Instance.StartRoutine(QZRIpApiData.SetCountry(done))));
        Assert.Equal(paths, string.Join(' ', server.Requests.Select(request => request.Path)));
    }

    [Fact]
    public void AFailedBundleIsSkippedAndReported()
    {
        const string Bundle = """{ "Objects": [{ "Name": "TestAddressablesPrefab", "AddressableName": 1 }, { "Name": "None" }] }""";
        using var server = new LoopbackServer(path => path == "/good" ? Bundle : null);
        // The failing bundle comes first, so loading the second shows that a failure does not stop
        // the rest.
        using var game = new Driver().SetDocument(QZRConfigType.AddressableConfig,
            $$"""{ "AddressableConfigs": [{ "DownloadUrl": "{{server.Url}}/bad" }, { "DownloadUrl": "{{server.Url}}/good" }] }""").Start();
        var loaded = false;
        var manager = new QZRAddressableManager(() => loaded = true);
        // The callback must come even though one download failed; otherwise this wait would not
        // end normally.
        game.RunUntil(() => loaded);
        Assert.NotNull(manager.GetAddressablePrefab(QZRAddressableName.TestAddressablesPrefab));
        Assert.Null(manager.GetAddressablePrefab(QZRAddressableName.None));
        // The one report belongs to the bad bundle. It is counted before the missing storage file
        // is requested.
        Assert.Single(game.CrashReports);
        Assert.Null(game.Answer<byte[]?>(done => Hub.StorageManager.GetStorageObjectAsync("no/such/file", done)));
    }
}
