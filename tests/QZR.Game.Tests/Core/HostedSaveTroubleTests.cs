/*
 * Stops the server under a running game, claims the daily mail, and checks that the claim reaches
 * the server after the next start. The constructor brings the game to the lobby while the server
 * is up; the test then ends the game by a kill or by closing the window, with the server still
 * down, and starts both again.
 */
using QZR.Gamelogic;
using QZR.Playtest;
using QZR.Playtest.Load;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Core;

/// <summary>What the hosted backend cannot take while it is down waits in the data folder, and reaches it at the next start.</summary>
public sealed class HostedSaveTroubleTests : IDisposable
{
    private readonly TempBackend _server = new();
    private readonly Driver _game;

    public HostedSaveTroubleTests() =>
        _game = new Driver(new() { Platform = _server.Options }).InLobbyAt(4);

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_made_while_the_server_is_down_is_there_at_the_next_start_and_only_once(bool killed)
    {
        _server.Stop();
        _game.Game.MailManager.TryClaimDailyMail();
        // Read after the claim, so it already includes the reward. A claim lost on the way would
        // leave the balances lower at the next start, and one applied twice would raise them.
        var claimed = Balances(_game.Game);
        _game.RunUntil(() => _game.IsShown("SaveNotice"), "the notice", timeout: 20);
        Assert.Equal("The server cannot be reached.", _game.TextOf("SaveNotice/Headline"));
        Assert.Equal("Kept here until the server is back.", _game.TextOf("SaveNotice/Advice"));

        // Nothing would be lost, so nothing is asked.
        if (killed)
            _game.Kill();
        else
            Assert.True(_game.CloseWindow());

        _server.Start();
        _game.Start();
        Assert.Equal((true, claimed), (_game.Game.MailManager.GetIsClaimedDaily(), Balances(_game.Game)));
        // Gives a late retry time to fail and bring the notice back.
        _game.Run(20);
        Assert.False(_game.IsShown("SaveNotice"));
    }

    private static (int Coins, int Gems) Balances(QZRGameLogic game) => (game.ScoreManager.GetScore(Coin), game.ScoreManager.GetScore(Gem));
}
