namespace QZR.Core;

/// <summary>The last moment at which the clock was known to run.</summary>
internal sealed class QZROfflineTimeData : IQZRSaveDBData
{
    public DateTime LastCheckData;
}

/// <summary>Works out how long the player was away, at start-up and on every resume.</summary>
internal sealed class QZROfflineTimeManager
{
    private QZROfflineTimeData _data = new();
    private int _offlineSeconds;

    public QZROfflineTimeManager(Action? onComplete) => QZRManager.Instance.SaveDBManager.LoadDBData<QZROfflineTimeData>(data =>
    {
        var now = QZRManager.Instance.TimeManager.GetCurrentDateTime();
        _data = data ?? _data;
        if (data is null)
            SaveLastCheckData(now);
        else
            CheckLastOfflineTime(now);
        onComplete?.Invoke();
    });

    public int GetOfflineSeconds() => _offlineSeconds;

    public void CheckLastOfflineTime(DateTime currentDateTime)
    {
        _offlineSeconds = (int)MathF.Max(0, (float)(currentDateTime - _data.LastCheckData).TotalSeconds);
        SaveLastCheckData(currentDateTime);
        QZRManager.Instance.EventsManager.InvokeEvent(QZREventNames.OnOfflineTimeRefreshed, _offlineSeconds);
    }

    public void SaveLastCheckData(DateTime currentDateTime)
    {
        _data.LastCheckData = currentDateTime;
        _data.SaveDBData();
    }
}
