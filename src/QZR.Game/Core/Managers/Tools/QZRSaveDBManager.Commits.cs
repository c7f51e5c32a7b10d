namespace QZR.Core;

internal sealed partial class QZRSaveDBManager
{
    private const float SecondsBetweenPauseCommits = 5;

    private readonly QZRSaveQueue _pendingUserDataSaves = new(USERS_DATA);
    private readonly QZRSaveQueue _pendingLeaderBoardSaves = new(LEADER_BOARD_USERS);

    // Sent at once, and again at each commit until it is stored: a result that the disk or the server could not take is kept as the
    // rest of the progress is. The server refuses those of a player that the host marked, for good.
    private readonly QZRSaveQueue _pendingMainEventSaves = new(MAIN_EVENT, letsRefusedGo: true);
    private float _saveInterval = 120;
    private bool _pauseDelay;
    private Routine? _coroutine;

    /// <summary>How long quitting waits for each update.</summary>
    public TimeSpan QuitPatience { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>Why the last commit did not store everything; null once one has.</summary>
    public Exception? CommitFailure =>
        _pendingUserDataSaves.Failure ?? _pendingLeaderBoardSaves.Failure ?? _pendingMainEventSaves.Failure;

    /// <summary>The records whose latest state is not stored yet.</summary>
    public IEnumerable<string> Unsaved =>
        _pendingUserDataSaves.Pending.Concat(_pendingLeaderBoardSaves.Pending).Concat(_pendingMainEventSaves.Pending);

    private bool _isUpdating => _pendingUserDataSaves.IsInFlight || _pendingLeaderBoardSaves.IsInFlight;

    public void QueueSaveUserDataDB(IQZRSaveDBData saveData) => _pendingUserDataSaves.Add(saveData);

    public void QueueSaveLeaderBoardDB(IQZRSavePublicDBData saveData) => _pendingLeaderBoardSaves.Add(saveData);

    /// <summary>
    /// The kinds of record that the server refused and that are gone, since the last call, each once: a main-event result of an
    /// account that the host marked, or progress that waited on this device for a server that no longer takes it. Each is logged.
    /// </summary>
    public string[] TakeLetGo()
    {
        var (refused, letGo) = (_pendingMainEventSaves.TakeLetGo(), _firebaseDB.TakeLetGo());
        if (letGo.Count == 0)
            return refused;
        foreach (var record in letGo)
        {
            QZRManager.Instance.CrashManager.LogExceptionHandling(
                $"The server refused {record.Path}, which waited on this device, and it is let go: {record.Reason}");
        }

        return [.. refused.Concat(letGo.Select(record => record.Path[(record.Path.LastIndexOf('/') + 1)..])).Distinct()];
    }

    /// <summary>Skipped while another commit is in flight; a later one then writes what is queued.</summary>
    public void ForceCommitPendingSaves() => CommitPendingSaves();

    /// <summary>Blocks until everything queued is written; only for a game that is closing.</summary>
    public void CommitAndWait()
    {
        FinishCommit();
        CommitPendingSaves();
        FinishCommit();
    }

    private void StartCommitting()
    {
        QZRZirnManagerObject.Instance.StartRoutine(CommitPeriodically());
        QZRManager.Instance.EventsManager.AddListener(QZREventNames.OnPause, OnPause);
        QZRManager.Instance.EventsManager.AddListener(QZREventNames.OnApplicationQuit, OnApplicationQuit);
    }

    private IEnumerable<Wait> CommitPeriodically()
    {
        while (true)
        {
            yield return Wait.RealSeconds(_saveInterval);
            _saveInterval = MathF.Min(_saveInterval + 1, _config.MaxSaveIntreval);
            CommitPendingSaves();
        }
    }

    private void CommitPendingSaves()
    {
        // A start that failed has queued only part of its work: the time away marked as counted, say, but not yet in the idle chest.
        if (_isUpdating || QZRManager.Instance.StartUpFailure != null)
            return;
        QZRManager.Instance.SaveManager.SaveAgain();
        _pendingUserDataSaves.Send(_firebaseDB, _userId);
        _pendingLeaderBoardSaves.Send(_firebaseDB, _userId);

        // A result in flight is not sent again: its answer, however late, says whether it was stored.
        if (!_pendingMainEventSaves.IsInFlight)
            _pendingMainEventSaves.Send(_firebaseDB, _userId);
    }

    private void OnPause(object? payload)
    {
        if (payload is not true || _pauseDelay)
            return;
        _pauseDelay = true;
        CommitPendingSaves();
        QZRZirnManagerObject.Instance.StopAndStartWaitForSeconds(ref _coroutine, SecondsBetweenPauseCommits, () => _pauseDelay = false);
    }

    private void OnApplicationQuit(object? payload) => CommitAndWait();

    private void FinishCommit()
    {
        _pendingUserDataSaves.Finish(QuitPatience);
        _pendingLeaderBoardSaves.Finish(QuitPatience);
        _pendingMainEventSaves.Finish(QuitPatience);
    }
}
