/*
 * Defines the battle command, which plays one battle with the bot, prints the outcome and can save
 * pictures of it. Create declares the options and turns the parsed values into a setup; Run starts
 * the game, enters the battle and lets the bot play. When a folder is given, the bot's reported
 * moments tell the camera what to photograph, and the camera saves the planned pictures after
 * later frames.
 */
using System.CommandLine;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Commands;

internal static class BattleCommand
{
    // Real seconds into a fight at which it is photographed: the charge, the clash and its thick.
    private static readonly float[] FightMoments = [1.2f, 1.6f, 2.5f];

    public static Command Create()
    {
        var level = new Option<int>("--level") { Description = "The level to play.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "Picks the battle.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var shots = new Option<string>("--shots") { Description = "A folder for pictures of every wave.", HelpName = "DIR" };
        var dungeon = new Option<bool>("--dungeon") { Description = "The level is one of the dungeon." };
        var style = new Option<BotStyle>("--style") { Description = "How the bot plays." };
        var fresh = new Option<bool>("--fresh") { Description = "No ascensions and talents, instead of those fit for the level." };
        var ascension = new Option<int?>("--ascension") { Description = "The ascension of every hero.", HelpName = "N" };
        var formation = new Option<int[]>("--formation")
        {
            Description = "Up to five hero ids.",
            HelpName = "ID",
            Arity = new ArgumentArity(1, 5),
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("battle", "Lets the bot play one battle, and prints the outcome.")
        {
            level, seed, shots, dungeon, style, fresh, ascension, formation,
        };
        command.SetAction(given =>
        {
            // An absent or empty list of ids becomes null, so the setup never gets an empty
            // formation.
            var setup = new BattleSetup(given.GetValue(level))
            {
                Dungeon = given.GetValue(dungeon),
                Ascension = given.GetValue(ascension),
                Formation = given.GetValue(formation) is [_, ..] ids ? ids : null,
            };
            return Run(setup, !given.GetValue(fresh), given.GetValue(seed), given.GetValue(style), given.GetValue(shots));
        });
        return command;
    }

    /// <summary>
    /// Returns 1 if the game reported a crash and 0 otherwise; a lost battle is still 0.
    /// </summary>
    private static int Run(BattleSetup setup, bool fitted, int seed, BotStyle style, string? shots)
    {
        // Declared before the game, so it is disposed after it. Without a folder there is neither
        // studio nor camera, and the calls to them are skipped.
        using var studio = shots is null ? null : new Studio();
        using var game = new Driver(new DriverOptions { Seed = seed });
        // Subscribed ahead of the start, so that the studio does not miss it.
        game.Started += app => studio?.Attach(app);
        game.Start();
        (fitted ? setup.Fitted(game) : setup).Enter(game);

        var bot = new BattleBot(game, style);
        var camera = studio is null ? null : new BattleCamera(game, studio, shots!);
        // Moments whose name ends in "fight" get three delayed pictures, all others one at once.
        bot.Reached += moment => camera?.Take(moment, moment.EndsWith("fight", StringComparison.Ordinal) ? FightMoments : []);
        Console.WriteLine(bot.Play());
        game.Run(2);
        // The game has run on for a little first. This also drops any fight pictures still
        // waiting.
        camera?.Take("result", []);
        foreach (var report in game.CrashReports)
            Console.Error.WriteLine(report);
        return game.CrashReports.Count > 0 ? 1 : 0;
    }

    /// <summary>Takes its pictures between the bot's own frames, so that the battle is the same with and without them.</summary>
    private sealed class BattleCamera
    {
        /// <summary>
        /// In order of due time, so looking at the head is enough.
        /// </summary>
        private readonly Queue<(double Due, string Name)> _planned = new();
        private readonly Driver _game;
        private readonly Action<string> _save;
        private int _count;

        public BattleCamera(Driver game, Studio studio, string folder)
        {
            _game = game;
            // The counter rises with each picture, so the files sort in the order they were taken,
            // as in 001, 002, 003.
            _save = name => studio.Save(game.App, Path.Combine(folder, $"{++_count:000}-{name}.png"));
            game.AfterFrame += () =>
            {
                // Takes at most one picture a frame; if two are due, the second waits for the next
                // frame.
                if (_planned.TryPeek(out var next) && game.App.Time.RealNow >= next.Due)
                    _save(_planned.Dequeue().Name);
            };
        }

        /// <param name="delays">One picture after each of these pauses in turn; without any, one picture at once.</param>
        public void Take(string name, float[] delays)
        {
            // Pictures left from an earlier moment would otherwise be taken late, under a name
            // that no longer fits.
            _planned.Clear();
            if (delays.Length == 0)
                _save(name);
            var due = _game.App.Time.RealNow;
            // The pauses add up: 1.2, 1.6 and 2.5 give pictures 1.2, 2.8 and 5.3 real seconds
            // after the call.
            foreach (var delay in delays)
                _planned.Enqueue((due += delay, name));
        }
    }
}
