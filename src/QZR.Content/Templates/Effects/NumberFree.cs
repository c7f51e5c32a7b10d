namespace QZR.Content.Templates;

/// <summary>Keeps the floating numbers off a widget of the screen while it shows, so that none reads as part of its text.</summary>
internal sealed class NumberFree : Component
{
    /// <summary>Canvas units kept clear around the widget.</summary>
    public const float Margin = 12;

    /// <summary>Those that show, on any canvas.</summary>
    public static List<NumberFree> Shown => Kept.Get().Shown;

    /// <summary>
    /// What those that show keep clear this frame, in canvas units. Every number on screen asks each frame, so the areas are worked out
    /// once a frame, together.
    /// </summary>
    public static ReadOnlySpan<Box> Areas => Kept.Get().Areas(Time.Frame);

    /// <summary>What it keeps clear now, in canvas units.</summary>
    public Box Area
    {
        get
        {
            var box = Owner.Rect!.Bounds;
            return new Box(box.Min - new Vector2(Margin), box.Max + new Vector2(Margin));
        }
    }

    protected override void BecameActive() => Kept.Get().Show(this);

    protected override void BecameInactive() => Kept.Get().Hide(this);

    private sealed class Kept
    {
        private Box[] _areas = new Box[8];
        private long _frame = -1;

        public List<NumberFree> Shown { get; } = [];

        public static Kept Get()
        {
            if (App.Slot<Kept>() is not { } kept)
                App.SetSlot(kept = new Kept());
            return kept;
        }

        public void Show(NumberFree widget)
        {
            Shown.Add(widget);
            _frame = -1;
        }

        public void Hide(NumberFree widget)
        {
            Shown.Remove(widget);
            _frame = -1;
        }

        public ReadOnlySpan<Box> Areas(long frame)
        {
            if (_frame != frame)
            {
                if (_areas.Length < Shown.Count)
                    _areas = new Box[Shown.Count * 2];
                for (var i = 0; i < Shown.Count; i++)
                    _areas[i] = Shown[i].Area;
                _frame = frame;
            }

            return _areas.AsSpan(0, Shown.Count);
        }
    }
}
