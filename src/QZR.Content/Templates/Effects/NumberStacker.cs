namespace QZR.Content.Templates;

/// <summary>
/// Lifts a floating number clear of the older ones on screen. It never sinks back, so a crowd of them does not jitter; only the texts of
/// the screen push it down, out from under them.
/// </summary>
internal sealed class NumberStacker(FloatingNumber number) : Component
{
    // In the number's own units. Beyond the highest lift it would no longer seem to belong to its unit.
    private const float HighestLift = 230;
    private const float LiftPerSecond = 900;

    private Box? _onScreen;
    private float _lift;

    /// <summary>What it covers of the screen, in canvas units; none before its first frame.</summary>
    public Box? OnScreen => _onScreen;

    /// <summary>The oldest first.</summary>
    private static List<NumberStacker> Shown
    {
        get
        {
            if (App.Slot<List<NumberStacker>>() is not { } shown)
                App.SetSlot(shown = []);
            return shown;
        }
    }

    protected override void BecameActive()
    {
        (_onScreen, _lift) = (null, 0);
        Shown.Add(this);
    }

    protected override void BecameInactive() => Shown.Remove(this);

    protected override void LateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var origin = camera.ToCanvas(number.Root.Position, out var scale);
        scale *= number.Root.LocalScale.X;
        var place = new Box(origin + number.Bounds.Min * scale, origin + number.Bounds.Max * scale);
        var shown = Shown;
        var wanted = ClearOfScreen(shown, place, MathF.Min(ClearLift(shown, place, _lift * scale), HighestLift * scale)) / scale;
        _lift = _onScreen is null ? wanted : MathF.Min(wanted, _lift + LiftPerSecond * Time.Delta);
        _onScreen = Lifted(place, _lift * scale);
        Owner.LocalPosition = new Vector3(0, _lift, 0);
    }

    // Under a widget that it would meet; once pushed down, it goes on down past the older numbers that it would land on.
    private float ClearOfScreen(List<NumberStacker> shown, Box place, float lift)
    {
        var areas = NumberFree.Areas;
        var pushed = false;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var area in areas)
                moved |= SinkUnder(area, place, ref lift);
            pushed |= moved;
            for (var i = 0; pushed && shown[i] != this; i++)
                moved |= shown[i]._onScreen is { } older && SinkUnder(older, place, ref lift);
        }

        return lift;
    }

    private static bool SinkUnder(Box above, Box place, ref float lift)
    {
        if (!above.Overlaps(Lifted(place, lift)))
            return false;
        lift = above.Min.Y - place.Max.Y - 1;
        return true;
    }

    private static Box Lifted(Box box, float lift) => new(box.Min + new Vector2(0, lift), box.Max + new Vector2(0, lift));

    private float ClearLift(List<NumberStacker> shown, Box place, float lift)
    {
        for (var i = 0; shown[i] != this; i++)
        {
            if (shown[i]._onScreen is not { } older || !older.Overlaps(Lifted(place, lift)))
                continue;

            // Higher up it may meet one that it was clear of, so the search starts over.
            lift = older.Max.Y - place.Min.Y + 1;
            i = -1;
        }

        return lift;
    }
}
