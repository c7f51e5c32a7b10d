using System.Globalization;

namespace QZR.Services;

/// <summary>How long a player's name on the leaderboard may be: the game's name box takes no more, and the backends keep no more.</summary>
public static class PlayerName
{
    /// <summary>In characters as a reader counts them: a letter with its marks, an emoji with its modifiers, a flag.</summary>
    public const int LongestLength = 16;

    /// <summary>In UTF-16 units. A character may be long, so the name as a whole is bounded too.</summary>
    public const int LongestUnits = 256;

    /// <summary>Whether the name is within both bounds, counted as the game's name box counts it.</summary>
    public static bool Fits(string name) =>
        name.Length <= LongestUnits && new StringInfo(name).LengthInTextElements <= LongestLength;
}
