using System.CommandLine;
using QZR.Playtest.Load;

namespace QZR.Playtest.Commands;

internal static class LoadCommand
{
    public static Command Create()
    {
        var command = new Command("load", "Measures the hosted backend under many players, on a throw-away PostgreSQL server.");
        command.SetAction(_ => LoadBenchmark.Run());
        return command;
    }
}
