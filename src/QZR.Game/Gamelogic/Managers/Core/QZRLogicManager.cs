namespace QZR.Gamelogic;

/// <summary>What the managers of the game hub share: loading, the bus, reports and the way to each other.</summary>
internal abstract class QZRLogicManager
{
    protected static QZRGameLogic Game => QZRGameLogic.Instance;

    protected static DateTime Now => QZRManager.Instance.TimeManager.GetCurrentDateTime();

    /// <summary>A missing document ends start-up, so that no manager saves a new record that it built from nothing.</summary>
    protected static void LoadConfig<TConfig>(QZRConfigType type, Action<TConfig> onLoaded) where TConfig : class =>
        QZRManager.Instance.ConfigManager.GetRequiredConfigAsync(type, onLoaded);

    /// <summary>The document, then the player's record, which is null for a new player.</summary>
    protected static void Load<TConfig, TData>(QZRConfigType type, Action<TConfig, TData?> onLoaded)
        where TConfig : class
        where TData : class, IQZRSaveDBData =>
        LoadConfig<TConfig>(type, config => QZRManager.Instance.SaveDBManager.LoadDBData<TData>(data => onLoaded(config, data)));

    protected static void Listen(QZREventNames eventName, Action<object?> listener) =>
        QZRManager.Instance.EventsManager.AddListener(eventName, listener);

    protected static void Raise(QZREventNames eventName, object? payload = null) =>
        QZRManager.Instance.EventsManager.InvokeEvent(eventName, payload);

    protected static void RaiseTaskProgress(QZRTaskType taskType, int amount) => Raise(QZREventNames.OnAddTaskProgress, (taskType, amount));

    protected static void Report(string message) => QZRManager.Instance.CrashManager.LogExceptionHandling(message);
}
