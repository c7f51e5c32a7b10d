namespace QZR.Core;

// Subscriptions that end by themselves when the component's object is destroyed. Make each once, usually in Created.
internal abstract partial class QZRZirnBehaviour
{
    protected void Listen(QZREventNames eventName, Action handler) => ListenToAny(eventName, _ => handler());

    /// <summary>A payload of another type is ignored.</summary>
    protected void Listen<TPayload>(QZREventNames eventName, Action<TPayload> handler) => ListenToAny(eventName, payload =>
    {
        if (payload is TPayload typed)
            handler(typed);
    });

    protected void ListenWhileActive(QZREventNames eventName, Action handler) => Listen(eventName, () =>
    {
        if (IsRunning)
            handler();
    });

    protected void ListenWhileActive<TPayload>(QZREventNames eventName, Action<TPayload> handler) => Listen<TPayload>(eventName, payload =>
    {
        if (IsRunning)
            handler(payload);
    });

    /// <summary>Waits on the persistent host, so that an object that is hidden at the time hears it too.</summary>
    protected void ListenOneFrameLate(QZREventNames eventName, Action handler) => Listen(eventName, () => ZirnManager.WaitForFrame(() =>
    {
        if (!IsDestroyed)
            handler();
    }));

    protected void ListenToAny(QZREventNames eventName, Action<object?> handler)
    {
        AddListener(eventName, handler);
        Owner.Destroying += () => RemoveListener(eventName, handler);
    }
}
