namespace QZR.Desktop;

/// <summary>Draws widgets as batches of quads from the atlas.</summary>
internal sealed class Painter(Graphics graphics) : IPainter
{
    private readonly QuadBatch _batch = new(graphics.Quads);
    private readonly Photographer _photographer = new(graphics);
    private QuadStyle _plain;
    private Box _bounds;
    private float _pixelsPerUnit;
    private (Box Clip, bool Greyscale, float Brightness)? _inUse;

    /// <param name="bounds">The part of the canvas that fills the picture.</param>
    public void Begin(Target picture, Box bounds)
    {
        var (min, max) = bounds;
        _plain = new QuadStyle(picture, Matrix4x4.CreateOrthographicOffCenter(min.X, max.X, min.Y, max.Y, 0, 1));
        (_bounds, _pixelsPerUnit, _inUse) = (bounds, picture.Size.Height / bounds.Size.Y, null);
    }

    public void End() => _batch.Flush();

    public void DrawSprite(in Brush brush, Sprite? sprite, Box box, Color color, bool additive)
    {
        var rgba = Ink(brush, color, additive);
        if (rgba == 0 || box.Size.X <= 0 || box.Size.Y <= 0)
            return;
        Apply(brush);
        if (sprite is null)
            Add(brush, graphics.Atlas.White, box, rgba);
        else if (sprite.Border != default)
            DrawSliced(brush, sprite, box, rgba);
        else if (graphics.Sprites.TryGet(sprite, box.Size * PixelScale(brush), out var patch))
            Add(brush, patch, box, rgba);
    }

    public void DrawText(in Brush brush, ReadOnlySpan<Glyph> glyphs, Color outline, float outlineWidth)
    {
        Apply(brush);
        var scale = PixelScale(brush).Y;
        if (outlineWidth > 0)
        {
            foreach (var glyph in glyphs)
                DrawGlyph(brush, glyph, scale, outlineWidth, outline);
        }

        foreach (var glyph in glyphs)
            DrawGlyph(brush, glyph, scale, 0, glyph.Color);
    }

    public void DrawModel(in Brush brush, SceneObject model, Viewpoint viewpoint, Box box)
    {
        if (!model.IsShown || box.Size.X <= 0 || box.Size.Y <= 0)
            return;
        var size = Pixels.Covering(Vector2.Min(box.Size * PixelScale(brush), new Vector2(Atlas.PageSide)));
        var picture = _photographer.Take(model, viewpoint, size, box.Size.X / box.Size.Y);
        Apply(brush);
        Add(brush, picture, box, Ink(brush, Color.White));

        // The next model takes the same texture.
        _batch.Flush();
    }

    private static uint Ink(in Brush brush, Color color, bool additive = false) =>
        GpuVertex.Premultiply(color.WithAlpha(color.A * brush.Opacity), additive);

    private void DrawGlyph(in Brush brush, in Glyph glyph, float scale, float outlineWidth, Color color)
    {
        var (patch, box) = graphics.Glyphs.Get(glyph.CodePoint, glyph.Size * scale, outlineWidth);
        Add(brush, patch, new Box(glyph.Origin + box.Min * glyph.Size, glyph.Origin + box.Max * glyph.Size), Ink(brush, color));
    }

    private void DrawSliced(in Brush brush, Sprite sprite, Box box, uint rgba)
    {
        var room = box.Size / (2 * sprite.Border);
        var shrink = MathF.Min(1, MathF.Min(room.X, room.Y));
        var natural = new Vector2(
            sprite.Border.X > 0 ? sprite.Size.X * shrink : box.Size.X, sprite.Border.Y > 0 ? sprite.Size.Y * shrink : box.Size.Y);
        if (!graphics.Sprites.TryGet(sprite, natural * PixelScale(brush), out var patch))
            return;

        var (rim, share) = (sprite.Border * shrink, sprite.Border / sprite.Size);
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + rim, box.Max - rim, box.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, share, Vector2.One - share, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Box(Crossing(cuts, column, row), Crossing(cuts, column + 1, row + 1));
                if (cell.Size is { X: > 0, Y: > 0 })
                    Add(brush, patch.Piece(Crossing(shares, column, row), Crossing(shares, column + 1, row + 1)), cell, rgba);
            }
        }

        static Vector2 Crossing(ReadOnlySpan<Vector2> lines, int column, int row) => new(lines[column].X, lines[row].Y);
    }

    // Each corner is transformed by itself, so that neighbouring slices share theirs exactly and no seam opens.
    private void Add(in Brush brush, in Patch patch, Box box, uint rgba)
    {
        var quad = _batch.Next(patch.Texture);
        for (var i = 0; i < 4; i++)
        {
            var (right, top) = (i is 1 or 2, i >= 2);
            var position = Vector2.Transform(CornerOf(box, right, top), brush.Transform);
            quad[i] = new GpuVertex(new Vector3(position, 0), new Vector4(CornerOf(patch.Uv, right, top), 0, 0), rgba);
        }

        static Vector2 CornerOf(Box box, bool right, bool top) => new(right ? box.Max.X : box.Min.X, top ? box.Max.Y : box.Min.Y);
    }

    private Vector2 PixelScale(in Brush brush) => new Vector2(brush.Transform.X.Length(), brush.Transform.Y.Length()) * _pixelsPerUnit;

    private void Apply(in Brush brush)
    {
        var wanted = (brush.Clip, brush.Greyscale, brush.Brightness);
        if (wanted == _inUse)
            return;
        _inUse = wanted;
        Box? clip = brush.Clip == _bounds ? null : new Box(ToPixel(brush.Clip.Min), ToPixel(brush.Clip.Max));
        _batch.Begin(_plain with { Clip = clip, Greyscale = brush.Greyscale, Brightness = brush.Brightness });
    }

    private Vector2 ToPixel(Vector2 point) => Vector2.Round((point - _bounds.Min) * _pixelsPerUnit);
}
