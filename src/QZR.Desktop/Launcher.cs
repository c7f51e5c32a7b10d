using System.Diagnostics;
using System.Runtime.InteropServices;
using QZR.Content;
using QZR.Services;

namespace QZR.Desktop;

/// <summary>Opens the platform, the game and its window, runs them and closes them again.</summary>
internal sealed class Launcher(Platform platform, LaunchOptions options)
{
    private static readonly Pixels RefusalSize = new(360, 720);

    // The game reports a fault in one of its steps by itself.
    private Exception? _reported;

    /// <returns>The process's exit code.</returns>
    public static int Run(LaunchOptions options)
    {
        Platform platform;
        try
        {
            platform = Platform.Open(new PlatformOptions(options.DataFolder, GameSetup.ConfigFolder) { Backend = options.Backend });
        }
        catch (FolderInUseException refusal)
        {
            Exit.Refuse(refusal.Message);
            return ShowRefusal(GameSetup.AlreadyRunning(refusal.Folder), knockOn: refusal.Folder);
        }
        catch (ServiceException refusal)
        {
            // The system's own words go to standard error; the window says what they mean.
            Exit.Refuse(refusal.Message);
            return ShowRefusal(GameSetup.CannotStart(refusal, options.DataFolder));
        }

        using (platform)
            return new Launcher(platform, options).Run(options.Seed ?? Random.Shared.Next());
    }

    private void Play(App app)
    {
        using var interrupted = QuitOn(PosixSignal.SIGINT, app);
        using var terminated = QuitOn(PosixSignal.SIGTERM, app);
        using var hungUp = QuitOn(PosixSignal.SIGHUP, app);
        using var window = new Window(options.WindowSize);
        using var speaker = new Speaker();
        app.Ui.Font = window.Renderer.Font;
        app.Audio = speaker.Mixer;
        window.SetIcon(app.Resources.Load<SvgSprite>("Icons/App")!);
        new GameLoop(app, window, speaker.Mixer, platform.Folder).Run(options.FrameShown);
    }

    // A small window, so that a launch from an icon says why no game appears. Without a display, the line on standard error is all.
    /// <param name="knockOn">The data folder of a running game, which is asked to show its window once this one is open.</param>
    private static int ShowRefusal(App app, string? knockOn = null)
    {
        if (!HasDisplay)
        {
            if (knockOn != null)
                DataFolder.Knock(knockOn);
            return Exit.Refused;
        }

        using var interrupted = QuitOn(PosixSignal.SIGINT, app);
        using var terminated = QuitOn(PosixSignal.SIGTERM, app);
        using (var window = new Window(RefusalSize, onTop: true))
        {
            app.Ui.Font = window.Renderer.Font;

            // The running game comes to the front when it hears the knock; this window then goes in front of it.
            var opened = Stopwatch.StartNew();
            if (knockOn != null)
                DataFolder.Knock(knockOn);
            new GameLoop(app, window, new Mixer()).Run(_ =>
            {
                if (knockOn != null && opened.IsRunning && opened.Elapsed > GameLoop.KnockInterval * 3)
                {
                    opened.Stop();
                    window.Raise();
                }
            });
        }

        app.ShutDown();
        return Exit.Refused;
    }

    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static PosixSignalRegistration QuitOn(PosixSignal signal, App app) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal finds a game that did not answer the first, and ends it.
        context.Cancel = !app.IsQuitRequested;
        app.Quit();
    });

    private int Run(int seed)
    {
        platform.Crashes.ReportUncaughtExceptionsAsFatal = true;
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => platform.Crashes.RecordUncaught((Exception)fault.ExceptionObject);
        App? app = null;
        var played = Attempt(() =>
        {
            WarmUp.Start(platform.Folder.Root);
            app = GameSetup.Create(platform, seed);
            app.Faulted += fault => _reported = fault;
            Play(app);
        });

        // Shutting down commits the pending saves, which is worth trying after a crash too.
        var saved = Attempt(() => app?.ShutDown());
        return !played || !saved ? Exit.Crashed : app!.EndsInFailure ? Exit.Refused : Exit.Clean;
    }

    private bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception fault)
        {
            if (fault != _reported)
                platform.Crashes.RecordUncaught(fault);
            Console.Error.WriteLine($"QZR had to stop, and has left a report in {platform.Folder.Root}: {fault.Message}");
            return false;
        }
    }
}
