namespace QZR.Engine;

/// <summary>The pointer and the keyboard. The window or a driver feeds it between frames; a frame sees one steady picture.</summary>
public sealed class Input
{
    // Presses and releases are shown one a frame, so that none is lost however quickly they come.
    private readonly Queue<(Vector2 Position, bool Interrupted)> _edges = new();
    private Vector2 _fedPosition;
    private bool _fedDown;
    private float _fedWheel;
    private string _fedText = "";
    private bool _isDown;

    /// <summary>Where the pointer is, pressed or not, in canvas units from the canvas's centre.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>The left mouse button is the one touch. It is still counted in the frame in which it ends.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The touch of this frame or, while there is none, the last one.</summary>
    public Touch Touch { get; private set; }

    /// <summary>Notches turned away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>What was typed or pasted; a backspace is '\b' and the enter key '\n'.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>The touch ended because the application paused, so it is no click.</summary>
    internal bool WasInterrupted { get; private set; }

    public void FeedPointer(Vector2 position, bool down)
    {
        if (down != _fedDown)
            _edges.Enqueue((position, false));
        (_fedPosition, _fedDown) = (position, down);
    }

    public void FeedWheel(float notches) => _fedWheel += notches;

    public void FeedText(string text) => _fedText += text;

    internal void Interrupt()
    {
        if (_fedDown)
            _edges.Enqueue((_fedPosition, true));
        _fedDown = false;
    }

    internal void BeginFrame()
    {
        var last = Pointer;
        var flips = _edges.TryDequeue(out var edge);
        Pointer = flips ? edge.Position : _fedPosition;
        WasInterrupted = flips && edge.Interrupted;
        _isDown ^= flips;
        TouchCount = _isDown || flips ? 1 : 0;
        if (flips)
            Touch = _isDown ? new Touch(TouchPhase.Began, Pointer, default) : new Touch(TouchPhase.Ended, Pointer, Pointer - last);
        else if (_isDown)
            Touch = new Touch(Pointer == last ? TouchPhase.Stationary : TouchPhase.Moved, Pointer, Pointer - last);

        (Wheel, _fedWheel) = (_fedWheel, 0);
        (Typed, _fedText) = (_fedText, "");
    }
}
