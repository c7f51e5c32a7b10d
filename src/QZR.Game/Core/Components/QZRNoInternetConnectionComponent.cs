namespace QZR.Core;

/// <summary>The start-up's watchdog: if its scene is still up after ten seconds, it says so and quits five seconds later.</summary>
internal sealed class QZRNoInternetConnectionComponent : QZRZirnBehaviour
{
    internal required SceneObject _noInternetConnection;

    protected override void Created() => _noInternetConnection.SetActive(false);

    protected override void FirstFrame() => WaitForSeconds(10, () =>
    {
        // A known cause has its own panel, which stays until it has been read.
        if (Manager.StartUpFailure != null)
            return;
        _noInternetConnection.SetActive(true);
        App.Current.MarkFailed();
        WaitForSeconds(5, App.Current.Quit);
    });

    // The panel outlives the scene, and must not cover a main menu that was merely late.
    protected override void Destroyed() => SetActiveWithNullCheck(_noInternetConnection, false);
}
