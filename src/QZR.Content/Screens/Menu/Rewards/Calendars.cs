/*
 * Builds the first-week calendar, the monthly calendar and the lobby button for the monthly one.
 * Both calendars are grids of day cells in a popup made by Window, and take their number of days
 * from the game's event managers. WeekDay and MonthDay make a cell with empty picture and texts
 * and give it a component that holds them, along with the marks for due and claimed. MonthButton
 * takes its window as a parameter, so the caller must have built that first.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The first week's calendar and the 30-day one.</summary>
internal static class Calendars
{
    private const int Radius = 26;

    /// <summary>
    /// Three cells with two gaps of 22 take 3 * 270 + 2 * 22 = 854, the width written out for the
    /// finale in FirstWeek. Change them together, or the last day no longer lines up with the grid.
    /// </summary>
    private static readonly Vector2 WeekCell = new(270, 370);
    /// <summary>
    /// Five cells with four gaps of 14 take 5 * 176 + 4 * 14 = 936 of the popup's 1010.
    /// </summary>
    private static readonly Vector2 MonthCell = new(176, 228);

    public static SceneObject FirstWeek()
    {
        const int lastDay = QZRFirstWeekEventManager.Days;
        // The second argument is a count, so this runs from day 1 to the day before the last,
        // which the finale takes. The query is lazy: cells are built as Grid walks it, and a
        // second walk would build a second set.
        var days = Enumerable.Range(1, lastDay - 1).Select(day => WeekDay(day, Theme.Raised).Sized(WeekCell.X, WeekCell.Y));
        var finale = WeekDay(lastDay, new Tone(0xB866F5, 0x7A3FD0),
            Glow(Theme.Gold.Top, 380),
            Icon("Icons/Chests/LegendaryOpen", 240).At(-270, -30),
            Icon("Icons/Lobby/Gift", 210).At(270, -30),
            Sparkles(700, 240));
        return Window("First week", 940, 1440, "A gift for each of your first seven days!",
            Column(22, Grid(3, WeekCell, new Vector2(22), days), finale.Sized(854, WeekCell.Y)));
    }

    public static SceneObject Month() => Window("Login gifts", 1010, 1690, "Every day you play opens one. Click to claim!",
        Grid(5, MonthCell, new Vector2(14), Enumerable.Range(1, QZRLoginEventManager.Days).Select(MonthDay)));

    public static Button MonthButton(SceneObject window)
    {
        var button = FeatureButton("Login", "Icons/Lobby/Calendar", out var dot).Named("Login button");
        return button.Running(new QZRLoginEventButtonUIComponent { _button = button, _panel = window, _highlight = dot });
    }

    private static SceneObject Window(string title, float width, float height, string hint, SceneObject days) =>
        new Popup(title, width, height, Text(hint, 40, width - 80).Docked(Anchor.Top, 0, 4), days.Docked(Anchor.Bottom, 0, 44)).Closable();

    private static SceneObject WeekDay(int day, Tone tone, params IEnumerable<SceneObject> scenery)
    {
        var (picture, amount) = (Icon((Sprite?)null, 140).At(0, 34), Text("", Theme.HeadingText, 220).At(0, -58));
        var (due, claimed) = (DueFrame(36), ClaimedCover(36, ClaimedTick(150).At(0, 10)));
        var claim = Clickable("Claim", Group("Claim", Action(Theme.Green, Text("Claim", 42, 170))));
        // The lock, claim and claimed plates all come from Action and so share one spot at the
        // foot of the cell. The lock is not handed to the component; it shows through whenever the
        // plates laid over it are hidden.
        var cell = Panel(tone, scenery).Named($"Day {day}").Holding(
            Header(66, out var dayText), picture, amount, Action(Theme.Dark, Icon("Icons/Ui/Lock", 46)), due, claim, claimed);
        return cell.Running(new QZRFirstWeekEventPrefabUIComponent
        {
            _claimButton = claim,
            _canCollect = due,
            _collected = claimed.Holding(Action(Theme.Dark, Text("Claimed", Theme.SmallText, 170).Tinted(Theme.Muted))),
            _dayText = dayText,
            _rewardImage = picture,
            _rewardText = amount,
            _day = day,
        });

        static SceneObject Action(Tone tone, SceneObject content) =>
            Surface(Skin.Plate(tone, Radius)).Sized(210, 76).Docked(Anchor.Bottom, 0, 18).Holding(content);
    }

    private static SceneObject MonthDay(int day)
    {
        var (picture, amount) = (Icon((Sprite?)null, 122).At(0, -2), Text("", 42, 150).Docked(Anchor.Bottom, 0, 10));
        var (due, claimed) = (DueFrame(Radius, Sparkles(120, 160), Dot()), ClaimedCover(Radius, ClaimedTick(110).At(0, -8)));
        // The group is empty, so this button shows nothing of its own. It is put last in the cell,
        // over the picture and the frames.
        var claim = Clickable("Claim", Group("Claim"));
        return Group($"Day {day}", RarityFrames(out var rarities), picture, Header(44, out var dayText), amount, due, claimed, claim)
            .Sized(MonthCell.X, MonthCell.Y)
            .Running(new QZRLoginEventPrefabUIComponent
            {
                _claimButton = claim,
                _canCollect = due,
                _collected = claimed,
                _dayText = dayText,
                _rewardImage = picture,
                _rewardText = amount,
                _rarityTypes = rarities,
            });
    }

    /// <summary>
    /// All measures follow from the height: 66 gives a plate 198 wide, 16.5 from the top, with text
    /// of about 45. Theme.SmallText is the lower limit for the text, which matters for low headers.
    /// </summary>
    private static SceneObject Header(float height, out Label dayText) => Dimmer(22, 0.7f).Named("Header")
        .Sized(height * 3, height).Docked(Anchor.Top, 0, height / 4)
        .Holding(dayText = Text("", MathF.Max(Theme.SmallText, height * 0.68f)).Filling());
}
