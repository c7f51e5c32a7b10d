namespace QZR.Engine;

/// <summary>Places the shown children of its object, in sibling order, at the end of every frame. It leaves their sizes alone.</summary>
public abstract class Layout : Component
{
    private readonly List<Rect> _items = [];
    private long _arrangedInFrame = -1;

    /// <summary>Where the children gather: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    /// <summary>Kept free on the left and right, and at the top and bottom.</summary>
    public Vector2 Padding { get; set; }

    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    internal override void Arrange()
    {
        if (_arrangedInFrame == Time.Frame)
            return;
        _arrangedInFrame = Time.Frame;
        _items.Clear();
        foreach (var child in Owner.Children)
        {
            if (child is not { IsShown: true, Rect: { } item })
                continue;
            child.Get<Layout>()?.Arrange();
            _items.Add(item);
        }

        var rect = Owner.Rect!;
        var needed = Measure(_items);
        var outer = needed + 2 * Padding;
        if (FitsWidth || FitsHeight)
            rect.Size = new Vector2(FitsWidth ? outer.X : rect.Size.X, FitsHeight ? outer.Y : rect.Size.Y);
        var corner = rect.Box.Min + Padding + (rect.Size - outer) * Alignment;
        Place(_items, new Box(corner, corner + needed));
    }

    private protected abstract Vector2 Measure(List<Rect> items);

    private protected abstract void Place(List<Rect> items, Box area);
}

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout : Layout
{
    public bool Horizontal { get; init; }

    /// <summary>Below 0 the children overlap.</summary>
    public float Spacing { get; set; }

    private protected override Vector2 Measure(List<Rect> items)
    {
        Vector2 sum = new(Spacing * Math.Max(0, items.Count - 1)), largest = default;
        foreach (var item in items)
            (sum, largest) = (sum + item.Size, Vector2.Max(largest, item.Size));
        return Horizontal ? new Vector2(sum.X, largest.Y) : new Vector2(largest.X, sum.Y);
    }

    private protected override void Place(List<Rect> items, Box area)
    {
        var along = 0f;
        foreach (var item in items)
        {
            var size = item.Size;
            var aligned = area.Min + (area.Size - size) * Alignment;
            item.PlaceCorner(Horizontal ? aligned with { X = area.Min.X + along } : aligned with { Y = area.Max.Y - along - size.Y });
            along += (Horizontal ? size.X : size.Y) + Spacing;
        }
    }
}

/// <summary>Rows of equal cells from the top left, each child in the middle of its cell.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; init; }

    public required Vector2 Cell { get; init; }

    public Vector2 Spacing { get; set; }

    private protected override Vector2 Measure(List<Rect> items)
    {
        var cells = new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);
        return Vector2.Max(default, cells * (Cell + Spacing) - Spacing);
    }

    private protected override void Place(List<Rect> items, Box area)
    {
        var first = new Vector2(area.Min.X + Cell.X / 2, area.Max.Y - Cell.Y / 2);
        for (var i = 0; i < items.Count; i++)
            items[i].PlaceCorner(first + new Vector2(i % Columns, -(i / Columns)) * (Cell + Spacing) - items[i].Size / 2);
    }
}
