using System.Buffers;
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace QZR.Desktop;

/// <summary>
/// League Spartan ExtraBold or else the system's bold sans, with the typefaces that the system finds for the characters that it lacks,
/// and colour emoji. Text is shaped, so letters join and marks sit where their script puts them.
/// </summary>
internal sealed class Typeface : IFont
{
    /// <summary>The font size at which shapes are kept.</summary>
    public const float Em = 256;

    private const string Family = "League Spartan";

    // A box stands for what no typeface has; this wide, as a share of the font size.
    private const float MissingAdvance = 0.6f;

    // Most frames draw the same texts again, and a new screen only a few hundred.
    private const int MostRunsKept = 4096;

    private static readonly SKFontStyle Style = new(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    // Noto's families for scripts whose letters a general family may lack or draw poorly.
    private static readonly Dictionary<Script, string> ScriptFamilies = new()
    {
        [Script.Arabic] = "Noto Sans Arabic",
        [Script.Hebrew] = "Noto Sans Hebrew",
        [Script.Devanagari] = "Noto Sans Devanagari",
        [Script.Bengali] = "Noto Sans Bengali",
        [Script.Tamil] = "Noto Sans Tamil",
        [Script.Telugu] = "Noto Sans Telugu",
        [Script.Kannada] = "Noto Sans Kannada",
        [Script.Malayalam] = "Noto Sans Malayalam",
        [Script.Gujarati] = "Noto Sans Gujarati",
        [Script.Gurmukhi] = "Noto Sans Gurmukhi",
        [Script.Sinhala] = "Noto Sans Sinhala",
        [Script.Thai] = "Noto Sans Thai",
        [Script.Lao] = "Noto Sans Lao",
        [Script.Khmer] = "Noto Sans Khmer",
        [Script.Myanmar] = "Noto Sans Myanmar",
        [Script.Georgian] = "Noto Sans Georgian",
        [Script.Armenian] = "Noto Sans Armenian",
        [Script.Ethiopic] = "Noto Sans Ethiopic",
        [Script.Syriac] = "Noto Sans Syriac",
        [Script.Thaana] = "Noto Sans Thaana",
        [Script.Hangul] = "Noto Sans CJK KR",
        [Script.Latin] = "Noto Sans",
        [Script.Greek] = "Noto Sans",
        [Script.Cyrillic] = "Noto Sans",
    };

    private readonly List<Face> _faces = [];
    private readonly Dictionary<SKTypeface, int> _faceOf = [];
    private readonly Dictionary<int, int> _fallbackOf = [];
    private readonly Dictionary<(string, bool), ShapedGlyph[]> _runs = [];
    private readonly Buffer _buffer = new();
    private readonly List<Piece> _items = [];
    private readonly List<ShapedGlyph> _glyphs = [];
    private int? _emoji;

    public Typeface()
    {
        FaceIndex(SKFontManager.Default.MatchFamily(Family, Style) ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold));
        var capital = _faces[0].Glyph('H');
        CapHeight = capital == 0 ? 0.7f : -_faces[0].Shape(capital).TightBounds.Top / Em;
    }

    public float CapHeight { get; }

    public Face this[int face] => _faces[face];

    public void Shape(string text, bool rightToLeft, List<ShapedGlyph> glyphs)
    {
        if (!_runs.TryGetValue((text, rightToLeft), out var shaped))
        {
            if (_runs.Count >= MostRunsKept)
                _runs.Clear();
            _runs[(text, rightToLeft)] = shaped = ShapeAnew(text, rightToLeft);
        }

        glyphs.AddRange(shaped);
    }

    private ShapedGlyph[] ShapeAnew(string text, bool rightToLeft)
    {
        Itemise(text);
        var glyphs = _glyphs;
        glyphs.Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[rightToLeft ? _items.Count - 1 - i : i];
            if (item.Face < 0)
                AddMissing(text, item, rightToLeft, glyphs);
            else
                AddShaped(text, item, rightToLeft, glyphs);
        }

        return [.. glyphs];
    }

    /// <summary>Splits a text into pieces of one typeface and one script, a whole character at a time.</summary>
    private void Itemise(string text)
    {
        _items.Clear();
        var (face, script) = (0, Script.Common);
        for (var start = 0; start < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text, start);
            var cluster = text.AsSpan(start, length);
            face = FaceFor(cluster, face);
            var own = ScriptOf(cluster);
            if (_items.Count > 0 && _items[^1] is var last && last.Face == face && (own == Script.Common || last.Script == own
                || last.Script == Script.Common))
            {
                _items[^1] = last with { End = start + length, Script = own == Script.Common ? last.Script : own };
            }
            else
            {
                _items.Add(new Piece(start, start + length, face, own == Script.Common ? script : own));
            }

            script = _items[^1].Script;
            start += length;
        }
    }

    private void AddShaped(string text, Piece item, bool rightToLeft, List<ShapedGlyph> glyphs)
    {
        var face = _faces[item.Face];
        _buffer.ClearContents();

        // The text around the piece is its context, so that a letter joins its neighbour in another typeface.
        _buffer.AddUtf16(text, item.Start, item.End - item.Start);
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.Script = item.Script;
        _buffer.Language = Language.Default;
        _buffer.Flags = BufferFlags.RemoveDefaultIgnorables;
        face.Font.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var unit = 1f / face.UnitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var (id, cluster) = ((int)infos[i].Codepoint, (int)infos[i].Cluster);
            var advance = positions[i].XAdvance * unit;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * unit;
            glyphs.Add(id == 0 && !IsIgnorable(text, cluster)
                ? new ShapedGlyph(GlyphId.Missing, cluster, MathF.Max(advance, MissingAdvance), default)
                : new ShapedGlyph(new GlyphId(item.Face, id), cluster, advance, offset));
        }
    }

    private static void AddMissing(string text, Piece item, bool rightToLeft, List<ShapedGlyph> glyphs)
    {
        var first = glyphs.Count;
        for (var start = item.Start; start < item.End; start += StringInfo.GetNextTextElementLength(text, start))
            glyphs.Add(new ShapedGlyph(GlyphId.Missing, start, MissingAdvance, default));
        if (rightToLeft)
            glyphs.Reverse(first, glyphs.Count - first);
    }

    /// <summary>The typeface for one character as a reader sees it: the main one where it can, another one that has it, or none.</summary>
    private int FaceFor(ReadOnlySpan<char> cluster, int previous)
    {
        if (!TryFirstShown(cluster, out var first))
            return previous;
        if (IsEmoji(cluster, first) && Emoji() is { } emoji && _faces[emoji].Has(first.Value))
            return emoji;
        // Blanks and signs stay with the letters around them, but not with emoji, whose typeface spaces them as wide as pictures.
        var joins = previous > 0 && !_faces[previous].IsColour;
        if (joins && !Rune.IsLetter(first) && HasAll(previous, cluster))
            return previous;
        if (HasAll(0, cluster))
            return 0;
        if (joins && HasAll(previous, cluster))
            return previous;

        // The first typeface that the system offers for one of its characters and that has all of them; else one for the first.
        var fallback = -1;
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (IsIgnorable(rune))
                continue;
            var candidate = FallbackFor(rune.Value);
            if (candidate >= 0 && HasAll(candidate, cluster))
                return candidate;
            fallback = fallback < 0 && rune == first ? candidate : fallback;
        }

        return fallback;
    }

    private bool HasAll(int face, ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (!IsIgnorable(rune) && !_faces[face].Has(rune.Value))
                return false;
        }

        return true;
    }

    // A family made for the character's script where the system has one, as the lookup may offer a general one whose letters of
    // that script are poor; then whatever the lookup offers.
    private int FallbackFor(int codePoint)
    {
        if (_fallbackOf.TryGetValue(codePoint, out var face))
            return face;
        var script = UnicodeFunctions.Default.GetScript(codePoint);
        IEnumerable<SKTypeface?> candidates =
        [
            .. ScriptFamilies.TryGetValue(script, out var family) ? [SKFontManager.Default.MatchFamily(family, Style)] : (SKTypeface?[])[],
            SKFontManager.Default.MatchCharacter(null, Style, null, codePoint),
        ];
        face = -1;
        foreach (var candidate in candidates.OfType<SKTypeface>())
        {
            if (face < 0 && FaceIndex(candidate) is var index && _faces[index].Has(codePoint))
                face = index;
        }

        return _fallbackOf[codePoint] = face;
    }

    private int? Emoji()
    {
        if (_emoji is null)
        {
            var manager = SKFontManager.Default;
            IEnumerable<SKTypeface?> candidates =
            [
                manager.MatchCharacter(null, Style, ["und-Zsye"], 0x1F600),
                manager.MatchFamily("Noto Color Emoji"),
                .. manager.GetFontFamilies().Where(name => name.Contains("Emoji", StringComparison.OrdinalIgnoreCase)).Select(manager.MatchFamily),
            ];
            var found = candidates.OfType<SKTypeface>().Select(FaceIndex).FirstOrDefault(index => _faces[index].IsColour, -1);
            _emoji = found >= 0 && _faces[found].Has(0x1F600) ? found : -1;
        }

        return _emoji >= 0 ? _emoji : null;
    }

    private int FaceIndex(SKTypeface typeface)
    {
        var known = _faces.FindIndex(face => face.Typeface.FamilyName == typeface.FamilyName
            && face.Typeface.FontStyle.Weight == typeface.FontStyle.Weight && face.Typeface.FontStyle.Slant == typeface.FontStyle.Slant);
        if (known >= 0)
            return known;
        if (_faceOf.TryGetValue(typeface, out var index))
            return index;
        _faces.Add(new Face(typeface));
        return _faceOf[typeface] = _faces.Count - 1;
    }

    private static Script ScriptOf(ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            var script = UnicodeFunctions.Default.GetScript(rune.Value);
            if (script != Script.Common && script != Script.Inherited && script != Script.Unknown)
                return script;
        }

        return Script.Common;
    }

    private static bool TryFirstShown(ReadOnlySpan<char> cluster, out Rune first)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            first = rune;
            if (!IsIgnorable(rune))
                return true;
        }

        first = default;
        return false;
    }

    // Emoji that are pictures by default, and those that a variation selector, a skin tone or a keycap turns into one.
    private static bool IsEmoji(ReadOnlySpan<char> cluster, Rune first)
    {
        if (first.Value is >= 0x1F1E6 and <= 0x1F1FF or >= 0x1F300 and <= 0x1FAFF or >= 0x1F004 and <= 0x1F0CF or 0x1F18E
            or >= 0x1F191 and <= 0x1F19A or >= 0x1F201 and <= 0x1F251)
            return true;
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (rune.Value is 0xFE0F or 0x20E3 or >= 0x1F3FB and <= 0x1F3FF)
                return true;
        }

        return false;
    }

    // Joiners, variation selectors and tags are shaped with the characters around them and have no glyph of their own to find.
    private static bool IsIgnorable(Rune rune) => rune.Value is 0x200C or 0x200D or 0x034F or >= 0xFE00 and <= 0xFE0F
        or >= 0xE0000 and <= 0xE0FFF or >= 0x180B and <= 0x180F or 0x00AD or >= 0x2060 and <= 0x206F or 0xFEFF;

    private static bool IsIgnorable(string text, int index) =>
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _) == OperationStatus.Done && IsIgnorable(rune);

    /// <summary>A piece of a text from <paramref name="Start"/> up to <paramref name="End"/>, shaped with one typeface, or none.</summary>
    private readonly record struct Piece(int Start, int End, int Face, Script Script);
}
