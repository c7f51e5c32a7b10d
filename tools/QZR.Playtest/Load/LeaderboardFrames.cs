using QZR.Playtest.Bench;

namespace QZR.Playtest.Load;

/// <summary>The real game on a hosted backend: in the lobby it loads the full leaderboard, as it does every quarter of an hour.</summary>
internal static class LeaderboardFrames
{
    public static void Measure(TempPostgres server, int players)
    {
        using var windowed = new WindowedGame(dataFolder: null, server.Address);
        var (game, meter) = (windowed.Driver, windowed.Meter);
        MenuWalk.Prepare(game).Run(3);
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
}
