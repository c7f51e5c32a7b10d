using System.Globalization;
using System.Text;

namespace QZR.Engine;

/// <summary>
/// The parts of the bidirectional algorithm that a left-to-right interface needs: the implicit levels of a paragraph whose base
/// direction is left to right, and the reordering of a line. Texts never carry explicit embeddings or overrides here, since the
/// characters that make them are dropped when a text is read, so that no text can turn the rest of its row around.
/// </summary>
internal static class Bidi
{
    private enum Kind : byte
    {
        L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
    }

    /// <summary>Fills the level of every character: 0 runs left to right, 1 right to left, 2 is a number inside right-to-left text.</summary>
    public static void Resolve(ReadOnlySpan<char> text, Span<byte> levels)
    {
        // Most texts hold no character that could run from right to left.
        if (!text.ContainsAnyInRange('\u0590', '\uFFFF'))
        {
            levels.Clear();
            return;
        }

        var kinds = new Kind[text.Length];
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
            kinds.AsSpan(i, length).Fill(KindOf(rune));
            i += length;
        }

        // Each paragraph on its own; the breaks themselves stay at the base level.
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && kinds[i] != Kind.B)
                continue;
            ResolveParagraph(kinds.AsSpan(start, i - start), levels.Slice(start, i - start));
            if (i < text.Length)
                levels[i] = 0;
            start = i + 1;
        }
    }

    public static bool IsRightToLeft(Rune rune) => KindOf(rune) is Kind.R or Kind.AL;

    /// <summary>The order, from left to right, in which the items of a line with these levels are shown.</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        byte highest = 0;
        foreach (var level in levels)
            highest = Math.Max(highest, level);
        for (var level = highest; level >= 1; level--)
        {
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[order[i]] < level)
                    continue;
                var end = i;
                while (end < levels.Length && levels[order[end]] >= level)
                    end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }

    private static void ResolveParagraph(Span<Kind> all, Span<byte> levels)
    {
        // Characters that steer nothing are passed over, and take the level of what stands before them.
        var kept = new List<int>(all.Length);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i] != Kind.BN)
                kept.Add(i);
        }

        var kinds = new Kind[kept.Count];
        for (var k = 0; k < kept.Count; k++)
            kinds[k] = all[kept[k]];
        ResolveWeak(kinds);
        ResolveNeutral(kinds);
        byte previous = 0;
        for (int i = 0, k = 0; i < all.Length; i++)
        {
            if (k < kept.Count && kept[k] == i)
                previous = kinds[k++] switch { Kind.R => 1, Kind.EN or Kind.AN => 2, _ => 0 };
            levels[i] = previous;
        }
    }

    private static void ResolveWeak(Kind[] kinds)
    {
        var (previous, strong) = (Kind.L, Kind.L);
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.NSM)
                kinds[i] = previous;
            if (kinds[i] is Kind.L or Kind.R or Kind.AL)
                strong = kinds[i];
            if (kinds[i] == Kind.EN && strong == Kind.AL)
                kinds[i] = Kind.AN;
            previous = kinds[i];
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.AL)
                kinds[i] = Kind.R;
        }

        for (var i = 1; i + 1 < kinds.Length; i++)
        {
            var (before, after) = (kinds[i - 1], kinds[i + 1]);
            if (before == after && ((kinds[i] == Kind.ES && before == Kind.EN) || (kinds[i] == Kind.CS && before is Kind.EN or Kind.AN)))
                kinds[i] = before;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.ET)
                continue;
            var end = i;
            while (end < kinds.Length && kinds[end] == Kind.ET)
                end++;
            if ((i > 0 && kinds[i - 1] == Kind.EN) || (end < kinds.Length && kinds[end] == Kind.EN))
                kinds.AsSpan(i, end - i).Fill(Kind.EN);
            i = end - 1;
        }

        strong = Kind.L;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.ES or Kind.ET or Kind.CS)
                kinds[i] = Kind.ON;
            if (kinds[i] is Kind.L or Kind.R)
                strong = kinds[i];
            if (kinds[i] == Kind.EN && strong == Kind.L)
                kinds[i] = Kind.L;
        }
    }

    // Neutrals between two of one direction take it, and the paragraph's own direction otherwise. Numbers count as right to left.
    private static void ResolveNeutral(Kind[] kinds)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            if (!IsNeutral(kinds[i]))
                continue;
            var end = i;
            while (end < kinds.Length && IsNeutral(kinds[end]))
                end++;
            var before = i == 0 ? Kind.L : Direction(kinds[i - 1]);
            var after = end == kinds.Length ? Kind.L : Direction(kinds[end]);
            kinds.AsSpan(i, end - i).Fill(before == after ? before : Kind.L);
            i = end - 1;
        }

        static bool IsNeutral(Kind kind) => kind is Kind.B or Kind.S or Kind.WS or Kind.ON;

        static Kind Direction(Kind kind) => kind is Kind.R or Kind.EN or Kind.AN ? Kind.R : Kind.L;
    }

    private static Kind KindOf(Rune rune)
    {
        var value = rune.Value;
        switch (value)
        {
            case '\n':
                return Kind.B;
            case '\t':
                return Kind.S;
            case >= '0' and <= '9' or 0xB2 or 0xB3 or 0xB9 or >= 0x2070 and <= 0x2079 or >= 0x2080 and <= 0x2089 or >= 0xFF10 and <= 0xFF19:
                return Kind.EN;
            case '+' or '-' or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D:
                return Kind.ES;
            case '#' or '$' or '%' or >= 0xA2 and <= 0xA5 or 0xB0 or 0xB1 or 0x066A or >= 0x2030 and <= 0x2034 or >= 0x20A0 and <= 0x20CF:
                return Kind.ET;
            case ',' or '.' or '/' or ':' or 0xA0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F
                or 0xFF1A:
                return Kind.CS;
            case >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or >= 0x0600 and <= 0x0605 or 0x08E2:
                return Kind.AN;
            case >= 0x06F0 and <= 0x06F9:
                return Kind.EN;
        }

        var category = Rune.GetUnicodeCategory(rune);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return Kind.NSM;
        if (category == UnicodeCategory.Format)
            return Kind.BN;
        if (category is UnicodeCategory.SpaceSeparator)
            return Kind.WS;
        if (category is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            return Kind.B;
        if (value is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF
            or >= 0x10D00 and <= 0x10D3F or >= 0x10EC0 and <= 0x10EFF or >= 0x10F30 and <= 0x10F6F or >= 0x1EC70 and <= 0x1EEFF)
            return Kind.AL;
        if (value is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F or >= 0x10800 and <= 0x10FFF
            or >= 0x1E800 and <= 0x1EFFF)
            return Kind.R;
        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.PrivateUse
            ? Kind.L
            : Kind.ON;
    }
}
