using SkiaSharp;

namespace QZR.Desktop;

/// <summary>
/// Pictures of glyphs and of their outlines, at a ladder of sizes. Glyphs are white, to be tinted with the text's colour, but for those
/// of colour emoji, which keep their own colours; their outlines are white like all others.
/// </summary>
internal sealed class GlyphCache(Atlas atlas, Typeface typeface)
{
    private const float Oversampling = 1.35f;
    private const float RungsPerDoubling = 3;
    private const float SmallestSize = 10;
    private const float LargestSize = 400;

    // An outline is this much of its width thicker below the glyph, which lifts the text off its ground.
    private const float Drop = 0.5f;

    // A picture's outline is its silhouette stamped around a circle of this many steps.
    private const int OutlineSteps = 16;

    private static readonly SKPath MissingShape = Box();

    private readonly Dictionary<Key, (Patch, Box, bool)> _pictures = [];

    public void Clear() => _pictures.Clear();

    /// <param name="shownSize">The font size in pixels.</param>
    /// <param name="outline">Its width as a share of the font size; 0 gives the glyph itself.</param>
    /// <returns>The picture, the box that it fills as shares of the font size from the glyph's origin, and whether it has colours of
    /// its own.</returns>
    public (Patch Patch, Box Box, bool IsColour) Get(GlyphId glyph, float shownSize, float outline)
    {
        var rung = MathF.Ceiling(RungsPerDoubling * MathF.Log2(Math.Clamp(shownSize * Oversampling, SmallestSize, LargestSize)));
        var key = new Key(glyph, rung, MathF.Round(outline, 2));
        return _pictures.TryGetValue(key, out var picture) ? picture : _pictures[key] = Rasterise(key);
    }

    private (Patch, Box, bool) Rasterise(Key key)
    {
        var face = key.Glyph.Face >= 0 ? typeface[key.Glyph.Face] : null;
        var fontSize = MathF.Pow(2, key.Rung / RungsPerDoubling);
        var scale = fontSize / Typeface.Em;
        var width = key.Outline * Typeface.Em;
        var isPicture = face is { IsColour: true };
        var shape = face is null ? MissingShape : isPicture ? null : face.Shape(key.Glyph.Index);
        var bounds = shape?.TightBounds ?? face!.Bounds(key.Glyph.Index, Typeface.Em);
        var margin = new Vector2(key.Outline * fontSize + 2);
        var topLeft = Vector2.Round(new Vector2(bounds.Left, bounds.Top) * scale - margin);
        var bottomRight = new Vector2(bounds.Right, bounds.Bottom + Drop * key.Outline * Typeface.Em) * scale + margin;
        var size = Pixels.Covering(bottomRight - topLeft);
        var patch = atlas.Add(Atlas.Rasterise(size, canvas =>
        {
            canvas.Translate(-topLeft.X, -topLeft.Y);
            if (shape is null)
                DrawPicture(canvas, face!, key.Glyph.Index, fontSize, key.Outline * fontSize);
            else
                DrawShape(canvas, shape, scale, width);
        }));

        // A patch runs between the middles of its outermost pixels.
        var min = new Vector2(topLeft.X + 0.5f, 0.5f - topLeft.Y - size.Height);
        return (patch, new Box(min / fontSize, (min + size.Vector - Vector2.One) / fontSize), isPicture && key.Outline == 0);
    }

    private static void DrawShape(SKCanvas canvas, SKPath shape, float scale, float width)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 2 * width };
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.Scale(scale);
        canvas.DrawPath(shape, paint);
        canvas.Translate(0, Drop * width);
        if (width > 0)
            canvas.DrawPath(shape, paint);
    }

    // A picture is drawn at the size it is shown at; its outline is its silhouette in white, stamped around it.
    private static void DrawPicture(SKCanvas canvas, Face face, int glyph, float fontSize, float width)
    {
        using var font = face.SizedFont(fontSize);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([(ushort)glyph], font, default);
        using var blob = builder.Build();
        using var paint = new SKPaint { IsAntialias = true };
        if (width <= 0)
        {
            canvas.DrawText(blob, 0, 0, paint);
            return;
        }

        using var white = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        paint.ColorFilter = white;
        foreach (var drop in (ReadOnlySpan<float>)[0, Drop * width])
        {
            for (var step = 0; step < OutlineSteps; step++)
            {
                var angle = step * MathF.Tau / OutlineSteps;
                canvas.DrawText(blob, width * MathF.Cos(angle), drop + width * MathF.Sin(angle), paint);
            }
        }
    }

    // A hollow box with the height of a capital: the outer edge one way round and the inner one the other, so that a fill leaves
    // the middle empty and a stroke outlines both.
    private static SKPath Box()
    {
        var (left, right, top, thickness) = (0.08f * Typeface.Em, 0.52f * Typeface.Em, -0.72f * Typeface.Em, 0.07f * Typeface.Em);
        using var path = new SKPathBuilder();
        path.AddRect(new SKRect(left, top, right, 0), SKPathDirection.Clockwise);
        path.AddRect(new SKRect(left + thickness, top + thickness, right - thickness, -thickness), SKPathDirection.CounterClockwise);
        return path.Detach();
    }

    private readonly record struct Key(GlyphId Glyph, float Rung, float Outline);
}
