using System.Buffers;
using System.Globalization;
using System.Text;

namespace QZR.Engine;

/// <summary>
/// What a reader sees of a text that a player typed: characters as a reader counts them, each a letter with its marks, an emoji with
/// its modifiers and joined emoji, or a flag. The field that takes such a text and the label that draws it both keep to these rules.
/// </summary>
public static class PlainText
{
    /// <summary>Code points of one character; a family of four with a skin tone each takes eleven.</summary>
    public const int MostLettersInCharacter = 12;

    /// <summary>In UTF-16 units, so that a text of whole characters is bounded by its count of them.</summary>
    public const int MostUnitsInCharacter = 2 * MostLettersInCharacter;

    // More marks on one letter tower over its row; no script needs them.
    private const int MostMarksInRow = 4;

    private const int Joiner = 0x200D;

    // The signs that take the vowel off a consonant so that the next consonant joins it: what follows them is a letter or a joiner.
    private static readonly int[] Viramas =
        [0x094D, 0x09CD, 0x0A4D, 0x0ACD, 0x0B4D, 0x0BCD, 0x0C4D, 0x0CCD, 0x0D4D, 0x0DCA, 0x0E3A, 0x0F84, 0x1039, 0x17D2, 0x1B44, 0xA8C4];

    /// <summary>The characters as a reader counts them.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>Where the last character begins: the text's length when it is empty.</summary>
    public static int LastCharacterStart(string text) => text == "" ? 0 : StringInfo.ParseCombiningCharacters(text)[^1];

    /// <summary>Whether a label would show nothing of it: it has no whole character, or only blanks and characters that are never drawn.</summary>
    public static bool ShowsNothing(string? text) => text is null || Whole(text).EnumerateRunes().All(RichText.IsBlank);

    /// <summary>
    /// The text without what belongs to no whole character: half a surrogate pair, marks with no letter under them, marks that dangle
    /// from a character (repeated, beyond a few in a row, after a virama, or on a letter of another script), and at its end a sequence of joined emoji that was cut off
    /// after a joiner. What an older version cut inside a character is drawn so, and what the field keeps is so already.
    /// </summary>
    public static string Whole(string text)
    {
        if (IsWhole(text))
            return text;
        var whole = new StringBuilder(text.Length);
        for (var start = 0; start < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text, start);
            whole.Append(text, start, WholeLength(text.AsSpan(start, length)));
            start += length;
        }

        // A joiner at the end joins nothing. Where the character joins more before it, the rest of the sequence is missing.
        var kept = whole.ToString();
        while (kept.EndsWith((char)Joiner))
        {
            var last = LastCharacterStart(kept);
            kept = kept.AsSpan(last, kept.Length - last - 1).Contains((char)Joiner) ? kept[..last] : kept[..^1];
        }

        return kept;
    }

    private static bool IsWhole(string text)
    {
        for (var start = 0; start < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text, start);
            if (WholeLength(text.AsSpan(start, length)) < length)
                return false;
            start += length;
        }

        return text == "" || text[^1] != Joiner;
    }

    /// <summary>
    /// How much of one character, from its start, is whole, in UTF-16 units. A joiner at its end may yet be followed by what it joins.
    /// </summary>
    internal static int WholeLength(ReadOnlySpan<char> character)
    {
        var (at, letters, marks, previous) = (0, 0, 0, 0);
        while (at < character.Length)
        {
            // What stands for half a surrogate pair once it has been through a save is no more whole than the half itself.
            if (Rune.DecodeFromUtf16(character[at..], out var rune, out var length) != OperationStatus.Done || rune == Rune.ReplacementChar)
                return CutAt(character, at);
            var isMark = IsMark(rune);
            marks = isMark ? marks + 1 : 0;
            if (++letters > MostLettersInCharacter || (isMark && (at == 0 || marks > MostMarksInRow || rune.Value == previous)))
                return CutAt(character, at);
            if (isMark && Viramas.Contains(previous))
                return CutAt(character, at - 1);
            if (isMark && IsOfOneScript(rune.Value) && rune.Value >> 7 != previous >> 7)
                return CutAt(character, at);
            (previous, at) = (rune.Value, at + length);
        }

        return at;
    }

    // The vowel signs and other marks of the scripts of India and Thailand sit on a letter of their own script alone: on another,
    // no typeface has them. Each of these scripts has a block of 128 code points; two stress signs serve all of them.
    private static bool IsOfOneScript(int mark) => mark is >= 0x0900 and <= 0x0EFF and not (0x0951 or 0x0952);

    // What is cut off a character does not leave a joiner dangling at its end.
    private static int CutAt(ReadOnlySpan<char> character, int at)
    {
        while (at > 0 && character[at - 1] == Joiner)
            at--;
        return at;
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
