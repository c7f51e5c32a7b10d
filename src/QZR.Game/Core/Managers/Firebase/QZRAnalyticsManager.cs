/*
 * Turns an event and its enum-keyed parameters into strings and hands them to the platform's
 * analytics, and to the spreadsheet sink and the bus if there are parameters. An event without
 * parameters skips those two, so bus listeners do not hear of it.
 */
using QZR.Services;

namespace QZR.Core;

/// <summary>Logs game events. Those with parameters also go to the spreadsheet sink and onto the bus.</summary>
internal sealed class QZRAnalyticsManager
{
    private readonly Analytics _analytics = QZRManager.Platform.Analytics;

    public QZRAnalyticsManager() => _analytics.UserId = QZRManager.Platform.Device.Id;

    public void ReportEvent(QZREventType eventType) => ReportEvent(eventType, new Dictionary<QZRDataKeys, string>());

    public void ReportEvent(QZREventType eventType, Dictionary<QZRDataKeys, string> data)
    {
        var name = eventType.ToString();
        var parameters = data.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value);
        if (parameters.Count > 0)
        {
            QZRManager.Instance.GoogleSheetAnalyticsManager.ReportEvent(name, QZRJson.Write(parameters));
            QZRManager.Instance.EventsManager.InvokeEvent(QZREventNames.OnReportAnalyticsEvent, (name, parameters));
        }

        // Empty values are dropped only here: with qzr_level "3" and an empty qzr_country, the
        // sheet and the bus get both, analytics only qzr_level.
        _analytics.LogEvent(name, parameters.Where(entry => !string.IsNullOrEmpty(entry.Value)).ToDictionary());
    }

    public void SetUserPorperties(IReadOnlyDictionary<string, string> properties)
    {
        foreach (var (key, value) in properties)
            SetUserPorperty(key, value);
    }

    public void SetUserPorperty(string key, string value) => _analytics.SetUserProperty(key, value);
}
