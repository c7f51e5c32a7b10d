namespace QZR.Playtest;

// Everything here goes through the application's input, as the window's mouse and keys do. Points are in canvas units.
internal sealed partial class Driver
{
    // Where a finger tries a widget, as shares of its size from its centre: a backdrop, for one, is free only near its edges.
    private static readonly Vector2[] Spots =
        [new(0, 0), new(0, 0.3f), new(0, -0.3f), new(0.3f, 0), new(-0.3f, 0), new(0, 0.48f), new(0, -0.48f)];

    /// <summary>Taps the named widget; of several with that name, the first that a finger can reach.</summary>
    public void Tap(string path) => Tap(FindAll(path).FirstOrDefault(node => ReachablePoint(node) != null) ?? Find(path));

    /// <summary>Whether a finger can reach a widget of that name as things are, without scrolling.</summary>
    public bool CanTap(string path) =>
        FindAll(path).Any(node => ReachablePoint(node) != null && node.Get<Button>() is not { CanBePressed: false });

    /// <summary>Scrolls the widget into view and taps it, after any double click. Fails when it is hidden, covered or disabled.</summary>
    public void Tap(SceneObject widget)
    {
        var point = Reach(widget);
        for (; App.Ui.IsStrayPress(point); point = Reach(widget))
            Step();
        if (App.Ui.HitAt(point)?.GetInParents<Button>() is { CanBePressed: false } button)
            throw Problem($"{button.Owner} is disabled.");
        Tap(point);
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Puts the finger down, or moves it while it is down, for one frame.</summary>
    public void Press(Vector2 point) => Feed(point, down: true);

    public void Release(Vector2 point) => Feed(point, down: false);

    /// <summary>Presses, moves in a straight line, rests so that nothing is flung, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        const int RestingFrames = 8;
        for (var frame = 0; frame <= frames + RestingFrames; frame++)
            Press(Vector2.Lerp(from, to, MathF.Min(1, frame / (float)frames)));
        Release(to);
    }

    /// <summary>From one widget or object of the world to another.</summary>
    public void Drag(SceneObject from, SceneObject to) => Drag(from.Rect is null ? PointOf(from) : Reach(from), PointOf(to));

    /// <summary>Clicks the field and replaces its text. A final "\n" is the enter key.</summary>
    public void Type(TextField field, string text)
    {
        Tap(field);
        App.Input.FeedText(new string('\b', field.Text.Length) + text);
        Step();
    }

    public void Type(string path, string text) => Type(Find<TextField>(path), text);

    /// <summary>Turns the wheel over the widget; notches above zero scroll towards the start.</summary>
    public void Wheel(SceneObject widget, float notches)
    {
        App.Input.FeedPointer(Reach(widget), down: false);
        App.Input.FeedWheel(notches);
        Step();
    }

    /// <summary>Where a widget's centre, or an object of the world, is seen.</summary>
    public Vector2 PointOf(SceneObject target)
    {
        App.MakeCurrent();
        return target.Rect?.Bounds.Centre ?? Camera.Main!.ToCanvas(target.Position, out _);
    }

    private void Feed(Vector2 point, bool down)
    {
        App.Input.FeedPointer(point, down);
        Step();
    }

    private Vector2 Reach(SceneObject widget)
    {
        if (!widget.IsActive || widget.Rect is null)
            throw Problem($"{widget} is not a widget that is shown.");
        ScrollIntoView(widget);
        return ReachablePoint(widget) ?? throw Problem(App.Ui.HitAt(PointOf(widget)) is { } cover
            ? $"{widget} is covered by {cover}."
            : $"{widget} is off the screen or takes no clicks.");
    }

    private Vector2? ReachablePoint(SceneObject widget)
    {
        if (widget.Rect?.Bounds is not { } box)
            return null;
        foreach (var spot in Spots)
        {
            var point = box.Centre + box.Size * spot;
            if (Canvas.Bounds.Contains(point) && App.Ui.HitAt(point) is { } hit && Reaches(hit, widget))
                return point;
        }

        return null;
    }

    // A press goes to the nearest button at or above what it hits, so a label stands for its button and a row for the button in it.
    private static bool Reaches(SceneObject hit, SceneObject widget)
    {
        var button = hit.GetInParents<Button>();
        if (widget.Get<Button>() is { } own)
            return button == own;
        return widget.Tree().Contains(hit) || (button != null && button == widget.GetInParents<Button>());
    }

    private void ScrollIntoView(SceneObject widget)
    {
        if (widget.Parent?.GetInParents<ScrollView>() is not { IsRunning: true } view)
            return;
        var window = view.Owner.Rect!.Bounds;
        if (window.Contains(PointOf(widget)) && ReachablePoint(widget) != null)
            return;
        var distance = (window.Centre - PointOf(widget)) / view.Owner.Scale.AsVector2();
        view.Offset += view.Horizontal ? -distance.X : distance.Y;
        Step();
    }
}
