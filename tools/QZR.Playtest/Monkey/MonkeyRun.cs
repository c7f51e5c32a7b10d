/*
 * Plays a row of accounts, each in its own Driver, until the log's clock reaches the given
 * minutes. One Dice, made from the seed, supplies the driver options, the account's progress and
 * the player's moves, so one draw more or less shifts all that follow. The log is shared as well,
 * and its time runs on from account to account. New accounts start without accepted terms; the
 * others go through Advance, which fills in their progress before MonkeyPlayer takes over.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Monkey;

/// <summary>One seed's run: a row of accounts, new and advanced by turns, each abused for a while.</summary>
internal sealed class MonkeyRun(int seed)
{
    private readonly Dice _dice = new(seed);

    public MonkeyLog Log { get; } = new();

    /// <summary>Throws at the first fault.</summary>
    public void Play(double minutes)
    {
        var end = minutes * 60;
        // Seed 3 starts with a new account, seed 4 with an advanced one; so does -3, as its
        // remainder is -1.
        for (var isNew = seed % 2 == 1; Log.Seconds < end; isNew = !isNew)
        {
            var options = new DriverOptions
            {
                Seed = _dice.Next(),
                Now = new DateTime(2027, 1, 1).AddSeconds(_dice.Next(2 * 365 * 86400)),
                FrameSeconds = 1f / _dice.OneOf(15, 20, 30, 30, 60),
                TermsAccepted = !isNew,
            };
            using var game = new Driver(options);
            Log.Count("accounts");
            if (isNew)
                Log.Note("a new account");
            else
                Advance(game);
            // No account gets more than half of the run, so a short run still sees both kinds: in
            // 10 minutes the cap is 300 seconds, below the shortest draw of 360.
            var stay = Math.Min(end * 0.5, _dice.Between(6, 25) * 60);
            new MonkeyPlayer(game, options.FrameSeconds, _dice, Log).PlayUntil(Math.Min(end, Log.Seconds + stay));
        }
    }

    private void Advance(Driver game)
    {
        // Every fifth level ends in the main event.
        var level = _dice.Chance(0.6) ? 5 * _dice.Next(1, 11) : _dice.Next(2, 51);
        Log.Note($"an account at level {level}");
        game.InLobbyAt(level, logic =>
        {
            logic.ScoreManager.SetScore(QZRScoreType.Coin, _dice.OneOf(0, 900, 20_000, 5_000_000));
            logic.ScoreManager.SetScore(QZRScoreType.Gem, _dice.OneOf(99, 1000, 5000, 1_000_000));
            logic.ScoreManager.SetScore(QZRScoreType.BronzeKey, _dice.OneOf(1, 3, 40));
            // Drawn once per account, so that high ascension and full talents go together.
            var isStrong = _dice.Chance(0.75);
            foreach (var hero in logic.HeroManager.GetPossibleHerosToSummon().Where(_ => _dice.Chance(0.8)))
            {
                logic.HeroManager.AddHeroAmount(hero.UniqueId, _dice.Next(20));
                // The hero must have data by now, hence AddHeroAmount first. The level is set on
                // the data object itself, so the save has to follow.
                logic.HeroManager.GetHeroData(hero.UniqueId)!.AscensionLevelData = isStrong ? _dice.Next(4, 6) : 1;
                Records.Of<QZRHeroData>(logic).SaveDBData();
            }

            foreach (var talent in logic.TalentManager.GetTalentConfigs().Where(_ => isStrong && _dice.Chance(0.9)))
                logic.TalentManager.SetTalentLevel(talent.TalentType, talent.MaxLevel);
            if (_dice.Chance(0.5))
                AddOldHabits(logic);
        });
    }

    // Enough progress and days that quests, milestones and calendars can be claimed to their ends.
    private static void AddOldHabits(QZRGameLogic logic)
    {
        foreach (var kind in QZRExtension.GetAllEnumValuesExcept(QZRTaskType.None))
            QZRManager.Instance.EventsManager.InvokeEvent(QZREventNames.OnAddTaskProgress, (kind, 1_000_000));
        var firstWeek = Records.Of<QZRFirstWeekEventData>(logic);
        firstWeek.ConnectedAmount = QZRFirstWeekEventManager.Days;
        firstWeek.SaveDBData();
    }
}
