/*
 * Turns the game's events into bookkeeping: Listen subscribes to them, balance changes go to Book,
 * and claims go to Cover with a source name and the rewards that the game's state now shows as
 * claimed. These lists hold earlier claims too, so a reward carries an occasion, such as a day, a
 * round or a config's id, that tells a new claim from an old one. Rounds are not asked of the game
 * but counted from _entries, so they depend on what was booked before.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Monkey;

// The menu's rewards. The game says what it takes to be claimed; which day or round that is, and what was paid before, the books say.
internal sealed partial class Ledger
{
    /// <summary>
    /// Entries are looked up again by these names to count rounds, so the source passed to Cover
    /// and the one searched for must stay the same.
    /// </summary>
    private const string WeeklyMilestone = "weekly milestone";
    private const string FirstWeekDay = "first week";
    private const string Login = "login calendar";

    /// <summary>
    /// Part of the occasion of what can be claimed anew each day: mail, play time and daily tasks.
    /// </summary>
    private DateOnly _today;

    private void Listen()
    {
        // The event's argument is a boxed tuple of exactly this shape, or the cast throws; its two
        // numbers are ignored.
        On(QZREventNames.OnUpdateScoreType, change => Book(new Goods((((QZRScoreType, int, int))change!).Item1)));
        On(QZREventNames.OnSetHeroAmount, id => Book(Goods.Hero((int)id!)));
        On(QZREventNames.OnUpdateHeroData, id => Book(Goods.Hero((int)id!)));
        On(QZREventNames.OnRefreshDay, _ => OnNewDay());
        On(QZREventNames.OnClaimMail, _ => Cover("mail", Mail()));
        On(QZREventNames.OnClaimMileStoneReward, _ => Cover("play time", PlayTime()));
        On(QZREventNames.OnClaimFirstWeekReward, _ => Cover(FirstWeekDay, FirstWeek()));
        On(QZREventNames.OnClaimLoginReward, _ => Cover(Login, LoginDays()));
        On(QZREventNames.OnClaimLevelChest, _ => Cover("level chest", LevelChests()));
        On(QZREventNames.OnClaimStageChest, _ => Cover("stage chest", StageChests()));
        On(QZREventNames.OnClaimTask, _ => Cover("task", Tasks(QZRTasksType.Daily).Concat(Tasks(QZRTasksType.Weekly))));
        On(QZREventNames.OnClaimTaskProgress, _ => CoverMilestone());
        On(QZREventNames.OnClaimAchievement, id => Cover("achievement", Tiers((int)id!)));
        On(QZREventNames.OnClaimLeaderBoardReward, _ => Cover("ranking", Ranking()));
        On(QZREventNames.OnReedemKey, _ => Cover("code", Codes()));
        ListenToEarnings();
    }

    private static void On(QZREventNames name, Action<object?> listener) => QZRManager.Instance.EventsManager.AddListener(name, listener);

    private static IEnumerable<Reward> Of(object occasion, params IEnumerable<QZRScoreHelper>? scores) =>
        (scores ?? []).Select(score => new Reward(occasion, new Goods(score.ScoreType), score.ScoreAmount));

    /// <summary>
    /// A missing list gives no rewards, and OfType drops null entries, so a config without a hero
    /// needs no check by its caller.
    /// </summary>
    private static IEnumerable<Reward> OfHeroes(object occasion, params IEnumerable<QZRHeroHelper?>? heroes) =>
        (heroes ?? []).OfType<QZRHeroHelper>().Select(hero => new Reward(occasion, Goods.Hero(hero.HeroUniqueId), hero.Amount));

    private IEnumerable<Reward> Mail() => Of(_today, _logic.MailManager.GetDailyMailConfig()!.ScoreReward);

    /// <summary>
    /// The amount follows the level at the moment of asking, so a row claimed earlier today may now
    /// show another amount; its occasion stays the same.
    /// </summary>
    private IEnumerable<Reward> PlayTime() =>
        from row in _logic.PlayTimeManager.GetPlayTimeConfigs()
        where _logic.PlayTimeManager.GetClaimedReward(row.MileStoneSeconds)
        let amount = row.GetRewardAmount(_logic.SpawnManager.GetCurrentLevel())
        select new Reward((_today, row.MileStoneSeconds), new Goods(row.ScoreType), amount);

    private IEnumerable<Reward> FirstWeek() => Records.Of<QZRFirstWeekEventData>(_logic).ClaimDays
        .SelectMany(day => Of(day, _logic.FirstWeekEventManager.GetFirstWeekDayConfig(day)!.ScoreRewards));

    // The calendar starts again on the day after its last claim, and once when the first week is over.
    private IEnumerable<Reward> LoginDays()
    {
        var isWeekOver = _logic.FirstWeekEventManager.GetFinishClaimFirstWeekRewards();
        // FindLastIndex gives -1 when no first-week entry exists, and Skip then passes over
        // nothing.
        var since = _entries.Skip(isWeekOver ? _entries.FindLastIndex(entry => entry.Source == FirstWeekDay) : 0);
        // Today's entries are left out, so that the claim which completes a round still belongs to
        // it. If Days were 7, six earlier entries would give round 0 and seven round 1. The flag
        // keeps round 0 after the first week apart from round 0 during it.
        var round = (isWeekOver, since.Count(entry => entry.Source == Login && entry.Day < _today) / QZRLoginEventManager.Days);
        return Records.Of<QZRLoginEventData>(_logic).ClaimDays.Select(day => _logic.LoginEventManager.GetLoginEventConfig(day)!).SelectMany(
            day => day.ScoreReward.ScoreType == QZRScoreType.None
                ? OfHeroes((round, day.Day), day.HeroReward)
                : Of((round, day.Day), day.ScoreReward));
    }

    private IEnumerable<Reward> LevelChests() => _logic.LevelChestManager.GetLevelChestConfigs()
        .Where(chest => _logic.LevelChestManager.GetClaimedChest(chest.Level))
        .SelectMany(chest => Of(chest.Level, chest.ScoreRewards).Concat(OfHeroes(chest.Level, chest.HeroReward)));

    private IEnumerable<Reward> StageChests() => Records.Of<QZRStageChestData>(_logic).StageClaimed
        .SelectMany(level => Of(level, _logic.StageChestManager.GetStageChestConfig(level)!.ScoreRewards));

    // The weekly group starts again with its last milestone.
    private object RoundOf(QZRTasksType kind) =>
        kind == QZRTasksType.Daily ? _today : _entries.Count(entry => entry.Source == WeeklyMilestone) / MilestonesOf(kind).Length;

    private TaskMilestoneConfig[] MilestonesOf(QZRTasksType kind) =>
        Records.Of<QZRTasksConfig>(_logic).GetTaskConfig(kind)!.TaskMilestoneConfigs;

    /// <summary>
    /// One reward per completed turn, up to the limit: 3 completions with a limit of 2 give turns 1
    /// and 2, and without a limit all three. A task with no data yet gives none.
    /// </summary>
    private IEnumerable<Reward> Tasks(QZRTasksType kind) =>
        from task in _logic.TaskManager.GetAllTasks(kind)
        from turn in Enumerable.Range(1, _logic.TaskManager.GetTaskData(task.UniqueId)?.CompletionAmount ?? 0)
        where task.CompletionLimit == TaskConfig.NoLimit || turn <= task.CompletionLimit
        from reward in Of((RoundOf(kind), task.UniqueId, turn), task.ScoreReward)
        select reward;

    private void CoverMilestone()
    {
        const string DailyMilestone = "daily milestone";
        // The listener passes on nothing that tells the group, so it is worked out: a claimed
        // daily reward that the books have not used yet means daily, otherwise the claim is taken
        // as weekly. The text names source, occasion and goods.
        if (Milestones(QZRTasksType.Daily).Any(reward => !IsUsed($"{DailyMilestone} {reward.Occasion} {reward.Goods}")))
            Cover(DailyMilestone, Milestones(QZRTasksType.Daily));
        else
            Cover(WeeklyMilestone, Milestones(QZRTasksType.Weekly));
    }

    private IEnumerable<Reward> Milestones(QZRTasksType kind) => MilestonesOf(kind)
        .Where(milestone => _logic.TaskManager.GetIsClaimedTaskProgress(kind, milestone))
        .SelectMany(milestone => Of((RoundOf(kind), milestone.UniqueId), milestone.ScoreReward));

    /// <summary>
    /// Tiers are claimed in order, so the completion count says how many to take from the start: 2
    /// gives occasions (id, 0) and (id, 1).
    /// </summary>
    private IEnumerable<Reward> Tiers(int id) => _logic.AchievementManager.GetAchievementConfig(id)!.Achievements
        .Take(_logic.AchievementManager.GetAchievementData(id)!.CompletionAmount)
        .SelectMany((tier, index) => Of((id, index), tier.ScoreReward));

    private IEnumerable<Reward> Ranking()
    {
        var turn = _logic.LeaderBoardManager.GetPersonalData();
        // Written as JSON, the date data tells one ranking period from another by its content.
        return Of(QZRJson.Write(turn.DateData), _logic.LeaderBoardManager.GetScoreHelpers(turn.LastWeekPlace));
    }

    /// <summary>
    /// The code itself is the occasion, with no day or round, so redeeming it again later would not
    /// make a new one.
    /// </summary>
    private IEnumerable<Reward> Codes() => Records.Of<QZRReedemConfig>(_logic).ReedemConfigs
        .Where(code => _logic.ReedemManager.GetIsContain(code.ReedemKey))
        .SelectMany(code => Of(code.ReedemKey, code.ScoreRewards).Concat(OfHeroes(code.ReedemKey, code.HeroRewards)));
}
