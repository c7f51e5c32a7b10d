namespace QZR.Gamelogic;

internal sealed partial class QZRLeaderBoardManager
{
    /// <summary>In real seconds.</summary>
    public const int UPDATE_BOARD_SECONDS = 900;

    private HashSet<string> _cheaters = [];
    private Routine? _refreshRoutine;
    private bool _isTableLoaded;

    /// <summary>The ranking by user id, best first. Empty while it reloads.</summary>
    public OrderedDictionary<string, QZRLeaderBoardData> AllPlayersData { get; set; } = [];

    private static string UserId => QZRManager.Instance.AuthManager.GetFirebaseUserId();

    public void UpdateLeaderBoard(Action? onComplete)
    {
        AllPlayersData = [];
        _isTableLoaded = false;
        QZRManager.Instance.SaveDBManager.LoadAllUserData<QZRLeaderBoardData>(records =>
        {
            if (records is not null)
                AdoptStoredPlayerData(records.GetValueOrDefault(UserId));
            SetTable(records);
            CheckWeeklyTurn();
            onComplete?.Invoke();
        });
    }

    public void UpdatePlayerLeaderBoard()
    {
        AllPlayersData[UserId] = _playerData;
        AllPlayersData = Ranked(AllPlayersData);
    }

    /// <summary>From 1; <see cref="NoPlace"/> when the player is not in the table.</summary>
    public int GetPlayerRank() => AllPlayersData.IndexOf(UserId) is >= 0 and var index ? index + 1 : NoPlace;

    public bool GetIsCheating(string userId) => _cheaters.Contains(userId);

    private static OrderedDictionary<string, QZRLeaderBoardData> Ranked(IEnumerable<KeyValuePair<string, QZRLeaderBoardData>> entries) =>
        new(entries.OrderByDescending(entry => entry.Value.BestLevelData).ToArray());

    private void SetTable(IReadOnlyDictionary<string, QZRLeaderBoardData>? records)
    {
        var ownId = UserId;
        List<KeyValuePair<string, QZRLeaderBoardData>> entries = [];
        if (records is not null)
        {
            entries.AddRange(records.Where(entry => (!entry.Value.IsCheater || entry.Key == ownId) && entry.Value.BestLevelData > 0));
            _cheaters = [.. records.Where(entry => entry.Value.IsCheater).Select(entry => entry.Key)];
        }

        if (!entries.Exists(entry => entry.Key == ownId))
            entries.Add(new(ownId, _playerData));
        AllPlayersData = Ranked(entries);
        _isTableLoaded = records is not null;
    }

    private IEnumerable<Wait> RefreshRegularly()
    {
        while (true)
        {
            yield return Wait.RealSeconds(UPDATE_BOARD_SECONDS);
            UpdateLeaderBoard(null);
        }
    }
}
