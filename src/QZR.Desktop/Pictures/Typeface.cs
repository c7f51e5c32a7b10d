using System.Text;
using SkiaSharp;

namespace QZR.Desktop;

/// <summary>League Spartan ExtraBold or else the system's bold sans, with the system's fallback for the glyphs that it lacks.</summary>
internal sealed class Typeface : IFont
{
    /// <summary>The font size at which shapes are kept.</summary>
    public const float Em = 256;

    private const string Family = "League Spartan";

    private readonly Dictionary<int, (float Advance, SKPath Shape)> _glyphs = [];
    private readonly SKTypeface _face = Find();

    public Typeface() => CapHeight = -Shape('H').TightBounds.Top / Em;

    public float CapHeight { get; }

    public float Advance(int codePoint) => GlyphOf(codePoint).Advance;

    /// <summary>From the left end of the baseline, y down.</summary>
    public SKPath Shape(int codePoint) => GlyphOf(codePoint).Shape;

    private static SKTypeface Find()
    {
        var style = new SKFontStyle(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return SKFontManager.Default.MatchFamily(Family, style) ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold);
    }

    private (float Advance, SKPath Shape) GlyphOf(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        using var font = new SKFont(_face, Em) { Hinting = SKFontHinting.None, LinearMetrics = true };
        if (!font.ContainsGlyph(codePoint))
            font.Typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? _face;
        var text = (Rune.TryCreate(codePoint, out var rune) ? rune : Rune.ReplacementChar).ToString();
        return _glyphs[codePoint] = (font.MeasureText(text) / Em, font.GetTextPath(text, default(SKPoint)));
    }
}
