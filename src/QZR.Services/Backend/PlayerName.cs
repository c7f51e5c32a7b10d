using System.Globalization;

namespace QZR.Services;

/// <summary>How long a player's name on the leaderboard may be: the name box takes no more, and the backends keep none longer.</summary>
public static class PlayerName
{
    /// <summary>In characters as a reader counts them: a letter with its marks, an emoji with its modifiers, a flag.</summary>
    public const int LongestLength = 16;

    /// <summary>
    /// In UTF-16 units, what the name box takes. A character may be long, so the name as a whole is bounded too: the game writes
    /// each unit as up to six bytes, within the 2 KiB that a public record may take. Older versions of the box kept more of a name
    /// in fewer bytes, so the backends bound only the record's size.
    /// </summary>
    public const int LongestUnits = 256;

    /// <summary>Whether the name is no longer than <see cref="LongestLength"/>, counted as the game's name box counts it.</summary>
    public static bool Fits(string name) => new StringInfo(name).LengthInTextElements <= LongestLength;
}
