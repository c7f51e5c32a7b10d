namespace QZR.Core;

/// <summary>Starts everything: creates the hub, and goes on to the loading screen when its first phase is done.</summary>
internal sealed class QZRBaseLoaderComponent : QZRZirnBehaviour
{
    private const float BackendPatience = 30;

    protected override void Created() => Owner.KeepAcrossScenes();

    protected override void FirstFrame() => WaitForSeconds(0.05f, () =>
    {
        var timeLimit = WaitForSeconds(BackendPatience, () =>
        {
            if (Manager.StartUpFailure is null)
                Manager.FailStartUp(QZRTroubleWords.NoAnswer(BackendPatience));
        });
        new QZRManager().LoadManager(() =>
        {
            timeLimit.Stop();
            if (Manager.StartUpFailure != null)
                return;
            QZRExtension.LoadScene(QZRScenes.Loading);
            WaitForSeconds(2, Owner.Destroy);
        });
    });
}
