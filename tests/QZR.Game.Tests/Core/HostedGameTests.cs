/*
 * Plays one or two games against a real server and checks what each sees of the other, and what
 * survives when the server goes away. Player builds each game on the options of the one _server,
 * so games in a test share accounts, leaderboard and main event. The outage tests take a Progress
 * snapshot, stop and start the server, and compare the snapshot with one taken after a new start.
 */
using QZR.Gamelogic;
using QZR.Playtest;
using QZR.Playtest.Bots;
using QZR.Playtest.Load;

namespace QZR.Game.Tests.Core;

/// <summary>The whole game against a throw-away hosted backend, through its web service over TLS, with the shipped configuration.</summary>
public sealed class HostedGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's accounts
    /// or a server that another one stopped.
    /// </summary>
    private readonly TempBackend _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TwoGamesSeeEachOtherOnTheLeaderboardAndInTheMainEvent()
    {
        using var ada = Player("Ada", level: 9);
        using var bob = Player("Bob", level: 14);
        // Both games must show the same order, Bob with 14 above Ada with 9; only the own place
        // differs, "2" for Ada and "1" for Bob.
        foreach (var (game, place) in new[] { (ada, "2"), (bob, "1") })
        {
            game.Restart().WaitOutFade();
            game.Tap("Ranking");
            Assert.Equal(("Bob", "14"), (game.TextOf("Place 1/Name"), game.TextOf("Place 1/Score")));
            Assert.Equal(("Ada", place), (game.TextOf("Place 2/Name"), game.TextOf("Own place/Place")));
        }

        foreach (var (game, rival, name) in new[] { (ada, bob, "Bob"), (bob, ada, "Ada") })
        {
            // The rival posts the result and the other game restarts before it looks, so the
            // standings it shows had to come through the server.
            rival.Game.MainEventManager.UpdateMainEventTable(5, new() { TotalDamage = 900_000 });
            new BattleSetup(5).Enter(game.Restart());
            game.App.Stage.Root.Find("Event results")!.SetActive(true);
            game.RunUntil(() => game.IsShown("Standings/Return"));
            Assert.Equal((name, "900,000"), (game.TextOf("Standings/Place 1/Name"), game.TextOf("Standings/Place 1/Score")));
            Assert.Empty(game.CrashReports);
        }
    }

    [Fact]
    public void ARefreshOfAnUnchangedLeaderboardKeepsTheRecordsOfTheLastReadAndAChangedOneTakesTheChange()
    {
        using var bob = Player("Bob", level: 14);
        using var ada = Player("Ada", level: 9);
        var board = ada.Game.LeaderBoardManager;
        var bobsId = bob.Platform.Backend.Accounts.CurrentUserId!;
        var before = board.AllPlayersData[bobsId];
        Refresh();
        // The same instance, not merely an equal one: a refresh that rebuilt unchanged records
        // would fail here.
        Assert.Same(before, board.AllPlayersData[bobsId]);

        bob.Game.SpawnManager.SetMaxLevel(19);
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        bob.Step(3);
        Refresh();
        // The maximum level set to 19 is expected as a best level of 20, and Ada's rank is 2,
        // hence 1 after the subtraction.
        Assert.Equal((20, 1), (board.AllPlayersData[bobsId].BestLevelData, board.GetPlayerRank() - 1));
        Assert.Empty(ada.CrashReports);

        void Refresh()
        {
            var isLoaded = false;
            // Two games live in one process, and the board was fetched earlier, so Ada's app is
            // made current before the board is called.
            ada.App.MakeCurrent();
            board.UpdateLeaderBoard(() => isLoaded = true);
            ada.RunUntil(() => isLoaded);
        }
    }

    [Fact]
    public void ABattleGoesOnWithoutTheServerAndTheNextCommitAfterItsReturnStoresEverything()
    {
        using var game = Player("Ada", level: 3);
        new BattleSetup(3) { Ascension = 5, Talents = 1 }.Enter(game);
        _server.Stop();
        Assert.True(new BattleBot(game).Play().Won);
        game.Run(1);
        // Taken while the server is still down, so it holds the win that has not reached the
        // server: level 3 has become 4, with one win.
        var earned = Progress(game);
        Assert.NotEmpty(game.CrashReports);
        Assert.All(game.CrashReports, report => Assert.Contains("is unavailable", report));

        // Killed, so that only the periodic commit can have stored it.
        _server.Start();
        // This must outlast the interval of the periodic commit, or the kill comes before anything
        // is stored.
        game.Run(16);
        game.Kill();
        Assert.Equal(earned, Progress(game.Start()));
        Assert.True(earned is { Level: 4, Wins: 1, Coins: > 0 });
    }

    [Fact]
    public void WithoutTheServerALaunchEndsOnAPanelAndTheAccountIsKept()
    {
        using var game = Player("Ada", level: 9);
        var before = Progress(game);
        game.Quit();
        _server.Stop();
        game.StopsOn("FailurePanel");
        Assert.StartsWith($"The server {_server.Address} cannot be reached. Check the connection", game.TextOf("Cause"));
        game.Tap("FailurePanel/Quit");

        _server.Start();
        Assert.Equal(before, Progress(game.Start()));
    }

    /// <summary>
    /// The tuple compares by value, so one assertion covers it all. The user id is part of it, so a
    /// start that made a new account fails even if the numbers agree.
    /// </summary>
    private static (string Id, string Name, int Level, int Wins, int Coins) Progress(Driver driver)
    {
        var game = driver.Game;
        return (
            QZRManager.Instance.AuthManager.GetFirebaseUserId(),
            game.LeaderBoardManager.GetPlayerData().NameData,
            game.SpawnManager.GetCurrentLevel(),
            game.SpawnManager.GetWin(),
            game.ScoreManager.GetScore(QZRScoreType.Coin));
    }

    private Driver Player(string name, int level) =>
        new Driver(new() { Platform = _server.Options })
            .InLobbyAt(level, game => game.LeaderBoardManager.SetPlayerName(name));
}
