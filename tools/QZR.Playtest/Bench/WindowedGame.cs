using QZR.Desktop;
using QZR.Services;

namespace QZR.Playtest.Bench;

/// <summary>A driver's game as a player has it: in the window at up to 60 frames a second, with sound and the threaded platform.</summary>
internal sealed class WindowedGame : IDisposable
{
    public static readonly Pixels Size = new(480, 960);

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Speaker _speaker;

    public WindowedGame(string? dataFolder, string? backend = null, string? backendCertificate = null)
    {
        Driver = new Driver(new DriverOptions
        {
            DataFolder = dataFolder,
            Now = DateTime.Now,
            Platform = simulated => new PlatformOptions(simulated.DataFolder, simulated.ConfigFolder)
            {
                Time = simulated.Time,
                IsNetworkReachable = simulated.IsNetworkReachable,
                Backend = backend,
                BackendCertificate = backendCertificate,
            },
        });
        // As a launch finds it: the folder exists, and holds what the runtime compiled last time.
        Directory.CreateDirectory(Driver.DataFolder);
        WarmUp.Start(Driver.DataFolder);
        Window = new Window(Size, waitsForMonitor: false);
        _speaker = new Speaker();
        Driver.Started += app =>
        {
            app.Ui.Font = Window.Renderer.Font;
            app.Audio = _speaker.Mixer;
        };
        Meter = new FrameMeter(Driver, () => Show(Driver.App));

        // Work in the background gets as long between two frames as it does in the game.
        Driver.AfterFrame += () => Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (FrameLength - Meter.Elapsed).Ticks)));
    }

    public Driver Driver { get; }

    public Window Window { get; }

    public FrameMeter Meter { get; }

    public void Show(App app)
    {
        Window.Show(app);
        Window.Poll();
    }

    public void Dispose()
    {
        Driver.Dispose();
        _speaker.Dispose();
        Window.Dispose();
    }
}
