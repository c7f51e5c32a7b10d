namespace QZR.Content.Templates;

/// <summary>Keeps the floating numbers off a widget of the screen while it shows, so that none reads as part of its text.</summary>
internal sealed class NumberFree : Component
{
    /// <summary>Canvas units kept clear around the widget.</summary>
    public const float Margin = 12;

    /// <summary>Those that show, on any canvas.</summary>
    public static List<NumberFree> Shown
    {
        get
        {
            if (App.Slot<List<NumberFree>>() is not { } shown)
                App.SetSlot(shown = []);
            return shown;
        }
    }

    private Box _area;
    private long _areaFrame = -1;

    /// <summary>What it keeps clear, in canvas units. Every number on screen asks each frame, so it is worked out once a frame.</summary>
    public Box Area
    {
        get
        {
            if (_areaFrame != Time.Frame)
            {
                var box = Owner.Rect!.Bounds;
                (_area, _areaFrame) = (new Box(box.Min - new Vector2(Margin), box.Max + new Vector2(Margin)), Time.Frame);
            }

            return _area;
        }
    }

    protected override void BecameActive() => Shown.Add(this);

    protected override void BecameInactive() => Shown.Remove(this);
}
