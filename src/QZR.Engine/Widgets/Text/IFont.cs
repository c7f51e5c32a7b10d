namespace QZR.Engine;

/// <summary>A set of typefaces that shapes text: its measures are shares of the font size.</summary>
public interface IFont
{
    float CapHeight { get; }

    /// <summary>
    /// Appends the glyphs of a text that runs in one direction, in the order in which they stand from left to right. Letters that join,
    /// marks and ligatures are shaped; what no typeface has comes out as <see cref="GlyphId.Missing"/>.
    /// </summary>
    void Shape(string text, bool rightToLeft, List<ShapedGlyph> glyphs);
}

/// <summary>A glyph of one of the font's typefaces.</summary>
public readonly record struct GlyphId(int Face, int Index)
{
    /// <summary>A box that stands for a character that no typeface has.</summary>
    public static readonly GlyphId Missing = new(-1, 0);
}

/// <param name="Cluster">The index of the first character of the text that the glyph stands for.</param>
/// <param name="Advance">How far the pen moves after it, as a share of the font size.</param>
/// <param name="Offset">Where it stands from the pen, y up, as a share of the font size.</param>
public readonly record struct ShapedGlyph(GlyphId Id, int Cluster, float Advance, Vector2 Offset);

/// <param name="Origin">The left end of its baseline.</param>
public readonly record struct Glyph(GlyphId Id, Vector2 Origin, float Size, Color Color);

/// <summary>Stands in for a typeface where there is no window: one glyph for each character, whose index is the character.</summary>
internal sealed class AverageFont : IFont
{
    public float CapHeight => 0.7f;

    public void Shape(string text, bool rightToLeft, List<ShapedGlyph> glyphs)
    {
        var first = glyphs.Count;
        for (var i = 0; i < text.Length;)
        {
            System.Text.Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            glyphs.Add(new ShapedGlyph(new GlyphId(0, rune.Value), i, AdvanceOf(rune), default));
            i += length;
        }

        if (rightToLeft)
            glyphs.Reverse(first, glyphs.Count - first);
    }

    private static float AdvanceOf(System.Text.Rune rune) =>
        rune.Value == ' ' ? 0.25f : System.Text.Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.NonSpacingMark ? 0 : 0.55f;
}
