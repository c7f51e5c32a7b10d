using System.Net.Http;
using System.Security.Authentication;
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

        StartOver();
        Gate("ForceUpdate");
        StopOn("UpdatePanel", "update");

        StartOver();
        Gate("Maintain");
        StopOn("MaintenancePanel", "maintenance");

        StopOnFault(BackendOperation.CreateUser, "SignInFailurePanel", "sign-in-failure");
        StopOnFault(BackendOperation.Read, "FailurePanel", "cannot-start");
        StopOnFault(BackendOperation.CheckDependencies, "FailurePanel", "cannot-write",
            new ServiceException("Cannot open.", new UnauthorizedAccessException("Access denied.")));
        StopOnFault(BackendOperation.CheckDependencies, "FailurePanel", "untrusted-server", new ServiceException(
            "Unavailable.", new HttpRequestException("SSL failed.", new AuthenticationException("Certificate rejected."))));

        // A folder whose account was made on another backend.
        var folder = Directory.CreateTempSubdirectory("qzr-tour-").FullName;
        StartOver(new DriverOptions { DataFolder = folder });
        _game.InLobbyAt(2);
        _game.Quit();
        StartOver(new DriverOptions { DataFolder = folder, Platform = options => options with { Backend = Path.Combine(folder, "other.db") } });
        StopOn("SignInFailurePanel", "another-backend");
        StartOver();
        Directory.Delete(folder, recursive: true);
    }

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
