/*
 * Builds the profile popup, the icon picker in front of it and the top bar's button that leads to
 * them. Build adopts both windows into the menu under one group, whose component receives the
 * controls, the statistics' labels and the two pictures of the player's icon. IconPicker sets up a
 * second component that gets IconTile as its recipe for tiles.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Services;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The player's name, icon and statistics, and the picker of icons.</summary>
internal static class ProfilePanel
{
    private const float TileSize = 160;

    /// <summary>Returns the top bar's button.</summary>
    public static Button Build(MenuFrame menu)
    {
        // Two separate surfaces for the same icon, one in the top bar and one in the popup; the
        // component needs both to keep them alike.
        var (smallIcon, icon) = (Surface(null), Surface(null));
        var open = Clickable("Open profile", RankRowLook.PlayerPicture(smallIcon, 124));
        var changeIcon = Clickable("Change icon", RankRowLook.PlayerPicture(icon, 280).Holding(
            Icon(Skin.Ball(Theme.Gold), 100).At(Anchor.BottomRight, -12, 16).Holding(Icon("Icons/Ui/Swap", 60))));
        var name = TextInput("Player name", "Your name", PlayerName.LongestLength, maxUnits: PlayerName.LongestUnits).Sized(820, 112);
        var pencil = Group("Rename",
            Icon("Icons/Ui/Pencil", 84).At(Anchor.Right, -56).Wiggling(),
            Text("Click your name to change it. You can do so once.", 34, 840).Tinted(Theme.Muted).At(Anchor.Bottom, 0, -34));
        // The pencil is 84 wide and centred 56 from the right edge, so it takes up the last 98
        // units. A margin of 100 keeps the name off it, and the equal margin on the left keeps the
        // name centred.
        name.Label.Aligned(Anchor.Centre).Filling(100, 0, 100, 0);

        // The statistics' two columns take 2 * 402 + 16 = 820, the width of the name field above
        // them.
        var popup = new Popup("Profile", 920, 1200,
            Glow(Theme.Blue.Top.WithAlpha(0.5f), 520).At(Anchor.Top, 0, -150),
            changeIcon.Docked(Anchor.Top, 0, 10),
            Group("Name", name, pencil).Sized(820, 112).Docked(Anchor.Top, 0, 336),
            Grid(2, new Vector2(402, 160), new Vector2(16),
                Statistic("Rank", "Icons/Lobby/Leaderboard", out var rank),
                Statistic("Gems earned", "Icons/ScoreTypes/Gem", out var gems),
                Statistic("Battles", "Icons/Stats/Attack", out var games),
                Statistic("Days played", "Icons/Lobby/Calendar", out var days),
                Statistic("Victories", "Icons/Ui/Crown", out var wins),
                Statistic("Defeats", "Icons/Ui/Skull", out var losses)).Docked(Anchor.Bottom, 0, 50)).WithClose(out var close);
        // Submitting the name presses the close button, so it leaves the popup by the same path as
        // a click there.
        name.Submitted += _ => close.Click();

        var picker = IconPicker();
        menu.Windows.Adopt(Group("Profile windows", popup.Root.Hidden(), picker).Running(new QZRProfilePanelUIComponent
        {
            _button = open,
            _mainMenuIconImage = smallIcon,
            _quitBgButton = close,
            _changeNameIcon = pencil,
            _panel = popup,
            _nameInputField = name,
            _iconImage = icon,
            _iconButton = changeIcon,
            _iconsPanel = picker,
            _rankText = rank,
            _totalGemCollectedText = gems,
            _totalGamesText = games,
            _totalWinsText = wins,
            _totalLosesText = losses,
            _totalDaysText = days,
        }));
        return open;
    }

    /// <summary>
    /// The value label starts empty and goes out to the caller, who hands it to the component. Icon
    /// and texts share the 402 units: the icon ends at 116, and the texts run from 130 to 394.
    /// </summary>
    private static SceneObject Statistic(string caption, string spritePath, out Label value) => Well(
        Icon(spritePath, 96).At(Anchor.Left, 68),
        Text(caption, Theme.SmallText, 264).Tinted(Theme.Muted).Aligned(Anchor.Left).Docked(Anchor.TopLeft, 130, 24),
        value = Text("", Theme.HeadingText, 264).Named(caption).Aligned(Anchor.Left).Docked(Anchor.BottomLeft, 130, 20)).Sized(402, 160);

    private static SceneObject IconPicker()
    {
        // Five tiles take 5 * 160 + 4 * 20 = 880 of the 936 left between the well's margins. The
        // grid starts empty.
        var tiles = Grid(5, new Vector2(TileSize), new Vector2(20, 28));
        var picker = new Popup("Choose an icon", 1000, 590, Well(tiles).Filling(32, 0, 32, 40)).Closable();
        // Passes the method itself, not a finished tile, so tiles can be made as they are needed.
        return picker.Running(
            new QZRProfilePossibleIconsManagerUIComponent { _contentHolder = tiles, _iconPrefab = new("Icon", IconTile) });
    }

    private static QZRProfilePossibleIconUIComponent IconTile()
    {
        var icon = Surface(null);
        // The frame reaches 8 beyond the tile, which the grid's gap of 20 leaves room for.
        var selected = Surface(Skin.Frame(26)).Tinted(Theme.Gold.Top).Named("Selected").Filling(-8)
            .Holding(Icon("Icons/Ui/Tick", 72).At(Anchor.BottomRight, -20, 22).PoppingIn());
        var tile = Clickable("Icon tile", RankRowLook.PlayerPicture(icon, TileSize).Holding(selected));
        return tile.Owner.Add(new QZRProfilePossibleIconUIComponent { _button = tile, _image = icon, _selected = selected });
    }
}
