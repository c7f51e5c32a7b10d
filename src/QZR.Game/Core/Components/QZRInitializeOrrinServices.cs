namespace QZR.Core;

/// <summary>Starts the online services. Nothing waits for them, and a failure is only reported.</summary>
internal sealed class QZRInitializeOrrinServices : QZRZirnBehaviour
{
    internal string environment = "production";

    protected override void Created() => App.Current.Continue(QZRManager.Platform.OnlineServices.InitializeAsync(environment), start =>
    {
        if (start.Exception?.InnerException is { } failure)
            Manager.CrashManager.LogExceptionHandling($"{failure}");
    });

    protected override void FirstFrame() => Owner.KeepAcrossScenes();
}
