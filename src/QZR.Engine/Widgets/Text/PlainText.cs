using System.Globalization;

namespace QZR.Engine;

/// <summary>What a reader sees of a text that a player typed.</summary>
public static class PlainText
{
    /// <summary>The characters as a reader counts them: a letter with its marks, an emoji with its modifiers or a flag is one.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>Whether a label would show nothing of it: it has no character, or only blanks and characters that are never drawn.</summary>
    public static bool ShowsNothing(string? text) => text is null || text.EnumerateRunes().All(RichText.IsBlank);
}
