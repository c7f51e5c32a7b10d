using QZR.Gamelogic;

namespace QZR.Playtest.Bench;

/// <summary>Opens every page of the menu once, by pointer, and comes back to the lobby.</summary>
internal static class MenuWalk
{
    /// <summary>Everything is unlocked by then, and the level ends in a main event.</summary>
    public const int Level = 10;

    private const float Look = 0.6f;
    private const float Reveal = 5;

    // What to click, and for how many seconds to look at what comes.
    private static readonly (string Widget, float Seconds)[] Clicks =
    [
        ("Collection tab", Look), ("Knight card", Look), ("Hero detail/Back", Look),
        ("Summon tab", Look), ("Summon/Odds", Look), ("Summon Odds/Close", Look),
        ("Summon x1", Reveal), ("Single/OK", Look), ("Summon x10", 2 * Reveal), ("Multi/OK", Look),
        ("Talent tab", Look), ("Talents/Odds", Look), ("Talent Odds/Close", Look), ("Draw", 2 * Reveal), ("Talent wheel/Continue", Look),
        ("Lobby tab", Look),
    ];

    public static Driver Prepare(Driver game) => game.InLobbyAt(Level, logic =>
    {
        logic.ScoreManager.SetScore(QZRScoreType.Gem, 5000);
        logic.ScoreManager.SetScore(QZRScoreType.Coin, 5000);
    });

    public static void Run(Driver game, FrameMeter meter)
    {
        foreach (var (widget, seconds) in Clicks)
        {
            meter.Doing = $"after a click on {widget}";
            game.Tap(widget);
            game.Run(seconds);
        }
    }
}
