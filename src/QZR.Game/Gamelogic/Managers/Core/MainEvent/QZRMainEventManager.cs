namespace QZR.Gamelogic;

/// <summary>The main event's standings, as they were at start-up, and its rewards.</summary>
internal sealed partial class QZRMainEventManager : QZRLogicManager
{
    private QZRMainEventConfig _config = new();
    private Dictionary<string, Dictionary<string, QZRMainEventData>> _standings = [];

    public QZRMainEventManager(Action onComplete) => LoadConfig<QZRMainEventConfig>(QZRConfigType.MainEventConfig, config =>
    {
        _config = config;

        // After the leaderboard's table: a fresh table of many players is many small objects that stay, and what a start-up makes
        // last is what the next young collection, in some later frame, copies. The leaderboard's, with a name for each player, is
        // the larger; read first, it has grown old while the standings are read, and only their damages are left to copy.
        Game.LeaderBoardManager.AfterFirstTable(() => ReadStandings(onComplete));
    });

    private static string OwnId => QZRManager.Instance.AuthManager.GetFirebaseUserId();

    private void ReadStandings(Action onComplete)
    {
        var ownId = OwnId;
        QZRManager.Instance.SaveDBManager.LoadAllMainEventUserData<QZRMainEventData, Standings>(
            standings => new(standings, RankedLevel.OfAll(standings, ownId)),
            read =>
            {
                (_standings, _rankedLevels) = read is null ? (_standings, _rankedLevels) : (read.ByLevel, read.Ranked);
                onComplete();
            });
    }

    public float GetDuration() => _config.Duration;

    public float GetEventTimeScale() => _config.EventTimeScale;

    /// <summary>By level key, then by user id.</summary>
    public Dictionary<string, Dictionary<string, QZRMainEventData>> GetAllUsersMainEventData() => _standings;

    public Dictionary<string, QZRMainEventData> GetLevelLeaderBoard(int level) =>
        _standings.GetValueOrDefault(QZRSaveDBManager.MainEventLevelKey(level)) ?? [];

    /// <summary>Publishes the player's result and answers a copy of the level's table with it, highest damage first.</summary>
    public OrderedDictionary<string, QZRMainEventData> UpdateMainEventTable(int level, QZRMainEventData mine)
    {
        QZRManager.Instance.SaveDBManager.ForceSaveMainEventDB(level, mine);
        return RankingOf(level).With(mine);
    }

    public MainEventRewardConfig[]? GetMainEventRewardConfig(int level) =>
        Array.Find(_config.MainEventConfigs, range => range.MinLevel <= level && level <= range.MaxLevel)?.MainEventRewardConfigs
        ?? QZRLookup.Missing<MainEventRewardConfig[]>($"try GetMainEventRewardConfig, level = {level}, fix config");

    /// <summary>The rewards of the highest tier that the damage reaches.</summary>
    public QZRScoreHelper[]? GetScoreHelpers(int level, int damage) =>
        GetMainEventRewardConfig(level)?.Where(tier => tier.DamageRequirement <= damage).MaxBy(tier => tier.DamageRequirement)?.ScoreRewards
        ?? QZRLookup.Missing<QZRScoreHelper[]>(
            $"try GetScoreHelpers, QZRScoreHelper[] == null, level = {level}, damage = {damage}, fix config");
}
