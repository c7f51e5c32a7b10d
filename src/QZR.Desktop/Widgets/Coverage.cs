/*
 * Marks boxes in a grid of bits, so that Compositor can ask whether a quad lies on something that
 * moves. Clear comes first, as it sets the scale. Boxes that share a cell touch even without
 * overlapping.
 */
namespace QZR.Desktop;

/// <summary>Which cells of a coarse grid over a picture some boxes reach into. A row of cells is one word.</summary>
internal sealed class Coverage
{
    private static readonly Vector2 Cells = new(64, 128);

    private readonly ulong[] _rows = new ulong[(int)Cells.Y];
    private Vector2 _cellsPerPixel;

    public void Clear(Pixels picture)
    {
        Array.Clear(_rows);
        _cellsPerPixel = Cells / picture.Vector;
    }

    public void Add(Box box)
    {
        foreach (ref var row in RowsOf(box, out var columns))
            row |= columns;
    }

    public bool Touches(Box box)
    {
        foreach (var row in RowsOf(box, out var columns))
        {
            if ((row & columns) != 0)
                return true;
        }

        return false;
    }

    private Span<ulong> RowsOf(Box box, out ulong columns)
    {
        // What lies outside the picture is clamped into the edge cells, which keeps the shifts and
        // the slice in range.
        var first = Vector2.Clamp(box.Min * _cellsPerPixel, default, Cells - Vector2.One);
        var last = Vector2.Clamp(box.Max * _cellsPerPixel, default, Cells - Vector2.One);
        // Both ends count: columns 2 to 4 give 0b11100.
        columns = ulong.MaxValue << (int)first.X & ulong.MaxValue >> 63 - (int)last.X;
        return _rows.AsSpan((int)first.Y..((int)last.Y + 1));
    }
}
