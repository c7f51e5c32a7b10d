namespace QZR.Gamelogic;

/// <summary>Ranks all players by how far they have come in the story, and pays for the place held when a week turns.</summary>
internal sealed partial class QZRLeaderBoardManager : QZRLogicManager
{
    public const int NoPlace = 9999;

    private QZRLeaderBoardConfig _config = new();
    private QZRLeaderBoardPersonalData _personalData = new();

    public QZRLeaderBoardManager(Action onComplete)
    {
        LoadIconSprites();
        Load<QZRLeaderBoardConfig, QZRLeaderBoardPersonalData>(QZRConfigType.LeaderBoardConfig, (config, data) =>
        {
            _config = config;
            LoadDBPersonalData(data);
            QZRManager.Instance.SaveDBManager.GetLeaderBoardDBData<QZRLeaderBoardData>((stored, wasRead) =>
                GetLeaderBoardDBData(onComplete, stored, wasRead));
        });
    }

    public void LoadDBPersonalData(QZRLeaderBoardPersonalData? data)
    {
        _personalData = data ?? new() { DateData = Now.GetLastMonday(), RewardClaimed = true, LastWeekPlace = NoPlace };
        if (data is null)
            _personalData.SaveDBData();
    }

    /// <param name="wasRead">False after a failed read, which says nothing about whether a record is stored.</param>
    public void GetLeaderBoardDBData(Action onComplete, QZRLeaderBoardData? data, bool wasRead = true)
    {
        _playerData = data ?? new() { NameData = GetRandomName(), IconTypeData = GetRandomIcon(App.Current.Random) };
        _isPlayerDataKnown = wasRead;
        SetBestLevelData(Game.SpawnManager.GetMaxLevelCompletedData() + 1);
        Listen(QZREventNames.OnRefreshDay, OnRefreshDay);
        QZRZirnManagerObject.Instance.StopAndStartCoroutine(ref _refreshRoutine, RefreshRegularly());
        UpdateLeaderBoard(onComplete);
    }

    public QZRLeaderBoardPersonalData GetPersonalData() => _personalData;

    public LeaderBoardRewardConfig[] GetLeaderBoardRewardConfig() => _config.LeaderBoardRewardConfig;

    public QZRScoreHelper[]? GetScoreHelpers(int place) =>
        Array.Find(_config.LeaderBoardRewardConfig, row => row.Min <= place && place <= row.Max)?.ScoreRewards
        ?? QZRLookup.Missing<QZRScoreHelper[]>($"try GetScoreHelpers, QZRScoreHelper[] == null, place = {place}, fix config");

    public void OnRefreshDay(object? payload) => CheckWeeklyTurn();

    public void TryClaimRankingReward()
    {
        if (_personalData.RewardClaimed)
            return;
        Game.ScoreManager.RedeemScoreRewards(GetScoreHelpers(_personalData.LastWeekPlace));
        _personalData.RewardClaimed = true;
        Raise(QZREventNames.OnClaimLeaderBoardReward);
        _personalData.SaveDBData();
    }

    /// <summary>Without a loaded table the player would stand alone in first place, so the turn waits for the next good one.</summary>
    private void CheckWeeklyTurn()
    {
        if (!_isTableLoaded || !_personalData.DateData.IsNextMondayOrBeyond(Now))
            return;
        _personalData.DateData = Now.GetLastMonday();
        _personalData.RewardClaimed = false;
        UpdatePlayerLeaderBoard();
        _personalData.LastWeekPlace = GetPlayerRank();
        _personalData.SaveDBData();
    }
}
