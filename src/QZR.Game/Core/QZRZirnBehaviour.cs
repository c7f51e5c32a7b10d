namespace QZR.Core;

/// <summary>The base of the game's scene components: the hub, the bus, waits and tweens.</summary>
internal abstract partial class QZRZirnBehaviour : Component
{
    public static QZRManager Manager => QZRManager.Instance;

    public static QZRZirnManagerObject ZirnManager => QZRZirnManagerObject.Instance;

    // Scene 0 runs before there is a hub.
    private static QZREventsManager? Bus => Manager?.EventsManager;

    public static void AddListener(QZREventNames eventName, Action<object?> callback) => Bus?.AddListener(eventName, callback);

    public static void RemoveListener(QZREventNames eventName, Action<object?> callback) => Bus?.RemoveListener(eventName, callback);

    public static void InvokeEvent(QZREventNames eventName, object? payload = null) => Bus?.InvokeEvent(eventName, payload);

    public static void SetActiveFalseIfNeeded(SceneObject go)
    {
        if (go.IsActive)
            go.SetActive(false);
    }

    public static void SetActiveWithNullCheck(SceneObject? go, bool isActive)
    {
        if (go is { IsDestroyed: false })
            go.SetActive(isActive);
    }
}
