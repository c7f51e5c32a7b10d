/*
 * Builds the lobby's gift button and the popup behind it, with one wide row each for the mail, the
 * stage chests and the calendar. The rows are buttons made by Way, which also hands out a hidden
 * dot, and the component for a row runs on that row's button. Build makes the first-week calendar
 * itself but gets the monthly one from its caller.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The lobby's gift: the ways to the mail, the stage chests and the running calendar.</summary>
internal static class RewardsPanel
{
    public static Button Build(MenuFrame menu, SceneObject monthCalendar)
    {
        var firstWeek = Calendars.FirstWeek();
        // This row leaves Way without a component; MailWindow.Build attaches it below, which is
        // why it is given the button and the dot.
        var mail = Way("Mail", "Icons/Lobby/Mail", "A letter with a gift comes every day", Theme.Blue, "Open", out var mailDot);
        var panel = new Popup("Rewards", 980, 900, Column(22, mail, StageChest(), Calendar(firstWeek, monthCalendar)).At(0, 12)).Closable();
        // Adopts the monthly calendar too, although the caller built it, so the caller should not
        // adopt it a second time.
        menu.Windows.Adopt(panel, MailWindow.Build(mail, mailDot), firstWeek, monthCalendar);

        var button = FeatureButton("Rewards", "Icons/Lobby/Gift", out var dot).Named("Rewards button");
        return button.Running(new QZRLobbyButtonUIComponent { _button = button, _panel = panel, _highlight = dot });
    }

    private static Button StageChest()
    {
        var way = Way("Stage chests", "Icons/Chests/Rare", "Every level you win leaves one here", Theme.Green, "Claim", out var dot);
        // Put on the row's owner, so it applies to the row as a whole and not just to its icon.
        var grey = way.Owner.Add(new Greyscale());
        return way.Running(new QZRStageChestButtonUIComponent { _button = way, _highlight = dot, _greyScale = grey });
    }

    /// <summary>
    /// One row serves both calendars: the component gets both windows and a single dot.
    /// </summary>
    private static Button Calendar(SceneObject firstWeek, SceneObject month)
    {
        var way = Way("Calendar", "Icons/Lobby/FirstWeek", "A present for every day you play", Theme.Blue, "Open", out var dot);
        return way.Running(
            new QZRWeeklyEventButtonUIComponent { _button = way, _firstWeekPanel = firstWeek, _loginPanel = month, _highlight = dot });
    }

    /// <summary>
    /// The whole panel is the button, and the coloured face at its side is only a picture of one.
    /// The dot is assigned while that face is being built.
    /// </summary>
    private static Button Way(string title, string spritePath, string description, Tone tone, string action, out SceneObject dot) =>
        Clickable($"{title} button", Panel(Theme.Raised,
            Glow(Color.White.WithAlpha(0.4f), 220).At(Anchor.Left, 116),
            Icon(spritePath, 170).At(Anchor.Left, 116),
            Text(title, Theme.HeadingText, 420).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 226, 28),
            Paragraph(description, 420, 96, Theme.SmallText).Aligned(Anchor.Left).Tinted(Theme.Muted).Docked(Anchor.BottomLeft, 226, 28),
            ButtonFace(tone, Text(action, 50, 170)).AsRowAction().Holding(dot = Dot().Hidden())).Sized(900, 224));
}
