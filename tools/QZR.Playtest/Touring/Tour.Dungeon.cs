/*
 * Sweeps the bronze dungeon until its keys run out, then returns to the main story.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void Dungeon()
    {
        _game.InLobbyAt(9, game =>
        {
            game.DungeonManager.SetDungeonData(QZRLevelType.BronzeDungeon, 12);
            // Six keys cover both sweeps: four taps on More take the first from one key to five,
            // which leaves the last for the second.
            game.ScoreManager.SetScore(QZRScoreType.BronzeKey, 6);
        });
        _game.Tap("Dungeon");
        Shot("face");
        _game.Tap("Sweep dungeon");
        for (var click = 0; click < 4; click++)
            _game.Tap("More");
        Shot("sweep");
        _game.Tap("Confirm sweep");
        _game.Run(2);
        _game.Tap("Sweep dungeon");
        Shot("sweep-last-key");
        _game.Tap("Confirm sweep");
        Shot("no-keys", after: 2);
        _game.Tap("Main story");
        Shot("story");
    }
}
