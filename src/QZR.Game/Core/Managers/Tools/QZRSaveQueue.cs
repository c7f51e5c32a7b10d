using QZR.Services;

namespace QZR.Core;

/// <summary>Records on their way to one table. Only a type's latest text is kept, so a failing backend cannot make it grow.</summary>
/// <param name="letsRefusedGo">
/// Whether the server may refuse the table's records for good: then those of a refused update are let go rather than sent again,
/// and their types wait in <see cref="TakeLetGo"/>. Otherwise a refused update stays, and fails until the server takes it.
/// </param>
internal sealed class QZRSaveQueue(string table, bool letsRefusedGo = false)
{
    // By the node between the table and the player, such as a main-event level ("" for none), and the type's name.
    private readonly Dictionary<(string Node, string Name), string> _pending = [];
    private readonly List<(Task Update, KeyValuePair<(string Node, string Name), string>[] Sent)> _inFlight = [];
    private readonly List<string> _letGo = [];

    public bool IsInFlight => _inFlight.Count > 0;

    /// <summary>Why the last update did not succeed; null once one has.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The types whose latest text has not been written.</summary>
    public IEnumerable<string> Pending => _pending.Keys.Select(key => key.Name);

    public void Add(object record, string node = "") => _pending[(node, record.GetType().Name)] = QZRJson.Write(record);

    /// <summary>
    /// Sends all that is pending as one update, also while another is in flight: the backend takes them in turn, so the last one
    /// sent says how all of them went.
    /// </summary>
    public void Send(IDatabase database, string userId)
    {
        if (_pending.Count == 0)
            return;
        KeyValuePair<(string Node, string Name), string>[] sent = [.. _pending];
        var update = database.UpdateAsync(sent.ToDictionary(entry => PathOf(entry.Key, userId), entry => entry.Value));
        _inFlight.Add((update, sent));
        App.Current.Continue(update, Settle);
    }

    /// <summary>The types of the records that the server refused and that were let go, since the last call.</summary>
    public string[] TakeLetGo()
    {
        if (_letGo.Count == 0)
            return [];
        string[] taken = [.. _letGo];
        _letGo.Clear();
        return taken;
    }

    /// <summary>Blocks for the updates in flight, for when no further frame will come.</summary>
    public void Finish(TimeSpan patience)
    {
        if (!IsInFlight)
            return;
        if (Task.WaitAny([Task.WhenAll(_inFlight.Select(flight => flight.Update))], patience) < 0)
            QZRManager.Instance.CrashManager.LogExceptionHandling($"The save to {table} had not finished when the game quit.");
        foreach (var (update, _) in _inFlight.ToArray())
            Settle(update);
    }

    private string PathOf((string Node, string Name) key, string userId) =>
        key.Node == "" ? $"{table}/{userId}/{key.Name}" : $"{table}/{key.Node}/{userId}/{key.Name}";

    // Whatever was not written, or was queued again meanwhile, stays for the next commit.
    private void Settle(Task update)
    {
        // An update that quitting stopped waiting for has been settled already, and its entries are still here.
        var flight = _inFlight.FindIndex(sent => sent.Update == update);
        if (flight < 0)
            return;
        var sent = _inFlight[flight].Sent;
        _inFlight.RemoveAt(flight);
        update.ReportFailures();
        var isLetGo = letsRefusedGo && update.Exception?.InnerException is RefusedException;
        var isDone = update.IsCompletedSuccessfully || isLetGo;
        Failure = isDone ? null : update.Exception?.InnerException ?? new TaskCanceledException(update);
        foreach (var (key, text) in sent)
        {
            if (isDone && _pending.GetValueOrDefault(key) == text)
                _pending.Remove(key);
            if (isLetGo && !_letGo.Contains(key.Name))
                _letGo.Add(key.Name);
        }
    }
}
