using QZR.Services;

namespace QZR.Core;

/// <summary>The core hub: it creates one of every service at start-up and keeps them until the application ends.</summary>
internal sealed partial class QZRManager
{
    public QZREventsManager EventsManager = null!;
    public QZRPoolManager PoolManager = null!;
    public QZRCrashManager CrashManager = null!;

    public QZRManager() => Instance ??= this;

    public static QZRManager Instance { get => App.Slot<QZRManager>()!; private set => App.SetSlot(value); }

    /// <summary>The world outside the game. It is there before the hub is.</summary>
    public static Platform Platform => App.Slot<Platform>()!;
}
