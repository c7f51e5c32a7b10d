using QZR.Services;

namespace QZR.Core;

/// <summary>The core hub: it creates one of every service at start-up and keeps them until the application ends.</summary>
internal sealed partial class QZRManager : IQZRBaseManager
{
    public QZREventsManager EventsManager = null!;
    public QZRSaveManager SaveManager = null!;
    public QZRPoolManager PoolManager = null!;
    public QZRAddressableManager? AddressableManager = null;
    public QZRLocalFileManager? LocalFileManager = null;
    public QZRAdsManager? AdsManager = null;
    public QZRTimeManager TimeManager = null!;
    public QZROfflineTimeManager OfflineTimeManager = null!;
    public QZRForceUpdateManager ForceUpdateManager = null!;
    public QZRAuthManager AuthManager = null!;
    public QZRSaveDBManager SaveDBManager = null!;
    public QZRCrashManager CrashManager = null!;
    public QZRStorageManager StorageManager = null!;
    public QZRConfigManager ConfigManager = null!;
    public QZRAnalyticsManager AnalyticsManager = null!;
    public QZRGoogleSheetAnalyticsManager GoogleSheetAnalyticsManager = null!;

    public QZRManager() => Instance ??= this;

    public static QZRManager Instance { get => App.Slot<QZRManager>()!; private set => App.SetSlot(value); }

    /// <summary>The world outside the game. It is there before the hub is.</summary>
    public static Platform Platform => App.Slot<Platform>()!;
}
