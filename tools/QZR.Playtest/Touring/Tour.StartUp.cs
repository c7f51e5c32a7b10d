/*
 * Stages the ways in which a launch can stop short of the lobby, and pictures the panel it stops
 * on: unaccepted terms, a sign-in without an answer, gates in the configuration, injected backend
 * faults and unusable files. A stop is set up on a driver that StartOver has just made, and StopOn
 * then waits for the panel and takes the shot. Ending a game copies its crash reports into the
 * problem list, so the reports of a staged failure have to be removed before the next StartOver.
 * The windows at the end are pictured without a driver's game.
 */
using System.Net.Http;
using System.Security.Authentication;
using QZR.Content;
using QZR.Services;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void StartUp()
    {
        StartOver(new DriverOptions { TermsAccepted = false });
        StopOn("TermsPanel", "terms");
        _game.Tap("Terms of service");
        Shot("terms-text");
        _game.Tap("TermsText/Close");

        // A sign-in that is never answered holds the loading screen still, until the watchdog gives up.
        _game.BeforeBackendCall = call => call.Operation == BackendOperation.CreateUser ? new TaskCompletionSource().Task : null;
        _game.Tap("Accept");
        Shot("loading", after: 1);
        _game.RunUntil(() => _game.IsShown("NoInternetPanel"));
        Shot("no-internet");

        // The hanging sign-in needs no reset, because its hook belongs to the driver that is
        // dropped here.
        StartOver();
        Gate("ForceUpdate");
        StopOn("UpdatePanel", "update");

        StartOver();
        Gate("Maintain");
        StopOn("MaintenancePanel", "maintenance");

        StopOnFault(BackendOperation.CreateUser, "SignInFailurePanel", "sign-in-failure");
        StopOnFault(BackendOperation.Read, "FailurePanel", "cannot-start");
        // This fault and the next are both a ServiceException on the same operation and stop on
        // the same panel. Only the exceptions nested inside tell them apart, so a difference in
        // what the player reads shows in the pictures alone.
        StopOnFault(BackendOperation.CheckDependencies, "FailurePanel", "cannot-write",
            new ServiceException("Cannot open.", new UnauthorizedAccessException("Access denied.")));
        StopOnFault(BackendOperation.CheckDependencies, "FailurePanel", "untrusted-server", new ServiceException(
            "Unavailable.", new HttpRequestException("SSL failed.", new AuthenticationException("Certificate rejected."))));

        StopOnFault(BackendOperation.CheckDependencies, "FailurePanel", "server-failing",
            new ServerFailingException("The backend at 127.0.0.1:61444 is unavailable: it answered 403."));
        StopOnFault(BackendOperation.Read, "FailurePanel", "both-causes", new ServiceException("Not kept.", new AggregateException(
            new ServiceException("Cannot write.", new IOException("No space left on device", 28)),
            new ServerFailingException("It answered 503."))));

        // A folder whose account was made on another backend, and one whose backend holds other accounts but not its own.
        var folder = Directory.CreateTempSubdirectory("qzr-tour-").FullName;
        var other = Path.Combine(folder, "other.db");
        // Naming the folder lets the account in it outlast this driver, for the later games to
        // find.
        StartOver(new DriverOptions { DataFolder = folder });
        _game.InLobbyAt(2);
        _game.Quit();
        StartOver(new DriverOptions { DataFolder = folder, Platform = options => options with { Backend = other } });
        StopOn("SignInFailurePanel", "another-backend");
        _game.CrashReports.Clear();
        // A second player in a data folder of its own fills other.db with an account, so that the
        // first folder next meets a backend that has accounts, just not its own.
        StartOver(new DriverOptions
        {
            DataFolder = Path.Combine(folder, "someone"),
            Platform = options => options with { Backend = other },
        });
        _game.Start().Quit();
        StartOver(new DriverOptions { DataFolder = folder, Platform = options => options with { Backend = other } });
        StopOn("SignInFailurePanel", "unknown-account");
        _game.CrashReports.Clear();

        // Files that the game cannot use.
        var backend = Path.Combine(folder, "backend.db");
        // Noise takes the place of the database. It has to be written before the loop below, which
        // offers the same file as a certificate that is not PEM; missing.pem is never created.
        File.WriteAllBytes(backend, Random.Shared.GetItems<byte>([.. Enumerable.Range(0, 256).Select(value => (byte)value)], 8192));
        StartOver(new DriverOptions { DataFolder = folder, Platform = options => options with { Backend = backend } });
        StopOn("FailurePanel", "damaged-backend");
        _game.CrashReports.Clear();
        foreach (var (name, file) in new[] { ("certificate-missing", "missing.pem"), ("certificate-no-pem", "backend.db") })
        {
            StartOver(new DriverOptions
            {
                DataFolder = folder,
                Platform = options => options with { Backend = "https://127.0.0.1:9", BackendCertificate = Path.Combine(folder, file) },
            });
            StopOn("FailurePanel", name);
            _game.CrashReports.Clear();
        }

        // Ends the last game on the folder before the folder is deleted, and leaves a fresh driver
        // for Walk to end.
        StartOver();
        Directory.Delete(folder, recursive: true);

        // The small window of a launch that cannot open its folder.
        var denied = Path.Combine(Path.GetTempPath(), "qzr", "data");
        LaunchWindow("launch-read-only", GameSetup.CannotStart(new ServiceException($"Cannot use the data folder {denied}.",
            new IOException($"Read-only file system : '{denied}/game.lock'", 30)), denied));
        LaunchWindow("launch-damaged-settings", GameSetup.CannotStart(
            new ServiceException($"{denied}/settings.json must be a JSON object of texts (see line 3)."), denied));
        LaunchWindow("launch-already-running", GameSetup.AlreadyRunning(denied));
    }

    /// <summary>A picture of the small window that a launch shows in place of the game.</summary>
    private void LaunchWindow(string name, App window)
    {
        // Does by hand what Shot and Save do for a driver's game: one second in 60 steps, then the
        // picture and the check for cut-off texts. The shot counter is shared, so numbering runs
        // on: 17 pictures come before the first window, which becomes
        // start-up-18-launch-read-only.png. The window is shut down even if drawing or saving
        // throws.
        try
        {
            studio.Attach(window);
            for (var frame = 0; frame < 60; frame++)
                window.Step(1f / 60);
            var path = Path.Combine(folder, $"{_leg}-{++_shots:00}-{name}.png");
            studio.Save(window, path, width);
            Console.WriteLine(path);
            _problems.AddRange(window.Stage.Root.GetInTree<Label>().Where(label => label is { IsPlain: false, IsCut: true })
                .Select(label => $"{_leg}, {name}: \"{label.Text}\" does not fit {label.Owner}."));
        }
        finally
        {
            window.ShutDown();
        }
    }

    /// <summary>
    /// Changes only the first platform entry, and empties its list of versions so that the flag
    /// stands there without entries for single versions. Call it between StartOver and StopOn,
    /// while the game has not started.
    /// </summary>
    private void Gate(string flag) => _game.EditDocument(QZRConfigType.AppVersion, document =>
    {
        var gates = document["PlatformVersions"]![0]!;
        gates[flag] = true;
        gates["AppVersions"]!.AsArray().Clear();
    });

    private void StopOn(string panel, string name)
    {
        _game.StopsOn(panel);
        Shot(name);
    }

    /// <summary>
    /// Without a fault of its own the driver's standard failure is used, whose reports are known by
    /// "The backend is down."; otherwise the outer message of the fault identifies them. Only
    /// matching reports are dropped, so an unexpected crash on the way still reaches the problem
    /// list.
    /// </summary>
    private void StopOnFault(BackendOperation failing, string panel, string name, Exception? fault = null)
    {
        StartOver();
        if (fault is null)
            _game.FailBackend(failing);
        else
            _game.BeforeBackendCall = call => call.Operation == failing ? Task.FromException(fault) : null;
        StopOn(panel, name);
        _game.CrashReports.RemoveAll(report => report.Contains(fault?.Message ?? "The backend is down.", StringComparison.Ordinal));
    }
}
