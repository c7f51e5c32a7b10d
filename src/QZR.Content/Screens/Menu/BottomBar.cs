/*
 * Builds the main menu's strip of four tabs and ties each one to the page it stands for. Each tab
 * method gets a button from Tab, together with the raised plate for its chosen state and its dot,
 * and then hangs a game component on it that holds button, plate and page. Talents, Collection and
 * Summon also pass through Locked, which covers the button and enters it in the menu's Entrances.
 * WayHome is apart from the strip: a page adds it at its own foot, and its hand relies on the
 * order and width of the tabs here.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Gamelogic.GamePlay.UI.BottomPanel;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The four tabs of the main menu.</summary>
internal static class BottomBar
{
    /// <summary>
    /// The tabs stand in a row with no gap, so the divisor has to match the number of tabs that
    /// Build puts there.
    /// </summary>
    private const float TabWidth = Canvas.Width / 4;

    /// <summary>
    /// The order in the row is the order on screen. WayHome counts on Home being third.
    /// </summary>
    public static SceneObject Build(MenuFrame menu, SceneObject talents, SceneObject collection, SceneObject lobby, SceneObject summon) =>
        MenuFrame.EdgeBar("Bottom bar", Anchor.Bottom,
            Row(0, TalentTab(menu, talents), CollectionTab(menu, collection), LobbyTab(lobby), SummonTab(menu, summon)));

    /// <summary>Points at the Home tab from a page's foot, for a newcomer whom the first announcement has just led away from it.</summary>
    public static SceneObject WayHome()
    {
        var words = Text($"Your next battle waits at {Stress("Home")}", 50).Filling(30, 0, 30, 0);
        // Four equal tabs meet in pairs at the middle of the screen, so the third one, Home, has
        // its centre half a tab to the right. The hand aims there, less 12, and is turned by 180
        // degrees.
        var hand = Icon("Icons/Ui/Hand", 150).Tilted(180).At(Anchor.Bottom, TabWidth / 2 - 12, 70).Bobbing();
        return Group("Way home", Panel(Theme.Blue, words).Sized(860, 120).Docked(Anchor.Bottom, 0, 150).Blocking(), hand)
            .Running(new QZRBaseOpenLevelUIComponent { _openLevel = 1 });
    }

    private static SceneObject TalentTab(MenuFrame menu, SceneObject page)
    {
        var tab = Tab(QZRBottomButtonType.Talent, "Talents", out var focus, out var dot);
        return Locked(menu, QZRLockType.Talent, tab).Running(new QZRTalentBottomPanelButtonUIComponent
        {
            _button = tab,
            _buttonFocus = focus,
            _panel = page,
            _highlight = dot,
            _bottomButtonType = QZRBottomButtonType.Talent,
            _lockType = QZRLockType.Talent,
            _soundName = QZRSoundName.ButtonTalentPanel,
        });
    }

    private static SceneObject CollectionTab(MenuFrame menu, SceneObject page)
    {
        var tab = Tab(QZRBottomButtonType.Collection, "Collection", out var focus, out var dot);
        return Locked(menu, QZRLockType.Collection, tab).Running(new QZRCollectionBottomPanelButtonUIComponent
        {
            _button = tab,
            _buttonFocus = focus,
            _panel = page,
            _highlight = dot,
            _bottomButtonType = QZRBottomButtonType.Collection,
            _lockType = QZRLockType.Collection,
            _soundName = QZRSoundName.ButtonCollection,
        });
    }

    /// <summary>
    /// Home has no lock, so it does without the menu and Locked. Its dot is built all the same but
    /// no reference is kept, so it stays hidden.
    /// </summary>
    private static SceneObject LobbyTab(SceneObject page)
    {
        var tab = Tab(QZRBottomButtonType.Lobby, "Home", out var focus, out _);
        return tab.Running(new QZRBottomPanelButtonUIComponent
        {
            _button = tab,
            _buttonFocus = focus,
            _panel = page,
            _bottomButtonType = QZRBottomButtonType.Lobby,
        });
    }

    private static SceneObject SummonTab(MenuFrame menu, SceneObject page)
    {
        var tab = Tab(QZRBottomButtonType.Summon, "Summon", out var focus, out var dot);
        return Locked(menu, QZRLockType.Summon, tab).Running(new QZRSummonBottomPanelButtonUIComponent
        {
            _button = tab,
            _buttonFocus = focus,
            _panel = page,
            _highlight = dot,
            _bottomButtonType = QZRBottomButtonType.Summon,
            _lockType = QZRLockType.Summon,
            _soundName = QZRSoundName.ButtonSummonPanel,
        });
    }

    /// <summary>
    /// Makes the button that all tabs share and hands out the two parts that the tab's component
    /// needs. Both the plain icon and the raised plate are always there; the plate comes later in
    /// the group and so lies over the icon.
    /// </summary>
    private static Button Tab(QZRBottomButtonType page, string caption, out SceneObject focus, out SceneObject dot)
    {
        // The enum member's name is part of the path: Talent gives Icons/Tabs/Talent. Renaming a
        // member means renaming its picture too.
        var icon = $"Icons/Tabs/{page}";

        // The raised plate reaches below the screen, so that only its upper corners are round.
        focus = Panel(Theme.Violet, Icon(icon, 150).At(Anchor.Top, 0, -88), Text(caption, 46, 240).At(Anchor.Top, 0, -186))
            .Named("Focus").Filling(0, -34, 0, -50)
            .Running(new Transition { Slide = new Vector2(0, -40), Seconds = 0.15f, Fades = false, Lingers = false });
        dot = Dot().At(66, 56).Hidden();
        return Clickable($"{page} tab", Group("Tab", Icon(icon, 124), focus, dot).Sized(TabWidth, MenuFrame.BottomBarHeight));
    }

    /// <summary>
    /// The cover is added after the tab's own content, so it lies over icon, plate and dot. One
    /// call of Build puts three entries into the menu's Entrances.
    /// </summary>
    private static Button Locked(MenuFrame menu, QZRLockType feature, Button tab)
    {
        menu.Entrances.Add(new QZRLockPanel(feature, tab));
        return tab.Holding(LockCover(feature).Filling(10, 14, 10, 10));
    }
}
