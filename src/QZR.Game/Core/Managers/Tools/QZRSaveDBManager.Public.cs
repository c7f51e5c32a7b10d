using QZR.Services;

namespace QZR.Core;

// The tables that every player reads. Callbacks never come inside the call, and a record that cannot be read counts as absent.
internal sealed partial class QZRSaveDBManager
{
    // By path and by what the reader makes of it.
    private readonly Dictionary<(string Path, Type Records), (string? Version, object? Records)> _heldTables = [];

    /// <summary>The key of a level in the main-event table.</summary>
    public static string MainEventLevelKey(int level) => $"level_{level}";

    /// <param name="onComplete">Takes the player's own record or null, and whether the read succeeded: if not, there may be one.</param>
    public void GetLeaderBoardDBData<T>(Action<T?, bool> onComplete) where T : class, IQZRSavePublicDBData =>
        ReadRecord($"{LEADER_BOARD_USERS}/{_userId}", onComplete);

    public void GetRealTimeConfigDBData<T>(Action<T?> onComplete) where T : class =>
        ReadRecord<T>(REAL_TIME_CONFIG, (record, _) => onComplete(record));

    /// <summary>The leaderboard's records by user id; null when the read fails.</summary>
    public void LoadAllUserData<T>(Action<Dictionary<string, T>?> onComplete) where T : class, IQZRSavePublicDBData =>
        LoadAllUserData<T, Dictionary<string, T>>(records => records, onComplete);

    /// <summary>
    /// The same, with <paramref name="arrange"/> run on the backend's thread: it must touch nothing of the game, and change none of
    /// the records, which a later read of an unchanged table hands to it again.
    /// </summary>
    public void LoadAllUserData<T, TResult>(Func<Dictionary<string, T>, TResult> arrange, Action<TResult?> onComplete)
        where T : class, IQZRSavePublicDBData
        where TResult : class =>
        ReadTableAgain(LEADER_BOARD_USERS, RecordsByPlayer<T>, arrange, onComplete);

    /// <summary>The main event's records by level key and user id; null when the read fails.</summary>
    public void LoadAllMainEventUserData<T>(Action<Dictionary<string, Dictionary<string, T>>?> onComplete)
        where T : class, IQZRSavePublicDBData =>
        LoadAllMainEventUserData<T, Dictionary<string, Dictionary<string, T>>>(levels => levels, onComplete);

    /// <summary>The same, with <paramref name="arrange"/> run on the backend's thread: it must touch nothing of the game.</summary>
    public void LoadAllMainEventUserData<T, TResult>(
        Func<Dictionary<string, Dictionary<string, T>>, TResult> arrange, Action<TResult?> onComplete)
        where T : class, IQZRSavePublicDBData
        where TResult : class =>
        ReadTable(
            MAIN_EVENT,
            table => arrange(Collect(table, level => RecordsByPlayer<T>(level) is { Count: > 0 } all ? all : null)),
            onComplete);

    /// <summary>Written at once, outside the commits; should that fail, it is sent again at each commit until it is stored.</summary>
    public void ForceSaveMainEventDB(int level, IQZRSavePublicDBData saveData)
    {
        _pendingMainEventSaves.Add(saveData, MainEventLevelKey(level));
        _pendingMainEventSaves.Send(_firebaseDB, _userId);
    }

    public void RemoveSaveMainEventDB(int level, string userId) =>
        App.Current.Continue(_firebaseDB.RemoveAsync($"{MAIN_EVENT}/{MainEventLevelKey(level)}/{userId}"), QZRExtension.ReportFailures);

    private static Dictionary<string, T> RecordsByPlayer<T>(DataNode? players) where T : class =>
        Collect(players, player => QZRJson.ReadOrNull<T>(player[typeof(T).Name]?.RecordJson));

    private static Dictionary<string, T> Collect<T>(DataNode? parent, Func<DataNode, T?> read) where T : class
    {
        if (parent is null)
            return [];

        // Of its full size at once: a large table grown step by step leaves the collector its outgrown copies to trace.
        var found = new Dictionary<string, T>(parent.Children.Count);
        foreach (var (key, child) in parent.Children)
        {
            if (read(child) is { } value)
                found[key] = value;
        }

        return found;
    }

    private void ReadRecord<T>(string parentPath, Action<T?, bool> onComplete) where T : class => App.Current.Continue(
        _firebaseDB.ReadAsync($"{parentPath}/{typeof(T).Name}", node => QZRJson.ReadOrNull<T>(node?.RecordJson)),
        read => onComplete(read.IsCompletedSuccessfully ? read.Result : null, read.IsCompletedSuccessfully));

    // A table that is read every quarter of an hour: unchanged, it costs neither the transfer nor the garbage of parsing it again.
    private void ReadTableAgain<TRecords, TResult>(
        string path, Func<DataNode?, TRecords> parse, Func<TRecords, TResult> arrange, Action<TResult?> onComplete)
        where TRecords : class
        where TResult : class
    {
        var key = (path, typeof(TRecords));
        var held = _heldTables.GetValueOrDefault(key);
        var reading = _firebaseDB.ReadIfChangedAsync(
            path,
            held.Version,
            table => Arranged(parse(table)),
            () => Arranged((TRecords)held.Records!));
        App.Current.Continue(reading, read =>
        {
            read.ReportFailures();
            if (!read.IsCompletedSuccessfully)
            {
                onComplete(null);
                return;
            }

            var (version, _, (records, result)) = read.Result;
            if (version is null)
                _heldTables.Remove(key);
            else
                _heldTables[key] = (version, records);
            onComplete(result);
        });

        (TRecords, TResult) Arranged(TRecords records) => (records, arrange(records));
    }

    // The conversion runs on the backend's thread, so a large table costs no frame.
    private void ReadTable<T>(string path, Func<DataNode?, T> convert, Action<T?> onComplete) where T : class =>
        App.Current.Continue(_firebaseDB.ReadAsync(path, convert), read =>
        {
            read.ReportFailures();
            onComplete(read.IsCompletedSuccessfully ? read.Result : null);
        });
}
