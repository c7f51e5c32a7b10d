using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace QZR.Desktop;

/// <summary>One typeface of the set: its shaper, the characters that it has and the shapes of its glyphs.</summary>
internal sealed class Face
{
    private static readonly uint[] ColourTables = [Tag("CBDT"), Tag("sbix"), Tag("COLR"), Tag("SVG ")];

    private readonly Dictionary<int, bool> _has = [];
    private readonly Dictionary<int, SKPath> _shapes = [];
    private readonly SKFont _font;

    public Face(SKTypeface typeface)
    {
        Typeface = typeface;
        _font = SizedFont(Desktop.Typeface.Em);
        // The blob takes the stream over, and lets it go with itself.
        var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        var face = new HarfBuzzSharp.Face(blob, index);
        UnitsPerEm = Math.Max(1, face.UnitsPerEm);
        Font = new HarfBuzzSharp.Font(face);
        Font.SetScale(UnitsPerEm, UnitsPerEm);
        Font.SetFunctionsOpenType();
        IsColour = typeface.GetTableTags().Any(ColourTables.Contains);
    }

    public SKTypeface Typeface { get; }

    public HarfBuzzSharp.Font Font { get; }

    public int UnitsPerEm { get; }

    /// <summary>Its glyphs are pictures in colour, which are drawn as they are rather than in the text's colour.</summary>
    public bool IsColour { get; }

    /// <summary>The glyph of a character, 0 where it has none.</summary>
    public int Glyph(int codePoint) => _font.GetGlyph(codePoint);

    public bool Has(int codePoint)
    {
        if (!_has.TryGetValue(codePoint, out var has))
            _has[codePoint] = has = Glyph(codePoint) != 0;
        return has;
    }

    /// <summary>At <see cref="Typeface.Em"/>, from the left end of the baseline, y down. Empty for a glyph that is a picture.</summary>
    public SKPath Shape(int glyph)
    {
        if (_shapes.TryGetValue(glyph, out var shape))
            return shape;
        return _shapes[glyph] = _font.GetGlyphPath((ushort)glyph) ?? new SKPath();
    }

    /// <summary>The box that a glyph's ink fills at that font size, from the left end of the baseline, y down.</summary>
    public SKRect Bounds(int glyph, float size)
    {
        using var font = SizedFont(size);
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths([(ushort)glyph], widths, bounds, null);
        return bounds[0];
    }

    public SKFont SizedFont(float size) => new(Typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
