using System.Globalization;
using System.Text;

namespace QZR.Engine;

/// <param name="Scale">Of the label's font size.</param>
/// <param name="Color">None where the label's own colour holds.</param>
internal readonly record struct Letter(int CodePoint, float Scale, Color? Color);

/// <summary>Reads the color and size tags. Whatever else stands in angle brackets is text.</summary>
internal static class RichText
{
    /// <summary>A text that nobody vouches for: no tags, one line, and nothing that steers how other characters are drawn.</summary>
    public static void ReadPlain(string text, List<Letter> letters)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsPrintable(rune))
                letters.Add(new Letter(rune.Value, 1, null));
        }
    }

    public static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);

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
