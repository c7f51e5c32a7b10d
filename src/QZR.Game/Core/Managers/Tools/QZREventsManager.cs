namespace QZR.Core;

/// <summary>The event bus. Listeners run in the order in which they subscribed, on the raiser's stack.</summary>
internal sealed class QZREventsManager
{
    // An emptied list is kept, so that listeners who come and go with pooled objects cost no allocation.
    private readonly Dictionary<QZREventNames, Listeners> activeListeners = [];

    /// <summary>A listener added while its event is being dispatched is called in that dispatch.</summary>
    public void AddListener(QZREventNames eventName, Action<object?> listener)
    {
        if (!activeListeners.TryGetValue(eventName, out var listeners))
            activeListeners[eventName] = listeners = new Listeners();
        listeners.Add(listener);
    }

    public void RemoveListener(QZREventNames eventName, Action<object?> listener) =>
        activeListeners.GetValueOrDefault(eventName)?.Remove(listener);

    public void InvokeEvent(QZREventNames eventName, object? payload = null) =>
        activeListeners.GetValueOrDefault(eventName)?.Dispatch(payload);

    private sealed class Listeners
    {
        private readonly List<Action<object?>> _callbacks = [];

        // For each dispatch under way, outermost first, the position of the listener that it calls next.
        private readonly List<int> _next = new(2);

        public void Add(Action<object?> listener) => _callbacks.Add(listener);

        public void Remove(Action<object?> listener)
        {
            var position = _callbacks.IndexOf(listener);
            if (position < 0)
                return;
            _callbacks.RemoveAt(position);
            for (var depth = 0; depth < _next.Count; depth++)
            {
                if (_next[depth] > position)
                    _next[depth]--;
            }
        }

        public void Dispatch(object? payload)
        {
            var depth = _next.Count;
            _next.Add(0);
            try
            {
                while (_next[depth] < _callbacks.Count)
                    _callbacks[_next[depth]++](payload);
            }
            finally
            {
                _next.RemoveAt(depth);
            }
        }
    }
}
