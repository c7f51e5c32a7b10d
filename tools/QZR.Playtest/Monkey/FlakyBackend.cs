/*
 * Puts a gate in front of backend calls: BeforeCall pairs a call with an answer and a due time on
 * the game's calendar, queues them, and returns a task that ends when the answer is run.
 * AnswerUntil releases answers from the front, so it has to be called again as the calendar moves
 * on, or held calls stay open. What went wrong is remembered until Reconnect, so that Explains can
 * tell which reports this trouble accounts for.
 */
using QZR.Services;

namespace QZR.Playtest.Monkey;

/// <summary>Fails, cancels and delays backend calls, keeping their order as the real connection does.</summary>
internal sealed class FlakyBackend(Driver game, Dice dice, Ledger ledger, MonkeyLog log)
{
    private const string Failure = "The monkey pulled the plug.";

    private readonly Queue<(BackendOperation Operation, DateTime Due, Action Answer)> _held = new();
    private readonly HashSet<BackendOperation> _lost = [];
    private bool _hasCancelled;
    private bool _hasDelayed;

    /// <summary>The share of calls that go wrong.</summary>
    public double Trouble { get; set; }

    /// <summary>Since the game started.</summary>
    public bool HasLostARead => _lost.Contains(BackendOperation.Read);

    public Task? BeforeCall(BackendCall call)
    {
        var gate = new TaskCompletionSource();
        var (answer, due) = (Passing(call, gate), game.Calendar.Now);
        // With Trouble at 0.2, 10% of calls fail and 10% are late: 9% by 0.1 to 6 seconds, 1% by
        // 45.
        if (dice.Chance(Trouble))
        {
            log.Count("calls_upset");
            if (dice.Chance(0.5))
                answer = Failing(call, gate);
            else
                (due, _hasDelayed) = (due.AddSeconds(dice.Chance(0.9) ? dice.Between(0.1f, 6) : 45), true);
        }

        _held.Enqueue((call.Operation, due, answer));
        AnswerUntil(game.Calendar.Now);
        return gate.Task;
    }

    public void AnswerUntil(DateTime time)
    {
        // Looks at the front alone, so a call due now still waits behind one due in 6 seconds.
        while (_held.TryPeek(out var next) && next.Due <= time)
            _held.Dequeue().Answer();
    }

    /// <summary>Before a clean quit: every write arrives, but no frame is left to hear the answer to a read.</summary>
    public void Heal()
    {
        Trouble = 0;
        // Must come before the queue is emptied, or there would be no operations left to note.
        _lost.UnionWith(_held.Select(call => call.Operation));
        AnswerUntil(DateTime.MaxValue);
    }

    /// <summary>What a game that ended had still under way never arrives.</summary>
    public void Reconnect()
    {
        _held.Clear();
        _lost.Clear();
        _hasCancelled = _hasDelayed = false;
    }

    public bool Explains(string report) =>
        report.Contains(Failure)
        || (_lost.Contains(BackendOperation.FetchConfig)
            && (report.Contains(QZRConfigManager.IndexKey) || report.Contains("No config found")))
        || (_hasCancelled && report.Contains("The request was cancelled."))
        || (_hasDelayed && (report.Contains("did not answer within") || report.Contains("had not finished when the game quit")));

    private Action Passing(BackendCall call, TaskCompletionSource gate)
    {
        var isCommit = call is { Operation: BackendOperation.Update, Paths: [var path, ..] }
            && path.StartsWith(QZRSaveDBManager.USERS_DATA);
        // Read as the call is made, but stored as committed when its answer is released, so a
        // write that is held or fails has not moved Committed.
        var booked = ledger.Booked;
        return () =>
        {
            if (isCommit)
                ledger.Committed = booked;
            gate.SetResult();
        };
    }

    private Action Failing(BackendCall call, TaskCompletionSource gate)
    {
        _lost.Add(call.Operation);
        if (dice.Chance(0.8))
            return () => gate.SetException(new ServiceException(Failure));
        _hasCancelled = true;
        return gate.SetCanceled;
    }
}
