namespace QZR.Core;

/// <summary>Posts analytics events to a spreadsheet's web form while the configuration enables that.</summary>
internal sealed class QZRGoogleSheetAnalyticsManager
{
    private QZRGoogleSheetConfig? _config;

    public QZRGoogleSheetAnalyticsManager(Action? onComplete) =>
        QZRManager.Instance.ConfigManager.GetConfigAsync<QZRGoogleSheetConfig>(QZRConfigType.GoogleSheetConfig, config =>
        {
            _config = config;
            onComplete?.Invoke();
        });

    /// <summary>One request, which nobody waits for: a post that fails is dropped.</summary>
    public void ReportEvent(string eventName, string eventData)
    {
        if (_config is not { IsEnable: true })
            return;
        _ = QZRManager.Platform.Web.PostFormAsync(_config.URL,
        [
            new(_config.EntryFieldUid, QZRManager.Instance.AuthManager?.GetFirebaseUserId() ?? ""),
            new(_config.EntryFieldEventName, eventName),
            new(_config.EntryFieldEventData, eventData),
        ]);
    }
}
