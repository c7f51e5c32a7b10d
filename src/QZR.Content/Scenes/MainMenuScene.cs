/*
 * Assembles the main menu around one MenuFrame, which the pages, the bars and the unlock notices
 * share and which owns the windows and the black cover. The frame is therefore made first, then
 * the pages, and last the tree that places them. The screen's children are listed from back to
 * front, so a new window or notice has to go in at its proper layer.
 */
using QZR.Content.Kit;
using QZR.Content.Screens.Menu;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Scenes;

/// <summary>Scene 2: four pages between two bars, windows over them, and notices over those.</summary>
internal static class MainMenuScene
{
    public static SceneObject Build()
    {
        var menu = new MenuFrame();
        var lobby = LobbyPage.Build(menu);
        var talents = TalentPage.Build(menu);
        var collection = CollectionPage.Build(menu);
        var summon = SummonPage.Build(menu);
        // The same two balances go to the top bar, which shows them, and to the notice of gains,
        // so they must not be built twice.
        var (coins, gems) = (Balance(QZRScoreType.Coin), Balance(QZRScoreType.Gem, 240));

        // The lobby is the page left showing; the other three start hidden. The bottom bar takes
        // the pages in an order of its own.
        return new SceneObject("Main menu",
            new SceneObject("Music").With(new QZRGameHelperComponent { _musicType = QZRMusicType.MainMenu }),
            FlatCamera(),
            Screen("Menu", order: 0,
                    Page("Pages", lobby, talents.Hidden(), collection.Hidden(), summon.Hidden()),
                    TopBar(menu, coins, gems),
                    BottomBar.Build(menu, talents, collection, lobby, summon),
                    menu.Windows,
                    MenuNotices.Gains(coins, gems),
                    MenuNotices.HeroGain(),
                    MenuNotices.Unlocks(menu),
                    MenuNotices.LockToast(),
                    menu.BlackCover,
                    MenuFrame.NoticePlace())
                .Running(new QZRLobbyPanelUIComponent { _lobbies = [lobby], _collections = [collection] }),
            FadeScreen(0.25f));
    }

    private static SceneObject TopBar(MenuFrame menu, SceneObject coins, SceneObject gems) =>
        MenuFrame.EdgeBar("Top bar", Anchor.Top,
            ProfilePanel.Build(menu).Docked(Anchor.Left, 26),
            Row(56, coins, gems).Docked(Anchor.Right, 160),
            SettingsPanel.Build(menu).Docked(Anchor.Right, 22));

    private static SceneObject FlatCamera()
    {
        // One camera is both attached to the object and given to the component that adjusts it.
        var camera = new Camera();
        return new SceneObject("Camera").With(camera, new QZRMainMenuFixCameraComponent { _camera = camera });
    }
}
