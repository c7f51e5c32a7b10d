namespace QZR.Core;

internal sealed partial class QZRManager
{
    /// <summary>The first reason why start-up cannot go on; null while all is well.</summary>
    public string? StartUpFailure { get; private set; }

    /// <summary>The first phase: the services that need no signed-in player.</summary>
    public void LoadManager(Action? onComplete) => InitFirebase(() => InitManagers(onComplete));

    /// <summary>The second phase: sign-in, then the services that need the player. Answers false when sign-in fails.</summary>
    public void LoadAuthManager(Action<bool>? onComplete) => AuthManager = new QZRAuthManager(signedIn =>
    {
        if (signedIn)
            QZRZirnManagerObject.Instance.StartRoutine(InitAuthManagers(onComplete));
        else
            onComplete?.Invoke(false);
    });

    /// <summary>Ends start-up on a panel that names the cause. The caller must not call back.</summary>
    /// <param name="cause">What the log keeps; the panel's words too where there is no <paramref name="failure"/>.</param>
    /// <param name="failure">The panel says it in the player's words, after <paramref name="lead"/>.</param>
    public void FailStartUp(string cause, Exception? failure = null, string? lead = null)
    {
        var words = failure is null
            ? null
            : QZRTroubleWords.AtStart(failure) ?? QZRTroubleWords.Unnamed(failure, QZRTroubleWords.Where.Here);
        StartUpFailure ??= QZRTroubleWords.Shown(words is null ? cause : $"{(lead is null ? "" : lead + " ")}{words}");
        App.Current.MarkFailed();
        Console.Error.WriteLine(cause);

        // Not through the crash manager, which does not exist before the backend is available.
        Platform.Crashes.RecordException(QZRCrashManager.ExceptionPrefix + cause);
    }

    private void InitFirebase(Action onComplete) => App.Current.Continue(Platform.Backend.CheckDependenciesAsync(), check =>
    {
        if (check.IsCompletedSuccessfully)
            onComplete();
        else
            FailStartUp($"The backend is not available. {check.FailureText()}", check.Exception);
    });

    private void InitManagers(Action? onComplete)
    {
        CrashManager = new QZRCrashManager();
        App.Current.Stage.Add(new SceneObject("ZirnManager")).Add(new QZRZirnManagerObject());
        EventsManager = new QZREventsManager();
        AnalyticsManager = new QZRAnalyticsManager();
        StorageManager = new QZRStorageManager();
        SaveManager = new QZRSaveManager();
        QZRZirnManagerObject.Instance.StartRoutine(InitializeManagersAsync(onComplete));
    }

    private IEnumerable<Wait> InitializeManagersAsync(Action? onComplete) => Batch(
            ready => ConfigManager = new QZRConfigManager(ready),
            ready => PoolManager = new QZRPoolManager(ready))
        .Concat(Batch(
            ready => ForceUpdateManager = new QZRForceUpdateManager(ready),
            ready => GoogleSheetAnalyticsManager = new QZRGoogleSheetAnalyticsManager(ready)))
        .Then(onComplete);

    private IEnumerable<Wait> InitAuthManagers(Action<bool>? onComplete) => Batch(ready => SaveDBManager = new QZRSaveDBManager(ready))
        .Concat(Batch(ready => TimeManager = new QZRTimeManager(ready)))
        .Concat(Batch(ready => OfflineTimeManager = new QZROfflineTimeManager(ready)))
        .Then(() => onComplete?.Invoke(true));

    /// <summary>Creates the services in order and waits until each has called back.</summary>
    private static IEnumerable<Wait> Batch(params Action<Action>[] creators)
    {
        var initializedManagers = 0;
        var numManagers = creators.Length;
        foreach (var create in creators)
            create(() => initializedManagers++);
        while (initializedManagers < numManagers)
            yield return Wait.NextFrame;
    }
}
