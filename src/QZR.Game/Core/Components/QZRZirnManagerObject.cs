namespace QZR.Core;

/// <summary>Hosts the routines of plain managers across scenes, and turns pause and quit into bus events.</summary>
internal sealed class QZRZirnManagerObject : QZRZirnBehaviour
{
    public static QZRZirnManagerObject Instance { get => App.Slot<QZRZirnManagerObject>()!; private set => App.SetSlot(value); }

    protected override void Created()
    {
        if (Instance is { IsDestroyed: false })
            return;
        Instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void ApplicationPaused(bool paused) => InvokeEvent(QZREventNames.OnPause, paused);

    protected override void ApplicationQuitting() => InvokeEvent(QZREventNames.OnApplicationQuit);
}
