/*
 * Gets the clock's time from the web service that the config selects, or from the device when it
 * selects none. UpdateTimeCoroutine steps through GetRealDateTimeFromAPI, which sends a request,
 * waits frame by frame and has SetCurrentDateTime parse the reply into _currentDateTime. The
 * outcome goes to onComplete once, just before the sequence ends, and _requestTime tells the tick
 * loop how long the last request took.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace QZR.Core;

internal sealed partial class QZRTimeManager
{
    private const int MaxRetries = 10;
    private const float RetryDelay = 0.1f;

    /// <summary>
    /// Given to each request, not to a round: ten requests that use it up, with nine pauses between
    /// them, take about 100.9 seconds.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private float _requestTime;

    private static QZRCrashManager Crashes => QZRManager.Instance.CrashManager;

    /// <summary>The service's UTC digits, without fractions of a second and without its zone.</summary>
    private static DateTime? ParseDateTime(string? utcdatetime) =>
        DateAndTime().Match(utcdatetime ?? "") is { Success: true, Groups: var parts } ? Parse($"{parts[1]} {parts[2]}") : null;

    /// <summary>
    /// A zone in the text, such as a final Z, is converted to UTC; digits without one are taken as
    /// they stand.
    /// </summary>
    private static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var parsed) ? parsed : null;

    /// <summary>
    /// The lazy gap skips the T between the groups, so 2024-05-01T10:20:30.123+00:00 gives
    /// 2024-05-01 and 10:20:30.
    /// </summary>
    [GeneratedRegex(@"^(\d{4}-\d{2}-\d{2}).*?(\d{2}:\d{2}:\d{2})")]
    private static partial Regex DateAndTime();

    /// <summary>Asks in rounds of ten until it has the time, and gives up only when a round ends with the device offline.</summary>
    private IEnumerable<Wait> GetRealDateTimeFromAPI(Action<bool> onComplete)
    {
        var platform = QZRManager.Platform;
        if (_config.ActiveURLType == QZRURLType.None)
        {
            _currentDateTime = platform.Device.Now;
            onComplete(true);
            yield break;
        }

        for (var attempt = 1; ; attempt++)
        {
            var sentAt = App.Current.Time.RealNow;
            var request = platform.Web.GetAsync(GetUrl(), Timeout);
            while (!request.IsCompleted)
                yield return Wait.NextFrame;
            // After a request of 0.3 seconds the first tick falls due 0.7 seconds later; after one
            // of a second or more, at once.
            _requestTime = (float)(App.Current.Time.RealNow - sentAt);

            var reply = request.Result;
            var fetched = reply.Succeeded && SetCurrentDateTime(reply.Text);
            // A success ends the loop on any attempt. The connection is checked, and the failure
            // logged, only on attempts 10, 20 and so on.
            if (fetched || (attempt % MaxRetries == 0 && GivesUpAfterRound(reply.Error ?? "The answer holds no time")))
            {
                onComplete(fetched);
                yield break;
            }

            yield return Wait.Seconds(RetryDelay);
        }
    }

    private static bool GivesUpAfterRound(string error)
    {
        if (QZRManager.Platform.Device.IsNetworkReachable)
        {
            Crashes.LogExceptionHandling(
                "web request failed! But user has internet connection. Changing: attempt = 0, timeoutDuration = 10");
            return false;
        }

        Crashes.LogExceptionHandling(
            $"RealDateTimeManager web request failed! Please fix URL or change what is needed. Error: {error}, App.Quit()");
        return true;
    }

    private string GetUrl()
    {
        // The first entry of the active type wins, and null entries match nothing.
        if (_config.DateTimeConfigs.FirstOrDefault(service => service?.URLType == _config.ActiveURLType) is { } active)
            return active.URL;
        Crashes.LogBreadcrumb(" try get url, return empty, app closed");
        App.Current.MarkFailed();
        App.Current.Quit();
        return "";
    }

    /// <summary>False, with the time left as it is, when the answer holds none.</summary>
    private bool SetCurrentDateTime(string responseText)
    {
        if (string.IsNullOrEmpty(responseText))
            Crashes.LogExceptionHandling("Response text is null or empty.");
        // The last form is padded so that 9:05:07 on 1 May 2024 becomes 2024-05-01T09:05:07Z;
        // numbers that make no real date fail to parse and count as no answer.
        var answer = _config.ActiveURLType switch
        {
            QZRURLType.WorldTimeApi => ParseDateTime(QZRJson.ReadOrNull<QZRTimeData>(responseText)?.utc_datetime),
            QZRURLType.TimeApi => Parse(QZRJson.ReadOrNull<QZRTimeApiData>(responseText)?.dateTime),
            _ => QZRJson.ReadOrNull<QZRGoogleScriptTimeData>(responseText) is { } utc
                ? Parse($"{utc.year:0000}-{utc.month:00}-{utc.day:00}T{utc.hour:00}:{utc.minute:00}:{utc.seconds:00}Z")
                : null,
        };
        _currentDateTime = answer ?? _currentDateTime;
        return answer != null;
    }

    private sealed record QZRTimeData(string? utc_datetime);

    private sealed record QZRTimeApiData(string? dateTime);

    private sealed record QZRGoogleScriptTimeData(int year, int month, int day, int hour, int minute, int seconds);
}
