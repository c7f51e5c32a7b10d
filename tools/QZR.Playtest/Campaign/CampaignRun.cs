/*
 * Plays a campaign day by day until the wanted level is won or the player runs out of patience.
 * Each day alternates menu chores with battles, dungeon before story, and ends with a check of the
 * account; each night restarts the game and compares the account with the evening's. The battle
 * lists, the day and the day's battle count are shared by all of these steps, and the lists end up
 * in the report.
 */
using QZR.Gamelogic;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Campaign;

/// <summary>A new account's way through the story, one sitting a day.</summary>
internal sealed partial class CampaignRun : IDisposable
{
    /// <summary>Story and dungeon together.</summary>
    public const int BattlesADay = 10;

    // After this many defeats in a day the player leaves the story until tomorrow's rewards are in.
    private const int DefeatsADay = 2;

    private readonly CampaignPlan _plan;
    private readonly Driver _game;
    private readonly MenuBot _menu;
    private readonly FightClock _clock;
    private readonly List<BattleOutcome> _story = [], _dungeon = [];
    private int _day, _battlesToday;

    public CampaignRun(CampaignPlan plan)
    {
        _plan = plan;
        _game = new Driver(QuickPlay.Options(plan.Seed));
        _menu = new MenuBot(_game, plan.Spends);
        // Made here because the clock has to listen before Play starts the game.
        _clock = new FightClock(_game);
    }

    /// <summary>A line for every battle and every evening.</summary>
    public event Action<string>? Noted;

    private QZRGameLogic Logic => _game.Game;

    private int LevelsWon => Logic.SpawnManager.GetMaxLevelCompletedData();

    /// <summary>
    /// A battle above the last level won can only be a defeat on the level now being tried. With 4
    /// levels won, the battles on level 5 add up over the days; a victory there makes it 5 won and
    /// the count drops to 0.
    /// </summary>
    private bool IsOver => LevelsWon >= Math.Min(_plan.Levels ?? int.MaxValue, Logic.SpawnManager.GetMaxLevelConfig())
        || _story.Count(battle => battle.Level > LevelsWon) >= _plan.Patience;

    /// <exception cref="DriverException">The game stalled, reported a problem or broke an invariant.</exception>
    public CampaignReport Play()
    {
        _game.Start();
        PlayDay();
        while (!IsOver)
        {
            Sleep();
            PlayDay();
        }

        var features = QZRExtension.GetAllEnumValuesExcept(QZRLockType.None).ToList();
        var heroes = Logic.HeroManager;
        return new CampaignReport(_day, _story, _dungeon, _clock.Fights,
            (features.Count(Logic.LockManager.GetIsUnLock), features.Count),
            (heroes.GetOwnedHerosAmount(), Formations.Collectable(heroes).Length));
    }

    public void Dispose() => _game.Dispose();

    private void PlayDay()
    {
        (_day, _battlesToday) = (_day + 1, 0);
        // One dungeon defeat closes the dungeon for the day, whereas the story is left after two;
        // the day ends early once neither is open.
        var (defeats, lostInDungeon) = (0, false);
        while (!IsOver && _battlesToday < BattlesADay)
        {
            // Level 1 begins by itself.
            if (LevelsWon > 0)
                _menu.DoChores();
            if (!lostInDungeon && _menu.CanEnterDungeon)
                lostInDungeon = !Fight(_menu.EnterDungeon, _dungeon);
            else if (defeats < DefeatsADay)
                defeats += Fight(_menu.EnterStory, _story) ? 0 : 1;
            else
                break;
        }

        if (LevelsWon > 0)
            _menu.EndDay();
        CheckAccount();
        Noted?.Invoke($"Evening {_day}: {Account()}");
    }

    /// <summary>
    /// The ladder both receives the outcome and, compared by reference, names the battle in the
    /// note.
    /// </summary>
    private bool Fight(Action enter, List<BattleOutcome> ladder)
    {
        if (LevelsWon > 0)
            enter();
        var bot = new BattleBot(_game, _plan.Style) { Hurries = true };
        var outcome = bot.Play();
        bot.Leave();
        ladder.Add(outcome);
        _battlesToday++;
        Noted?.Invoke($"Day {_day}, {(ladder == _story ? "story" : "dungeon")}: {outcome}");
        CheckAccount();
        return outcome.Won;
    }

    private void Sleep()
    {
        var (before, now) = (Account(), _game.Calendar.Now);
        // Wakes at noon of the next date: from 12:10 the pause is 23 hours and 50 minutes.
        _game.Restart(now.Date.AddDays(1).AddHours(12) - now);
        Expect(Account() == before, $"the account to come back as {before}, not {Account()}");
    }
}
