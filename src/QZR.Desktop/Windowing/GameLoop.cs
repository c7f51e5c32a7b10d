using System.Diagnostics;
using QZR.Services;

namespace QZR.Desktop;

/// <summary>Steps an application on the real clock and shows it, until it quits or its window is closed.</summary>
/// <param name="folder">Watched for a second launch that asks to see this window.</param>
internal sealed class GameLoop(App app, Window window, Mixer mixer, DataFolder? folder = null)
{
    public static readonly TimeSpan KnockInterval = TimeSpan.FromSeconds(0.5);

    private const int UsualRate = 60;
    private const int MinimisedRate = 10;

    // Waking this much early leaves the last of the wait to the monitor's own beat.
    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(1);

    private readonly Controls _controls = new(app, window);

    public void Run(Action<App>? frameShown)
    {
        var last = Stopwatch.GetTimestamp();
        var lastKnock = last;
        while (!app.IsQuitRequested)
        {
            // The game may ask first, and go on.
            if (window.TakeCloseRequest())
                app.RequestClose();
            var now = Stopwatch.GetTimestamp();
            if (folder != null && Stopwatch.GetElapsedTime(lastKnock, now) > KnockInterval)
            {
                lastKnock = now;
                if (folder.TakeKnock())
                    window.Raise();
            }

            app.SetPaused(mixer.IsPaused = window.IsMinimised);
            app.Step((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (!app.IsPaused)
            {
                window.Show(app);
                frameShown?.Invoke(app);
            }

            AwaitNextFrame(now);
        }
    }

    private void AwaitNextFrame(long frameStart)
    {
        var rate = app.IsPaused ? MinimisedRate : app.TargetFrameRate > 0 ? app.TargetFrameRate : UsualRate;
        var length = TimeSpan.FromSeconds(1.0 / rate) - Slack;
        for (_controls.Poll(); Stopwatch.GetElapsedTime(frameStart) < length; _controls.Poll())
            Thread.Sleep(app.IsPaused ? 1000 / MinimisedRate : 1);
    }
}
