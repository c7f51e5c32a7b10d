namespace QZR.Core;

internal sealed partial class QZRSaveDBManager
{
    private const float SecondsBetweenPauseCommits = 5;

    private readonly QZRSaveQueue _pendingUserDataSaves = new(USERS_DATA);
    private readonly QZRSaveQueue _pendingLeaderBoardSaves = new(LEADER_BOARD_USERS);
    private float _saveInterval = 120;
    private bool _pauseDelay;
    private Routine? _coroutine;

    /// <summary>How long quitting waits for each update.</summary>
    public TimeSpan QuitPatience { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>Why the last commit did not store everything; null once one has.</summary>
    public Exception? CommitFailure => _pendingUserDataSaves.Failure ?? _pendingLeaderBoardSaves.Failure;

    /// <summary>The records whose latest state is not stored yet.</summary>
    public IEnumerable<string> Unsaved => _pendingUserDataSaves.Pending.Concat(_pendingLeaderBoardSaves.Pending);

    private bool _isUpdating => _pendingUserDataSaves.IsInFlight || _pendingLeaderBoardSaves.IsInFlight;

    public void QueueSaveUserDataDB(IQZRSaveDBData saveData) => _pendingUserDataSaves.Add(saveData);

    public void QueueSaveLeaderBoardDB(IQZRSavePublicDBData saveData) => _pendingLeaderBoardSaves.Add(saveData);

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
    }
}
