namespace QZR.Gamelogic;

/// <summary>Decides which features are open, and which of them the lobby has yet to announce.</summary>
internal sealed class QZRLockManager : QZRLogicManager
{
    private QZRLockConfig _config = new();
    private QZRLockData _data = new();

    public QZRLockManager(Action onComplete) =>
        Load<QZRLockConfig, QZRLockData>(QZRConfigType.LockConfig, (config, data) =>
        {
            _config = config;
            foreach (var entry in config.LockConfigs)
                entry.PanelSprite = App.Current.Resources.Load<Sprite>("Icons/Unlocks/" + entry.PanelName);
            _data = data ?? _data;
            onComplete();
        });

    public LockConfig? GetLockConfig(QZRLockType lockType) =>
        Array.Find(_config.LockConfigs, entry => entry.LockType == lockType)
        ?? QZRLookup.Missing<LockConfig>($"GetLockConfig, lockConfig is Null, lockType = {lockType}, Fix it!");

    public bool GetIsUnLock(QZRLockType lockType) => GetIsUnLock(GetLockConfig(lockType));

    /// <summary>A feature without a lock is open.</summary>
    public bool GetIsUnLock(LockConfig? lockConfig) => lockConfig is null || _data.UnlockLevel >= lockConfig.UnlockLevel;

    /// <summary>Called as a story battle starts: features open by starting their level, won or not.</summary>
    public void AddUnlockLevel()
    {
        var level = Game.SpawnManager.GetCurrentLevel();
        if (level <= _data.UnlockLevel)
            return;
        _data.UnlockLevel = level;
        _data.SaveDBData();
    }

    /// <summary>The announcements that are due, in the order of their kinds.</summary>
    public List<LockConfig> TryShowUnLockPanel() =>
        Enum.GetValues<QZRLockType>()
            .Where(lockType => lockType != QZRLockType.None)
            .Select(GetLockConfig)
            .OfType<LockConfig>()
            .Where(entry => entry.ShowLock && !_data.AlreadyShowed.Contains(entry.LockType) && GetIsUnLock(entry))
            .ToList();

    public void AddAlreadyShowed(QZRLockType lockType)
    {
        if (_data.AlreadyShowed.Contains(lockType))
            return;
        _data.AlreadyShowed.Add(lockType);
        _data.SaveDBData();
    }
}
