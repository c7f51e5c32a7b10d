/*
 * Runs a HeroTrial on a fixed mid-story battle setup and prints one win rate per hero, then the
 * mean and the largest distance from it. The seed goes to the trial, and the level can be swapped
 * from the command line.
 */
using System.CommandLine;
using QZR.Playtest.Bots;
using QZR.Playtest.Campaign;

namespace QZR.Playtest.Commands;

internal static class HeroesCommand
{
    // About what the campaign's bot has in the middle of the story.
    private static readonly BattleSetup MidGame = new(24) { Ascension = 3, Talents = 0.4f };

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed, the same run.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var level = new Option<int?>("--level") { Description = $"Another level than {MidGame.Level}.", HelpName = "N" };
        var command = new Command("heroes", "Plays every formation in the middle of the story, and prints each hero's win rate.")
        {
            seed, level,
        };
        command.SetAction(given =>
        {
            // Only the level changes; Ascension and Talents keep their mid-game values at any
            // level.
            var setup = MidGame with { Level = given.GetValue(level) ?? MidGame.Level };
            var rates = new HeroTrial(setup, given.GetValue(seed)).Run();
            var mean = rates.Average(rate => rate.Won);
            foreach (var (hero, won) in rates)
                Console.WriteLine($"win_percent_{hero.ToLowerInvariant().Replace(' ', '_')}: {won:0}");
            Console.WriteLine($"win_percent_mean: {mean:0}");
            // The gap counts in both directions: rates of 40, 50 and 75 have a mean of 55 and a
            // widest gap of 20.
            Console.WriteLine($"widest_gap_points: {rates.Max(rate => Math.Abs(rate.Won - mean)):0}");
        });
        return command;
    }
}
