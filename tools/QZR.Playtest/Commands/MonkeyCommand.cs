/*
 * Plays a MonkeyRun from a seed for a number of game minutes and reports how it went. FirstFault
 * turns the exception that ends a run into a return value, so Run can still print the log's
 * figures after a failure. Figures go to standard output, the details of a fault to standard
 * error.
 */
using System.CommandLine;
using QZR.Playtest.Monkey;

namespace QZR.Playtest.Commands;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "How long to play, in game minutes.", DefaultValueFactory = _ => 10 };
        var missed = new Option<bool>("--missed") { Description = "Also lists the buttons that were never pressed." };
        var command = new Command("monkey", "Plays at random, with restarts and a failing backend, and stops at the first fault.")
        {
            seed, minutes, missed,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes), given.GetValue(missed)));
        return command;
    }

    private static int Run(int seed, double minutes, bool listsMissed)
    {
        var run = new MonkeyRun(seed);
        var fault = FirstFault(run, minutes);
        Console.WriteLine($"seed: {seed}");
        foreach (var (name, value) in run.Log.Figures)
            Console.WriteLine($"{name}: {value}");
        // Printed for failed runs too; a run cut short by a fault has had less time to reach its
        // buttons.
        foreach (var button in listsMissed ? run.Log.UnpressedButtons : [])
            Console.WriteLine($"missed: {button}");
        Console.WriteLine($"faults: {(fault is null ? 0 : 1)}");
        if (fault is null)
            return 0;
        Console.Error.WriteLine($"The last actions of --seed {seed} --minutes {minutes}:");
        Console.Error.WriteLine(string.Join('\n', run.Log.LastActions));
        // A MonkeyFault is told by its message alone; another exception is printed whole, with its
        // type and stack trace.
        Console.Error.WriteLine(fault is MonkeyFault ? fault.Message : fault);
        return 1;
    }

    private static Exception? FirstFault(MonkeyRun run, double minutes)
    {
        // The game tells standard error of every start that the monkey spoils.
        var errors = Console.Error;
        // This redirects the whole process, so the finally block must put the old writer back
        // before Run prints the fault there.
        Console.SetError(TextWriter.Null);
        try
        {
            run.Play(minutes);
            return null;
        }
        catch (Exception fault)
        {
            // Every exception type counts as a fault, not only MonkeyFault.
            return fault;
        }
        finally
        {
            Console.SetError(errors);
        }
    }
}
