/*
 * Measures start-up from outside the process: Run starts a child several times and stops the clock
 * when RunChild calls back. RunOnce is the launching side, which looks at each shown frame, prints
 * its line once the lobby is there and quits.
 */
using System.Diagnostics;
using QZR.Desktop;
using QZR.Services;

namespace QZR.Playtest.Bench;

/// <summary>From the start of a process until a returning player sees the lobby, through the game's own launcher.</summary>
internal static class LaunchBench
{
    private const int Launches = 5;
    private const double StallSeconds = 60;

    public static void Run(string dataFolder)
    {
        List<double> seconds = [];
        for (var launch = 0; launch < Launches; launch++)
        {
            var start = Stopwatch.GetTimestamp();
            Benchmark.RunChild([Benchmark.LaunchChild, dataFolder], _ => seconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds));
        }

        // Of five sorted times the median is the third, so one or two slow launches hardly move
        // the figure.
        Benchmark.Print("launch_s", seconds.Median());
    }

    /// <summary>Prints one line when the lobby has faded in, and quits.</summary>
    public static int RunOnce(string dataFolder)
    {
        var hasArrived = false;
        List<string> reports = [];
        Platform? platform = null;
        var exitCode = Launcher.Run(new LaunchOptions(dataFolder) { WindowSize = WindowedGame.Size, FrameShown = Look });
        Benchmark.RequireNoReports(reports);
        // A launch that gave up after StallSeconds also quits, so the launcher's own exit code
        // cannot tell it from an arrival.
        return hasArrived ? exitCode : Exit.Crashed;

        void Look(App app)
        {
            // Subscribed on the first shown frame only; the null check keeps later frames from
            // adding Note again.
            if (platform is null)
                (platform = QZRManager.Platform).Crashes.Recorded += Note;
            hasArrived = app.Stage.SceneIndex == QZRScenes.MainMenu
                && !app.Stage.Root.Tree().Any(node => node is { Name: "Fade", IsActive: true });
            if (hasArrived)
                Console.WriteLine("lobby");
            if (hasArrived || app.Time.RealNow > StallSeconds)
                app.Quit();
        }

        void Note(CrashKind kind, string message)
        {
            if (kind != CrashKind.Log)
                reports.Add(message);
        }
    }
}
