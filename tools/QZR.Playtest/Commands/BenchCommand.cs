/*
 * Builds the bench command, whose action passes the chosen measurements to Benchmark.Run. It also
 * carries two hidden child commands, each of which runs one bench on a given folder and returns
 * that bench's result as the exit code.
 */
using System.CommandLine;
using QZR.Playtest.Bench;

namespace QZR.Playtest.Commands;

internal static class BenchCommand
{
    public static Command Create()
    {
        // Without the option, the default is all of Benchmark.Parts; a name outside that list is a
        // parse error.
        var only = new Option<string[]>("--only")
        {
            Description = "Only these measurements.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => Benchmark.Parts,
        }.AcceptOnlyFromAmong(Benchmark.Parts);
        var command = new Command("bench", "Measures speed and memory, in a window of 480 x 960. Give it a quiet machine.")
        {
            only,
            Child(Benchmark.LaunchChild, (folder, _) => LaunchBench.RunOnce(folder)),
            Child(Benchmark.SessionChild, SessionBench.Run),
        };
        command.SetAction(given => Benchmark.Run(given.GetRequiredValue(only)));
        return command;
    }

    // What has to begin in a fresh process, as the game does.
    private static Command Child(string name, Func<string, string[], int> run)
    {
        var (folder, parts) = (new Argument<string>("folder"), new Argument<string[]>("parts"));
        var command = new Command(name) { folder, parts };
        command.Hidden = true;
        // Parts that are left out become an empty array, so run never receives null.
        command.SetAction(given => run(given.GetRequiredValue(folder), given.GetValue(parts) ?? []));
        return command;
    }
}
