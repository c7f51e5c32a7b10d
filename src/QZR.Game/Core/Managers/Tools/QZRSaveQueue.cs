using QZR.Services;

namespace QZR.Core;

/// <summary>Records on their way to one table. Only a type's latest text is kept, so a failing backend cannot make it grow.</summary>
internal sealed class QZRSaveQueue(string table)
{
    private readonly Dictionary<string, string> _pending = [];
    private KeyValuePair<string, string>[] _sent = [];
    private Task _update = Task.CompletedTask;

    public bool IsInFlight => _sent.Length > 0;

    /// <summary>Why the last update did not succeed; null once one has.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The types whose latest text has not been written.</summary>
    public IEnumerable<string> Pending => _pending.Keys;

    public void Add(object record) => _pending[record.GetType().Name] = QZRJson.Write(record);

    /// <summary>Sends all that is pending as one update.</summary>
    public void Send(IDatabase database, string userId)
    {
        if (_pending.Count == 0)
            return;
        _sent = [.. _pending];
        _update = database.UpdateAsync(_sent.ToDictionary(entry => $"{table}/{userId}/{entry.Key}", entry => entry.Value));
        App.Current.Continue(_update, Settle);
    }

    /// <summary>Blocks for the update in flight, for when no further frame will come.</summary>
    public void Finish(TimeSpan patience)
    {
        if (!IsInFlight)
            return;
        if (Task.WaitAny([_update], patience) < 0)
            QZRManager.Instance.CrashManager.LogExceptionHandling($"The save to {table} had not finished when the game quit.");
        Settle(_update);
    }

    // Whatever was not written, or was queued again meanwhile, stays for the next commit.
    private void Settle(Task update)
    {
        // An update that quitting stopped waiting for has been settled already, and its entries are still here; a later one may
        // be in flight by the time that it ends.
        if (update != _update || _sent.Length == 0)
            return;
        _update.ReportFailures();
        Failure = _update.IsCompletedSuccessfully ? null : _update.Exception?.InnerException ?? new TaskCanceledException(_update);
        foreach (var (name, text) in _sent)
        {
            if (_update.IsCompletedSuccessfully && _pending[name] == text)
                _pending.Remove(name);
        }

        _sent = [];
    }
}
