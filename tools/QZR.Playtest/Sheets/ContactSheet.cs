/*
 * Lays out captioned pictures in a grid, filled row by row from the top left. Size gives the whole
 * sheet's extent, and Paint works out each cell's box from it and lets the cell draw itself there.
 * The caption goes in a strip below the picture, shrunk if it is too long.
 */
using QZR.Desktop;

namespace QZR.Playtest.Sheets;

/// <summary>One captioned picture of a sheet; it paints itself into the box it is given.</summary>
internal sealed record Cell(string Caption, Action<IPainter, Brush, Box> Paint)
{
    public static Cell Of(string caption, Sprite sprite) => new(caption, (painter, brush, box) =>
    {
        // The tighter side decides: a 200 by 100 sprite in a 160 by 160 box has ratios 0.8 and
        // 1.6, and is drawn at 0.736 of its size.
        var fit = box.Size / sprite.Size;
        painter.DrawSprite(brush, sprite, Box.Around(box.Centre, sprite.Size * MathF.Min(fit.X, fit.Y) * 0.92f), Color.White, false);
    });

    /// <summary>
    /// The model is fetched only when the cell is painted, so cells can share one figure in
    /// different poses.
    /// </summary>
    public static Cell Of(string caption, Func<SceneObject> model, Viewpoint viewpoint) =>
        new(caption, (painter, brush, box) => painter.DrawModel(brush, model(), viewpoint, box));
}

/// <summary>Captioned pictures in rows.</summary>
internal sealed record ContactSheet(string Name, int Columns, Pixels CellSize, IReadOnlyList<Cell> Cells)
{
    private const int CaptionHeight = 24;
    private const float CaptionSize = 16;

    public Color Background { get; init; } = Color.Hex(0x4A3F96);

    /// <summary>
    /// Rows are rounded up: 9 cells in 8 columns take 2 rows. Fewer cells than columns narrow the
    /// sheet.
    /// </summary>
    public Pixels Size =>
        new(Math.Min(Columns, Cells.Count) * CellSize.Width, (Cells.Count + Columns - 1) / Columns * (CellSize.Height + CaptionHeight));

    public void Paint(IPainter painter, Brush brush, IFont font)
    {
        foreach (var (index, cell) in Cells.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // Y grows upwards, so the first row lies at the top, and the corner is the slot's
            // lower left.
            var corner = new Vector2(column * CellSize.Width, Size.Height - (row + 1) * (CellSize.Height + CaptionHeight));
            var picture = corner + new Vector2(0, CaptionHeight);
            cell.Paint(painter, brush, new Box(picture, picture + CellSize.Vector));
            painter.DrawText(brush, Caption(cell.Caption, corner, font), Color.Black, 0.1f);
        }
    }

    private Glyph[] Caption(string text, Vector2 corner, IFont font)
    {
        var shaped = new List<ShapedGlyph>();
        font.Shape(text, rightToLeft: false, shaped);
        var length = shaped.Sum(glyph => glyph.Advance);
        var size = MathF.Min(CaptionSize, (CellSize.Width - 6) / length);
        var origin = corner + new Vector2((CellSize.Width - length * size) / 2, CaptionHeight / 3f);
        var glyphs = new Glyph[shaped.Count];
        // The step moves on by the advance of the glyph just placed, and only then raises i.
        for (var i = 0; i < shaped.Count; origin.X += shaped[i++].Advance * size)
            glyphs[i] = new Glyph(shaped[i].Id, origin + shaped[i].Offset * size, size, Color.White);
        return glyphs;
    }
}
