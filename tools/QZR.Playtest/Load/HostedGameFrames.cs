using QZR.Content;
using QZR.Gamelogic;
using QZR.Playtest.Bench;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Load;

/// <summary>The frames of the real game, in its window, on a hosted backend.</summary>
internal static class HostedGameFrames
{
    public static void Measure(TempBackend server, int players)
    {
        using var windowed = new WindowedGame(dataFolder: null, server.Address, server.CertificateFile);
        MenuWalk.Prepare(windowed.Driver).Run(3);

        // As it is in a game by the time of its first battle: what the launch makes in the background, with a collection of all
        // memory after each piece of music, is made.
        windowed.Driver.RunUntil(() => GameSetup.Music.All(clip => clip.IsReady), "the music", timeout: 600);
        FullLeaderboard(windowed.Driver, windowed.Meter, players);
        LobbyAfterBattle(windowed.Driver, windowed.Meter);
        Outage(windowed.Driver, windowed.Meter, server);
    }

    // The game loads it again in the lobby every quarter of an hour.
    private static void FullLeaderboard(Driver game, FrameMeter meter, int players)
    {
        var board = game.Game.LeaderBoardManager;
        var frames = meter.Measure(() =>
        {
            meter.Doing = "loading";
            var isLoaded = false;
            board.UpdateLeaderBoard(() => isLoaded = true);
            game.RunUntil(() => isLoaded);
            meter.Doing = "opening";
            game.Tap("Ranking");
            game.Run(1);
            meter.Doing = "scrolling";
            game.Wheel(game.Find("Leaderboard/Scroll"), -100);
            game.Run(1);
        });

        if (board.AllPlayersData.Count < players)
            throw new DriverException($"The game saw only {board.AllPlayersData.Count} players.");
        Benchmark.RequireNoReports(game.CrashReports);
        Benchmark.Print("leaderboard_players", board.AllPlayersData.Count);
        Benchmark.PrintWorst("leaderboard_worst_frame", frames);
    }

    // A main-event level, so that the way back also ranks the player among everyone who fought on it.
    private static void LobbyAfterBattle(Driver game, FrameMeter meter)
    {
        // Long enough for what entering a battle collects behind its black screen to be done, as it is in any real fight.
        new BattleSetup(LeaderboardSeed.EventLevel).Enter(game);
        game.Run(5);
        var frames = meter.Measure(() =>
        {
            // Opened within a frame, as the win panel's return button opens it, so that submitting and ranking the result is timed.
            meter.Doing = "the main event's standings";
            var results = game.App.Stage.Root.Find("Event results")!;
            game.App.Continue(Task.CompletedTask, _ => results.SetActive(true));
            game.RunUntil(() => game.CanTap("Standings/Return"), "the standings");
            game.Tap("Standings/Return");
            meter.Doing = "loading the lobby";
            game.RunUntil(() => game.SceneIndex == QZRScenes.MainMenu, "the lobby");
            meter.Doing = "in the lobby";
            game.Run(2);
            meter.Doing = "opening the leaderboard";
            game.Tap("Ranking");
            game.Run(1);
        });

        Benchmark.RequireNoReports(game.CrashReports);
        Benchmark.PrintWorst("lobby_worst_frame", frames);
    }

    private static void Outage(Driver game, FrameMeter meter, TempBackend server)
    {
        server.Stop();
        game.Game.ScoreManager.ChangeScoreByAmount(QZRScoreType.Gem, 777);
        var gems = game.Game.ScoreManager.GetScore(QZRScoreType.Gem);
        meter.Doing = "committing to a stopped server";
        Benchmark.PrintWorst("outage_worst_frame", meter.Measure(Commit));

        server.Start();
        Commit();
        game.Kill();
        if (game.Start().Game.ScoreManager.GetScore(QZRScoreType.Gem) != gems)
            throw new DriverException("What was earned during the outage was not stored after it.");

        void Commit()
        {
            QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
            game.Run(6);
        }
    }
}
