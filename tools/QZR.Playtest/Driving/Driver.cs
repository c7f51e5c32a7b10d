using QZR.Content;
using QZR.Services;

namespace QZR.Playtest;

/// <summary>
/// The real game without a window, on a manual clock and an inline backend: the same options and steps give the same run.
/// An exception in a frame reaches whoever asked for the step.
/// </summary>
internal sealed partial class Driver : IDisposable
{
    private readonly DriverOptions _options;
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("qzr-");

    /// <summary>Starts nothing yet, so that documents, faults and hooks can be set first.</summary>
    public Driver(DriverOptions? options = null)
    {
        _options = options ?? new DriverOptions();
        DataFolder = _options.DataFolder ?? Path.Combine(_scratch.FullName, "data");
        Calendar = new ManualCalendar(_options.Now);
    }

    /// <summary>At every start, before the application's first frame.</summary>
    public event Action<App>? Started;

    public event Action? BeforeFrame;

    public event Action? AfterFrame;

    public string DataFolder { get; }

    public ManualCalendar Calendar { get; }

    /// <summary>The application of the latest start.</summary>
    public App App { get; private set; } = null!;

    public Platform Platform { get; private set; } = null!;

    /// <summary>False before the first start, and once the game has quit, by itself or when told to.</summary>
    public bool IsRunning { get; private set; }

    public int SceneIndex => App.Stage.SceneIndex;

    /// <summary>The handled and the fatal problems of all starts so far.</summary>
    public List<string> CrashReports { get; } = [];

    /// <summary>Runs before each backend call: a faulted or cancelled task ends the call so, and a pending one holds it back.</summary>
    public Func<BackendCall, Task?>? BeforeBackendCall { get; set; }

    /// <summary>Starts end in an empty scene, where no screen touches the managers and level 1 does not begin by itself.</summary>
    public bool EmptyMenu { get; set; }

    /// <summary>A new driver whose game has just reached the main menu.</summary>
    public static Driver Boot(DriverOptions? options = null) => new Driver(options).Start();

    /// <summary>Starts the game and runs it until the main menu is loaded.</summary>
    public Driver Start()
    {
        Launch();
        RunUntil(() => SceneIndex == QZRScenes.MainMenu || QZRManager.Instance?.StartUpFailure != null, "the main menu");
        return QZRManager.Instance.StartUpFailure is { } cause ? throw new DriverException($"Start-up failed: {cause}") : this;
    }

    /// <summary>Starts the game without running a frame.</summary>
    public Driver Launch()
    {
        Quit();
        Platform = Platform.Open(_options.Platform(PlatformOptions.Simulated(DataFolder, _editedConfig ?? GameSetup.ConfigFolder) with
        {
            Time = Calendar,
            BeforeBackendCall = call => BeforeBackendCall?.Invoke(call) ?? Task.CompletedTask,
        }));
        Platform.Crashes.Recorded += (kind, message) =>
        {
            if (kind != CrashKind.Log)
                CrashReports.Add(message);
        };
        if (_options.TermsAccepted)
            Platform.Preferences.SetInt(QZRAcceptTermsComponent.ACCEPT_TERMS, 1);
        App = GameSetup.Create(Platform, _options.Seed, EmptyMenu ? () => new SceneObject("Empty menu") : null);
        IsRunning = true;
        Started?.Invoke(App);
        return this;
    }

    /// <summary>Starts the game and runs it until that panel of the start-up has opened.</summary>
    public void StopsOn(string panel)
    {
        Launch().RunUntil(() => IsShown(panel), panel);
        Run(0.5f);
    }

    /// <summary>Closes the window: the game saves and ends.</summary>
    public void Quit()
    {
        if (IsRunning)
            App.ShutDown();
        Kill();
    }

    /// <summary>Closes the window as a player does: true when the game ended, false when it asked first and plays on.</summary>
    public bool CloseWindow()
    {
        App.RequestClose();
        if (App.IsQuitRequested)
            Quit();
        else
            Step();
        return !IsRunning;
    }

    /// <summary>Ends the game without telling it, so whatever was not committed is lost.</summary>
    public void Kill()
    {
        if (IsRunning)
            Platform.Dispose();
        IsRunning = false;
    }

    /// <summary>Quits, lets the calendar move on, and starts again on the same folder.</summary>
    public Driver Restart(TimeSpan away = default)
    {
        Quit();
        JumpCalendar(away);
        return Start();
    }

    /// <summary>From now on, every backend call of that kind fails.</summary>
    public void FailBackend(BackendOperation operation, string pathPrefix = "") => BeforeBackendCall = call =>
        call.Operation == operation && (pathPrefix == "" || call.Paths.Any(path => path.StartsWith(pathPrefix, StringComparison.Ordinal)))
            ? Task.FromException(new ServiceException("The backend is down."))
            : null;

    public void Dispose()
    {
        // What a test still holds back must not make the last commit wait.
        BeforeBackendCall = null;
        Quit();
        _scratch.Delete(recursive: true);
    }
}
