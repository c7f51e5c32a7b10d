/*
 * Pictures the lobby at several levels, with its currency effects and the unlocking of a feature.
 * StartOver comes before the last part, which sets up its own unlock.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void Lobby()
    {
        _game.InLobbyAt(2);
        Shot("beginner");
        _game.Tap("Summon lock");
        Shot("lock-toast");

        _game.InLobbyAt(12);
        Shot("second-map");
        _game.Game.ScoreManager.ChangeScoreByAmount(QZRScoreType.Coin, 12_450);
        Shot("coin-shower", after: 0.6f);
        // Every currency but None rises at once, bronze keys by 3 and the others by 999,990,000,
        // to fill the counters with long numbers.
        foreach (var currency in QZRExtension.GetAllEnumValuesExcept(QZRScoreType.None))
            _game.Game.ScoreManager.ChangeScoreByAmount(currency, currency == QZRScoreType.BronzeKey ? 3 : 999_990_000);
        Shot("rewards", after: 0.8f);
        _game.Tap("Collect rewards");

        _game.InLobbyAt(15);
        Shot("third-map");

        StartOver();
        _game.InLobbyAt(3, game => game.LockManager.AddUnlockLevel());
        // Two moments of one animation: the padlock early on, then the opened panel with its
        // Continue button.
        Shot("unlock-padlock", after: 0.2f);
        Shot("unlock", after: 1.6f);
        _game.Tap("Unlock/Continue");
    }
}
