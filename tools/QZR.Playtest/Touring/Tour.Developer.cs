/*
 * Redeems the developer key while the level 12 lobby is set up, then uses the panel behind the DEV
 * button to jump to level 9 and start its battle.
 */
using QZR.Gamelogic;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void Developer()
    {
        _game.InLobbyAt(12, game => game.ReedemManager.TryReedemReward(QZRDeveloperModeComponent.KEY));
        _game.Tap("DEV");
        _game.Tap("FPS");
        _game.Type("Level number", "9");
        Shot("panel");
        _game.Tap("Go");
        Shot("jumped", after: 1);
        _game.Tap("Start");
        _game.Step(3);
        new BattleBot(_game).WaitForBuildPhase();
        Shot("battle", after: 1);
    }
}
