namespace QZR.Desktop;

/// <summary>Turns widgets into quads from the atlas, which are drawn together at the end.</summary>
internal sealed class Painter(Graphics graphics) : IPainter
{
    private readonly Compositor _compositor = new(graphics);
    private readonly List<WidgetQuad> _quads = [];

    // One for each model of a frame, since their pictures are all needed at its end.
    private readonly List<Photographer> _photographers = [];
    private int _models;
    private Box _bounds;
    private Vector2 _pixelsPerUnit;
    private Matrix3x2 _toPixels;

    /// <summary>Whether a widget hides the whole picture, so that nothing needs to be drawn behind the widgets.</summary>
    public bool CoversAll { get; private set; }

    /// <param name="bounds">The part of the canvas that fills the picture.</param>
    public void Begin(Pixels picture, Box bounds)
    {
        (_bounds, _pixelsPerUnit, _models, CoversAll) = (bounds, picture.Vector / bounds.Size, 0, false);
        _toPixels = Matrix3x2.CreateTranslation(-bounds.Min) * Matrix3x2.CreateScale(_pixelsPerUnit);
        _quads.Clear();
    }

    /// <param name="ground">Replaces what the picture holds; without one, the widgets are drawn over that.</param>
    public void End(Target picture, Color? ground)
    {
        _compositor.Draw(picture, _quads, ground);

        // A model that left the screen leaves a large picture behind, which a software renderer holds in the process's memory.
        for (var i = _models; i < _photographers.Count; i++)
            _photographers[i].Release();
    }

    public void DrawSprite(in Brush brush, Sprite? sprite, Box box, Color color, bool additive)
    {
        var rgba = Ink(brush, color, additive);
        if (rgba == 0 || box.Size.X <= 0 || box.Size.Y <= 0)
            return;
        var shrink = 1f;
        var patch = graphics.Atlas.White;
        if (sprite != null && !graphics.Sprites.TryGet(sprite, Unstretched(sprite, box, out shrink) * PixelScale(brush), out patch))
            return;

        if (patch.IsOpaque && rgba >> 24 == byte.MaxValue && FillsPicture(brush, box))
        {
            _quads.Clear();
            CoversAll = true;
        }

        if (sprite is null || sprite.Border == default)
            Add(brush, patch, box, rgba);
        else
            AddSlices(brush, patch, box, rgba, sprite.Border * shrink, sprite.Border / sprite.Size);
    }

    public void DrawText(in Brush brush, ReadOnlySpan<Glyph> glyphs, Color outline, float outlineWidth)
    {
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
        var size = Pixels.Covering(Vector2.Min(box.Size * PixelScale(brush), new Vector2(Atlas.LargestSide)));
        if (_models == _photographers.Count)
            _photographers.Add(new Photographer(graphics));
        var picture = _photographers[_models++].Take(model, viewpoint, size, box.Size.X / box.Size.Y);
        _quads.Add(QuadOf(brush, picture, box, Ink(brush, Color.White)) with { IsLive = true });
    }

    // A sliced sprite needs pixels only for its natural size, shrunk where the box has no room for its rim.
    private static Vector2 Unstretched(Sprite sprite, Box box, out float shrink)
    {
        var room = box.Size / (2 * sprite.Border);
        shrink = MathF.Min(1, MathF.Min(room.X, room.Y));
        var natural = sprite.Size * shrink;
        return new Vector2(sprite.Border.X > 0 ? natural.X : box.Size.X, sprite.Border.Y > 0 ? natural.Y : box.Size.Y);
    }

    private static uint Ink(in Brush brush, Color color, bool additive = false) =>
        GpuVertex.Premultiply(color.WithAlpha(color.A * brush.Opacity), additive);

    private void DrawGlyph(in Brush brush, in Glyph glyph, float scale, float outlineWidth, Color color)
    {
        var (patch, box, isColour) = graphics.Glyphs.Get(glyph.Id, glyph.Size * scale, outlineWidth);

        // A picture keeps its own colours, and takes only the text's opacity.
        var ink = Ink(brush, isColour ? Color.White.WithAlpha(color.A) : color);
        Add(brush, patch, new Box(glyph.Origin + box.Min * glyph.Size, glyph.Origin + box.Max * glyph.Size), ink);
    }

    private void AddSlices(in Brush brush, in Patch patch, Box box, uint rgba, Vector2 rim, Vector2 share)
    {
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

    private void Add(in Brush brush, in Patch patch, Box box, uint rgba) => _quads.Add(QuadOf(brush, patch, box, rgba));

    private WidgetQuad QuadOf(in Brush brush, in Patch patch, Box box, uint rgba)
    {
        var clip = new Box(ToPixel(brush.Clip.Min), ToPixel(brush.Clip.Max));
        return new WidgetQuad(patch, Corners.Of(box, brush.Transform * _toPixels), rgba, clip, brush.Greyscale, brush.Brightness);
    }

    private bool FillsPicture(in Brush brush, Box box)
    {
        var shown = box.Transformed(brush.Transform);
        return brush.Transform is { M12: 0, M21: 0 } && brush.Clip == _bounds && shown.Contains(_bounds.Min) && shown.Contains(_bounds.Max);
    }

    private Vector2 PixelScale(in Brush brush) => new Vector2(brush.Transform.X.Length(), brush.Transform.Y.Length()) * _pixelsPerUnit.Y;

    private Vector2 ToPixel(Vector2 point) => Vector2.Round((point - _bounds.Min) * _pixelsPerUnit);
}
