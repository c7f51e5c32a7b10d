namespace QZR.Gamelogic;

internal sealed partial class QZRLeaderBoardManager
{
    /// <summary>In real seconds.</summary>
    public const int UPDATE_BOARD_SECONDS = 900;

    private HashSet<string> _cheaters = [];
    private Routine? _refreshRoutine;
    private bool _isTableLoaded;
    private OrderedDictionary<string, QZRLeaderBoardData> _ranking = [];
    private Action? _afterFirstTable;
    private bool _isFirstTableDone;

    // A table that was read is ranked off the main thread; one given from outside is sorted at its first use.
    private bool _isRanked = true;

    /// <summary>The ranking by user id, best first. Empty while it reloads.</summary>
    public OrderedDictionary<string, QZRLeaderBoardData> AllPlayersData
    {
        get => _ranking;
        set => (_ranking, _isRanked) = (value, false);
    }

    private static string UserId => QZRManager.Instance.AuthManager.GetFirebaseUserId();

    public void UpdateLeaderBoard(Action? onComplete)
    {
        (_ranking, _isRanked) = ([], true);
        _isTableLoaded = false;
        var ownId = UserId;
        QZRManager.Instance.SaveDBManager.LoadAllUserData<QZRLeaderBoardData, Table>(records => Arrange(records, ownId), table =>
        {
            SetTable(table);
            CheckWeeklyTurn();
            onComplete?.Invoke();
            var waiting = _afterFirstTable;
            (_afterFirstTable, _isFirstTableDone) = (null, true);
            waiting?.Invoke();
        });
    }

    /// <summary>Runs once the first reading of the table has ended, well or not; at once when it has.</summary>
    public void AfterFirstTable(Action then)
    {
        if (_isFirstTableDone)
            then();
        else
            _afterFirstTable += then;
    }

    /// <summary>Moves the player alone: the rest of the table stays ranked as it was read.</summary>
    public void UpdatePlayerLeaderBoard()
    {
        if (_isRanked)
        {
            QZRRanking.Place(_ranking, UserId, _playerData, BestLevel);
            return;
        }

        _ranking[UserId] = _playerData;
        (_ranking, _isRanked) = (Ranked(_ranking), true);
    }

    /// <summary>From 1; <see cref="NoPlace"/> when the player is not in the table.</summary>
    public int GetPlayerRank() => AllPlayersData.IndexOf(UserId) is >= 0 and var index ? index + 1 : NoPlace;

    public bool GetIsCheating(string userId) => _cheaters.Contains(userId);

    private static int BestLevel(QZRLeaderBoardData player) => player.BestLevelData;

    private static OrderedDictionary<string, QZRLeaderBoardData> Ranked(IEnumerable<KeyValuePair<string, QZRLeaderBoardData>> entries) =>
        QZRRanking.Ranked(entries, BestLevel);

    /// <summary>
    /// Runs off the main thread, so that a large table costs no frame. The records are gathered once, into an array of the size that
    /// is known: what the collector traces of a fresh table is the table itself, not copies of it.
    /// </summary>
    private static Table Arrange(Dictionary<string, QZRLeaderBoardData> records, string ownId)
    {
        var (shown, cheaters) = (0, new HashSet<string>());
        foreach (var (userId, record) in records)
        {
            if (record.IsCheater)
                cheaters.Add(userId);
            if (IsShown(userId, record))
                shown++;
        }

        var entries = new KeyValuePair<string, QZRLeaderBoardData>[shown];
        shown = 0;
        foreach (var entry in records)
        {
            if (IsShown(entry.Key, entry.Value))
                entries[shown++] = entry;
        }

        return new(QZRRanking.TakeRanked(entries, BestLevel), cheaters, records.GetValueOrDefault(ownId));

        bool IsShown(string userId, QZRLeaderBoardData record) => (!record.IsCheater || userId == ownId) && record.BestLevelData > 0;
    }

    private void SetTable(Table? table)
    {
        _isTableLoaded = table is not null;
        (_ranking, _isRanked) = (table?.Ranking ?? [], true);
        _cheaters = table?.Cheaters ?? _cheaters;
        if (table is not null)
            AdoptStoredPlayerData(table.OwnRecord);
        if (!AllPlayersData.ContainsKey(UserId))
            UpdatePlayerLeaderBoard();
    }

    private IEnumerable<Wait> RefreshRegularly()
    {
        while (true)
        {
            yield return Wait.RealSeconds(UPDATE_BOARD_SECONDS);
            UpdateLeaderBoard(null);
        }
    }

    private sealed record Table(
        OrderedDictionary<string, QZRLeaderBoardData> Ranking, HashSet<string> Cheaters, QZRLeaderBoardData? OwnRecord);
}
