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

    private void StopOnFault(BackendOperation failing, string panel, string name)
    {
        StartOver();
        _game.FailBackend(failing);
        StopOn(panel, name);
        _game.CrashReports.RemoveAll(report => report.Contains("The backend is down."));
    }
}
