/*
 * Builds the load command, which passes two counts to LoadBenchmark.Run. Both options come from
 * one helper, so they share the same lower limit and take their defaults from LoadBenchmark.
 */
using System.CommandLine;
using QZR.Playtest.Load;

namespace QZR.Playtest.Commands;

internal static class LoadCommand
{
    public static Command Create()
    {
        var players = Count("--players", "Players who commit at once.", LoadBenchmark.Players);
        var board = Count("--board", "Made-up players on the leaderboard and in a main event.", LoadBenchmark.LeaderboardPlayers);
        var command = new Command("load", "Measures the hosted backend under many players, on a throw-away PostgreSQL server.")
        {
            players,
            board,
        };
        command.SetAction(given => LoadBenchmark.Run(given.GetRequiredValue(players), given.GetRequiredValue(board)));
        return command;
    }

    private static Option<int> Count(string name, string description, int byDefault)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => byDefault };
        // Runs while the command line is parsed, so 0 or a negative number ends in an error
        // message and the benchmark does not start.
        option.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError($"{name} takes a number from 1.");
        });
        return option;
    }
}
