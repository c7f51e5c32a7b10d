/*
 * Assembles the lobby tab: a central card with a story face and a dungeon face, flanked by columns
 * of feature buttons. Build calls the builder of each feature, and those that take the menu frame
 * can add windows and entrances to it as a side effect. StoryFace supplies the front of the card,
 * and MapPicture serves both faces.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The home page: the next level between two columns of features.</summary>
internal static class LobbyPage
{
    /// <summary>
    /// Sprites are loaded by index, so 3 needs Maps/0, Maps/1 and Maps/2.
    /// </summary>
    private const int StoryMaps = 3;

    public static SceneObject Build(MenuFrame menu)
    {
        var calendar = Calendars.Month();
        // Arguments run in order, so reordering these calls also changes which feature's windows
        // lie in front.
        return MenuFrame.TabPage("Lobby",
            DungeonFace.Behind(StoryFace(menu), menu),
            DeveloperTools.LobbyPanel(),
            Column(44, QuestWindow.Build(menu), RankingPage.Build(menu), PlayTimeWindow.Build(menu))
                .Named("Left features").Docked(Anchor.TopLeft, 26, 36),
            Column(44, RewardsPanel.Build(menu, calendar), LevelChestWindow.Build(menu), Calendars.MonthButton(calendar))
                .Named("Right features").Docked(Anchor.TopRight, 26, 36),
            IdleChestWindow.Build(menu).At(Anchor.Bottom, -430, 236));
    }

    /// <summary>A map's diorama, afloat in a pool of light.</summary>
    public static SceneObject MapPicture(string name) =>
        Icon(App.Current.Resources.Load<Sprite>($"Maps/{name}"), 980).Named($"Map {name}").At(0, 90).Bobbing();

    private static SceneObject StoryFace(MenuFrame menu)
    {
        var maps = Enumerable.Range(0, StoryMaps).Select(index => MapPicture($"{index}")).ToArray();
        var levelName = Text("", 60);
        var start = CaptionButton(Theme.Gold, "BATTLE", 88).Named("Start").Sized(520, 200).At(Anchor.Bottom, 0, 230).Breathing();
        return Group("Story", Glow(Theme.Blue.Top.WithAlpha(0.35f), 1100), Group("Maps", maps), Sparkles(800, 800),
                Ribbon(levelName, 860, Theme.Blue).At(Anchor.Bottom, 0, 450), start)
            .Running(new QZRStartButtonUIComponent
            {
                _button = start,
                _blackImage = menu.BlackCover,
                _maps = maps,
                _levelNameText = levelName,
            });
    }
}
