using SkiaSharp;

namespace QZR.Desktop;

/// <summary>White pictures of glyphs and of their outlines, at a ladder of sizes.</summary>
internal sealed class GlyphCache(Atlas atlas, Typeface typeface)
{
    private const float Oversampling = 1.35f;
    private const float RungsPerDoubling = 3;
    private const float SmallestSize = 10;
    private const float LargestSize = 400;

    // An outline is this much of its width thicker below the glyph, which lifts the text off its ground.
    private const float Drop = 0.5f;

    private readonly Dictionary<Key, (Patch, Box)> _pictures = [];

    public void Clear() => _pictures.Clear();

    /// <param name="shownSize">The font size in pixels.</param>
    /// <param name="outline">Its width as a share of the font size; 0 gives the glyph itself.</param>
    /// <returns>The picture, and the box that it fills as shares of the font size from the glyph's origin.</returns>
    public (Patch Patch, Box Box) Get(int codePoint, float shownSize, float outline)
    {
        var rung = MathF.Ceiling(RungsPerDoubling * MathF.Log2(Math.Clamp(shownSize * Oversampling, SmallestSize, LargestSize)));
        var key = new Key(codePoint, rung, MathF.Round(outline, 2));
        return _pictures.TryGetValue(key, out var picture) ? picture : _pictures[key] = Rasterise(key);
    }

    private (Patch, Box) Rasterise(Key key)
    {
        var shape = typeface.Shape(key.CodePoint);
        var fontSize = MathF.Pow(2, key.Rung / RungsPerDoubling);
        var scale = fontSize / Typeface.Em;
        var bounds = shape.TightBounds;
        var margin = new Vector2(key.Outline * fontSize + 2);
        var topLeft = Vector2.Round(new Vector2(bounds.Left, bounds.Top) * scale - margin);
        var bottomRight = new Vector2(bounds.Right, bounds.Bottom + Drop * key.Outline * Typeface.Em) * scale + margin;
        var size = Pixels.Covering(bottomRight - topLeft);
        var width = key.Outline * Typeface.Em;
        var patch = atlas.Add(Atlas.Rasterise(size, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 2 * width };
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            canvas.Translate(-topLeft.X, -topLeft.Y);
            canvas.Scale(scale);
            canvas.DrawPath(shape, paint);
            canvas.Translate(0, Drop * width);
            if (width > 0)
                canvas.DrawPath(shape, paint);
        }));

        // A patch runs between the middles of its outermost pixels.
        var min = new Vector2(topLeft.X + 0.5f, 0.5f - topLeft.Y - size.Height);
        return (patch, new Box(min / fontSize, (min + size.Vector - Vector2.One) / fontSize));
    }

    private readonly record struct Key(int CodePoint, float Rung, float Outline);
}
