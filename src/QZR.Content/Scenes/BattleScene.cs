using QZR.Content.Screens;
using QZR.Content.Screens.Battle;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Scenes;

/// <summary>Scene 3: the battle, story or dungeon. The strip and its ghosts take the canvas orders 0 to 2.</summary>
internal static class BattleScene
{
    public static SceneObject Build()
    {
        var board = new Board();
        var strip = new ShopStrip(board);
        var heroStatPanel = HeroPopup.Build();
        var (flow, hud, standings) = (BattleFlow.Build(strip, heroStatPanel), BattleHud.Build(), MainEventResults.Build());

        // The music's component sets the time scale, so it precedes the flow; the fade is last, so that the scene opens from black.
        return new SceneObject("Battle",
            new SceneObject("Music").With(new QZRGameHelperComponent { _musicType = QZRMusicType.Battle }),
            Battlefield.Camera(),
            Battlefield.Ground(),
            Battlefield.MapChooser(),
            board.Root,
            strip.Root,
            flow,
            heroStatPanel,
            hud,
            MainEventHud.Build(off: hud),
            DeveloperTools.BattleButtons(),
            UltimateSplash.Build(),
            CardChoice.Build(),
            ResultPanels.Victory(standings),
            ResultPanels.Defeat(),
            standings,
            TutorialScreen.Build(strip),
            FadeScreen(0.5f));
    }
}
