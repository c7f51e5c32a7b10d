namespace QZR.Engine;

/// <summary>All active canvases: hands them the pointer and the keys, and has them drawn.</summary>
public sealed class Ui(Input input)
{
    /// <summary>From the end of a click to the start of the next, in real time.</summary>
    private const float DoubleClickSeconds = 0.25f;

    // A press that travels this far inside a scroll view is a drag and no longer a click.
    private const float DragDistance = 24;

    private readonly List<SceneObject> _hits = [];
    private IPointerHandler? _handler;
    private ScrollView? _scrollView;
    private Vector2 _pressedAt;
    private (Button Button, Vector2 Place, double Time)? _recentClick;

    /// <summary>The typeface that labels are measured with; the window supplies the real one.</summary>
    public IFont Font { get; set; } = new AverageFont();

    /// <summary>The button under the pointer when the widgets were last drawn.</summary>
    public Button? Hovered { get; private set; }

    public Button? Pressed { get; private set; }

    public TextField? Focused { get; private set; }

    internal List<Canvas> Canvases { get; } = [];

    internal List<WorldCanvas> WorldCanvases { get; } = [];

    /// <summary>The topmost widget that catches the pointer at a point of the canvas.</summary>
    public SceneObject? HitAt(Vector2 point)
    {
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            Canvases[i].Cast(point, _hits);
            if (_hits.Count > 0)
                return _hits[0];
        }

        return null;
    }

    /// <summary>
    /// Whether a press there would be the second half of a double click, on a button that the first half put under the pointer.
    /// Such a press is dropped: it would close the window just opened, or buy what lay behind the one just closed.
    /// </summary>
    public bool IsStrayPress(Vector2 point) =>
        _recentClick is { } click
        && Vector2.Distance(point, click.Place) < DragDistance
        && HitAt(point)?.GetInParents<Button>() != click.Button;

    public void Paint(IPainter painter)
    {
        Hovered = HitAt(input.Pointer)?.GetInParents<Button>();
        if (Camera.Main is { } camera)
        {
            foreach (var canvas in WorldCanvases)
                WidgetTree.Paint(canvas, camera, painter);
        }

        foreach (var canvas in Canvases)
            WidgetTree.Paint(canvas, painter);
    }

    internal void DispatchInput()
    {
        if (App.Current.Time.RealNow - _recentClick?.Time > DoubleClickSeconds)
            _recentClick = null;
        if (input.Wheel != 0)
            ScrollViewOver(HitAt(input.Pointer))?.Turn(input.Wheel);
        if (Focused is { IsRunning: false })
            Focused = null;
        Focused?.Type(input.Typed);
        if (input.TouchCount == 0)
            return;

        var touch = input.Touch;
        if (touch.Phase == TouchPhase.Began)
            Press(touch.Position);
        else if (touch.Phase == TouchPhase.Ended)
            Release(touch.Position);
        else
            Drag(touch);
    }

    private static ScrollView? ScrollViewOver(SceneObject? hit) =>
        hit?.GetInParents<ScrollView>() is { IsRunning: true } view ? view : null;

    private void Press(Vector2 position)
    {
        var hit = HitAt(position);
        _pressedAt = position;
        Pressed = hit?.GetInParents<Button>() is { CanBePressed: true } button && !IsStrayPress(position) ? button : null;
        Focused = hit?.GetInParents<TextField>() is { Interactable: true } field ? field : null;
        _scrollView = ScrollViewOver(hit);
        _scrollView?.Halt();
        _handler = hit?.GetInParents<IPointerHandler>();
        _handler?.OnPointerDown(position);
    }

    private void Drag(Touch touch)
    {
        if (_scrollView is not { IsRunning: true } view || (!view.IsHeld && Vector2.Distance(touch.Position, _pressedAt) < DragDistance))
            return;
        Pressed = null;
        view.Drag(touch.Delta);
    }

    private void Release(Vector2 position)
    {
        var (button, handler) = (Pressed, _handler);
        _scrollView?.LetGo();
        (Pressed, _handler, _scrollView) = (null, null, null);

        // The handler hears the release even if it was hidden meanwhile: whatever the press began has to end.
        if (handler is Component { IsDestroyed: false })
            handler.OnPointerUp(position);
        if (button is { CanBePressed: true } && !input.WasInterrupted && HitAt(position)?.GetInParents<Button>() == button)
        {
            _recentClick = (button, position, App.Current.Time.RealNow);
            button.Click();
        }
    }
}
