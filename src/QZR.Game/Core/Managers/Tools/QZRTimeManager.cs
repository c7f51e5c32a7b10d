namespace QZR.Core;

/// <summary>The trusted clock: fetched at start-up and on every resume, and advanced by one second for each real second between.</summary>
internal sealed partial class QZRTimeManager
{
    private const int TicksBetweenSaves = 60;
    private const float SecondsIgnoringPause = 30;
    private const float SecondsToReadThePanel = 5;

    private QZRDateTimeConfig _config = new();
    private DateTime _currentDateTime;
    private DateTime _currentDay;
    private Routine? _delayPauseCoroutine;
    private Routine? _timeCoroutine;
    private Routine? _dayCoroutine;

    public QZRTimeManager(Action? onComplete) =>
        QZRManager.Instance.ConfigManager.GetRequiredConfigAsync<QZRDateTimeConfig>(QZRConfigType.DateTimeConfig, config =>
        {
            _config = config;
            Host.StopAndStartCoroutine(ref _timeCoroutine, UpdateTimeCoroutine(fetched => OnFirstFetch(fetched, onComplete)));
        });

    private static QZRZirnManagerObject Host => QZRZirnManagerObject.Instance;

    private static QZREventsManager Bus => QZRManager.Instance.EventsManager;

    public DateTime GetCurrentDateTime() => _currentDateTime;

    private void OnFirstFetch(bool fetched, Action? onComplete)
    {
        if (!fetched)
            return;
        _currentDay = _currentDateTime.Date;
        CheckRefreshDay();
        Bus.AddListener(QZREventNames.OnPause, OnPause);
        onComplete?.Invoke();
    }

    private void OnPause(object? payload)
    {
        if (payload is not bool paused || _delayPauseCoroutine != null)
            return;
        if (paused)
            Host.StopWithNullCheckCoroutine(ref _timeCoroutine);
        else
            Host.StopAndStartCoroutine(ref _timeCoroutine, UpdateTimeCoroutine(OnResumeFetch));
    }

    private void OnResumeFetch(bool fetched)
    {
        if (fetched)
        {
            QZRManager.Instance.OfflineTimeManager?.CheckLastOfflineTime(_currentDateTime);
            if (_currentDateTime.Date != _currentDay)
                AnnounceDay();
            CheckRefreshDay();
        }

        Host.StopAndStartWaitForSeconds(ref _delayPauseCoroutine, SecondsIgnoringPause, () => _delayPauseCoroutine = null);
    }

    private IEnumerable<Wait> UpdateTimeCoroutine(Action<bool> onCompleteUpdateRealTime)
    {
        var fetched = false;
        foreach (var wait in GetRealDateTimeFromAPI(result => fetched = result))
            yield return wait;
        onCompleteUpdateRealTime(fetched);
        if (!fetched)
        {
            // The wait is in real time, because the panel stops game time. Its button quits sooner.
            Bus.InvokeEvent(QZREventNames.OnNoInternetConnectionPanel);
            Host.WaitForSecondsRealtime(SecondsToReadThePanel, App.Current.Quit);
            yield break;
        }

        // Each tick is due at a fixed moment, so late frames never add up, and a long one is followed by all the ticks that it held.
        var time = App.Current.Time;
        var firstTick = time.RealNow + MathF.Max(0, 1 - _requestTime);
        for (var tick = 1; ; tick++)
        {
            while (time.RealNow < firstTick + tick - 1)
                yield return Wait.NextFrame;
            _currentDateTime = _currentDateTime.AddSeconds(1);
            if (tick % TicksBetweenSaves == 0)
                QZRManager.Instance.OfflineTimeManager?.SaveLastCheckData(_currentDateTime);
            Bus.InvokeEvent(QZREventNames.OnSecondTick);
        }
    }

    private void CheckRefreshDay() => Host.StopAndStartCoroutine(ref _dayCoroutine, AnnounceEachMidnight());

    private IEnumerable<Wait> AnnounceEachMidnight()
    {
        while (true)
        {
            var today = _currentDateTime.Date;
            yield return Wait.RealSeconds(_currentDateTime.GetSecondsToNextDay() + 1);

            // The tick that crosses midnight can fall due in this very frame, and listeners must find the new date.
            while (_currentDateTime.Date == today && _timeCoroutine is { IsRunning: true })
                yield return Wait.NextFrame;
            AnnounceDay();
        }
    }

    private void AnnounceDay()
    {
        Bus.InvokeEvent(QZREventNames.OnRefreshDay);
        _currentDay = _currentDateTime.Date;
    }
}
