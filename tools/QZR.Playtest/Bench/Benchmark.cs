using System.Diagnostics;
using QZR.Services;

namespace QZR.Playtest.Bench;

/// <summary>Prints the game's figures as "name: value" lines. It fails on a fault or a stall, never on a slow figure.</summary>
internal static class Benchmark
{
    public const string LaunchChild = "one-launch";
    public const string SessionChild = "one-session";

    public static readonly string[] Parts = ["logic", "launch", .. SessionBench.Parts];

    private static readonly TimeSpan Stall = TimeSpan.FromMinutes(20);

    public static int Run(string[] parts)
    {
        if (parts.Contains("logic"))
            LogicBench.Run();

        // The account is made with the real cost of a password, which every launch pays again.
        var rounds = new PlatformOptions("", "").PasswordIterations;
        using var player = new Driver(new DriverOptions
        {
            Now = DateTime.Now,
            Platform = options => options with { PasswordIterations = rounds },
        });
        MenuWalk.Prepare(player).Quit();

        if (parts.Contains("launch"))
            LaunchBench.Run(player.DataFolder);
        if (parts.Intersect(SessionBench.Parts).Any())
            RunChild([SessionChild, player.DataFolder, .. parts], Console.WriteLine);
        RequireNoReports(player.CrashReports);
        return 0;
    }

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>The longest frame as a figure, and on a second line what the player was doing in the longest few.</summary>
    public static void PrintWorst(string name, List<Frame> frames)
    {
        var worst = frames.OrderByDescending(frame => frame.Milliseconds).Take(8).ToList();
        Print($"{name}_ms", worst[0].Milliseconds);
        Console.WriteLine($"{name}s: {string.Join("; ", worst)}");
    }

    public static void RequireNoReports(List<string> reports)
    {
        if (reports.Count > 0)
            throw new DriverException(string.Join('\n', reports));
    }

    /// <summary>Runs a hidden command of the benchmark in a process of its own, and hands on each line as it is printed.</summary>
    public static void RunChild(string[] arguments, Action<string> hear)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Benchmark).Assembly.Location, "bench", .. arguments]);
        start.RedirectStandardOutput = true;
        using var child = Process.Start(start)!;
        using var stall = new CancellationTokenSource(Stall);
        stall.Token.Register(child.Kill);
        while (child.StandardOutput.ReadLine() is { } line)
            hear(line);
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new DriverException($"The benchmark's {arguments[0]} {(stall.IsCancellationRequested ? "stalled" : "failed")}.");
    }
}
