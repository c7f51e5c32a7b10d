/*
 * Walks through the menu as a fixed script of taps, so that each page's frames can be told apart.
 * Prepare makes an account that can follow the script; Run waits for each widget, labels the meter
 * with it, taps it and lets the game run on for a moment.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Bench;

/// <summary>Opens every page of the menu once, by pointer, and comes back to the lobby.</summary>
internal static class MenuWalk
{
    /// <summary>Everything is unlocked by then, and the level ends in a main event.</summary>
    public const int Level = 10;

    private const float Look = 0.6f;

    /// <summary>
    /// The order matters, since each entry needs the screen that the ones before it left:
    /// "Quests/Close" has to come before "Ranking" is tapped in the lobby. A new page needs its own
    /// way back in the list.
    /// </summary>
    private static readonly string[] Clicks =
    [
        "Quests button", "Weekly tab", "Achievements tab", "Quests/Close",
        "Ranking", "Week rewards", "Ranking Rewards/Close", "Leaderboard/Back",
        "Play time button", "Play time/Close",
        "Rewards button", "Mail button", "Mail/Close", "Calendar button", "First week/Close", "Rewards/Close",
        "Chests button", "Level chests/Claim", "Collect rewards", "Level chests/Close",
        "Login button", "Login gifts/Close",
        "Idle chest button", "Idle chest/Close",
        "Dungeon", "Sweep dungeon", "Confirm sweep", "Main story",
        "Open profile", "Change icon", "Choose an icon/Close", "Profile/Close",
        "Open settings", "Terms of service", "TermsText/Close", "Redeem a code", "Gift code/Close", "Settings/Close",
        "Collection tab", "Knight card", "Ascension level", "Level popup/Close", "Hero detail/Back",
        "Summon tab", "Summon/Odds", "Summon Odds/Close", "Summon x1", "Single/OK", "Summon x10", "Multi/OK",
        "Talent tab", "Talents/Odds", "Talent Odds/Close", "Draw", "Talent wheel/Continue", "Talent card", "Talent details/Close",
        "Lobby tab",
    ];

    /// <summary>
    /// The script sweeps a dungeon, summons and draws, so the account gets dungeon progress, gems
    /// and coins beforehand.
    /// </summary>
    public static Driver Prepare(Driver game) => game.InLobbyAt(Level, logic =>
    {
        logic.DungeonManager.SetDungeonData(QZRLevelType.BronzeDungeon, 2);
        logic.ScoreManager.SetScore(QZRScoreType.Gem, 5000);
        logic.ScoreManager.SetScore(QZRScoreType.Coin, 5000);
    });

    public static void Run(Driver game, FrameMeter meter)
    {
        foreach (var widget in Clicks)
        {
            // The wait comes before the new label, so its frames still count for the previous
            // click, whose page is on screen.
            game.RunUntil(() => game.CanTap(widget), widget);
            meter.Doing = $"after a click on {widget}";
            game.Tap(widget);
            game.Run(Look);
        }
    }
}
