using System.Globalization;
using System.Text;

namespace QZR.Engine;

/// <param name="Scale">Of the label's font size.</param>
/// <param name="Color">None where the label's own colour holds.</param>
internal readonly record struct Letter(int CodePoint, float Scale, Color? Color);

/// <summary>Reads the color and size tags. Whatever else stands in angle brackets is text.</summary>
internal static class RichText
{
    // Beyond this, a text that nobody vouches for is not drawn: no name needs more.
    private const int MostPlainLetters = 256;
    private const int MostPlainUnits = MostPlainLetters * PlainText.MostUnitsInCharacter;

    /// <summary>
    /// A text that nobody vouches for: no tags, one line, nothing that steers how other characters are drawn, and whole characters
    /// only, so that no cluster of marks towers over its row and nothing broken is drawn.
    /// </summary>
    public static void ReadPlain(string text, List<Letter> letters)
    {
        var count = 0;
        var bounded = text.Length <= MostPlainUnits ? text : text[..MostPlainUnits];
        foreach (var rune in PlainText.Whole(bounded).EnumerateRunes())
        {
            if (IsPrintable(rune) && count++ < MostPlainLetters)
                letters.Add(new Letter(rune.Value, 1, null));
        }
    }

    /// <summary>
    /// Whether a character is drawn or shapes what is drawn. Controls, breaks and the formatting characters that would turn text
    /// around or hide it are not; the joiners that emoji and some scripts need are.
    /// </summary>
    public static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate => false,
        UnicodeCategory.Format => rune.Value is 0x200C or 0x200D or >= 0xE0020 and <= 0xE007F,
        _ => true,
    };

    /// <summary>Whether it shows nothing of its own, so that a text of these alone looks empty.</summary>
    public static bool IsBlank(Rune rune) => !IsPrintable(rune) || Rune.IsWhiteSpace(rune) || rune.Value is 0x200C or 0x200D or 0x034F
        or >= 0xFE00 and <= 0xFE0F or >= 0xE0000 and <= 0xE0FFF or 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x180B or 0x180C
        or 0x180D or 0x180F;

    public static void Read(ReadOnlySpan<char> text, List<Letter> letters) => Read(ref text, letters, new Letter(0, 1, null), closing: "");

    private static void Read(ref ReadOnlySpan<char> text, List<Letter> letters, Letter style, string closing)
    {
        while (!text.IsEmpty)
        {
            var tag = text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            if (!tag.IsEmpty && tag.SequenceEqual(closing))
            {
                text = text[tag.Length..];
                return;
            }

            if (TryOpen(tag, style, out var inner, out var innerClosing))
            {
                text = text[tag.Length..];
                Read(ref text, letters, inner, innerClosing);
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\n' || IsPrintable(rune))
                letters.Add(style with { CodePoint = rune.Value });
        }
    }

    private static bool TryOpen(ReadOnlySpan<char> tag, Letter outer, out Letter inner, out string closing)
    {
        (inner, closing) = (outer, "");
        var colorText = tag.StartsWith("<color=") ? tag[7..^1] : tag.StartsWith("<#") ? tag[1..^1] : [];
        if (!colorText.IsEmpty && Color.TryParse(colorText, out var color))
            (inner, closing) = (outer with { Color = color }, "</color>");
        else if (tag.StartsWith("<size=") && tag.EndsWith("%>") && int.TryParse(tag[6..^2], out var percent))
            (inner, closing) = (outer with { Scale = percent / 100f }, "</size>");
        return closing != "";
    }
}
