using System.Diagnostics;
using QZR.Playtest.Bench;

namespace QZR.Playtest.Load;

/// <summary>Many players commit at once to a throw-away hosted backend whose leaderboard is already full.</summary>
internal static class LoadBenchmark
{
    public const int LeaderboardPlayers = 10_000;

    /// <summary>Prints its measurements and returns the exit code: 1 when a write was lost.</summary>
    public static int Run(int players = 200, int commitsEach = 10)
    {
        using var server = new TempPostgres();
        LeaderboardSeed.Fill(server, LeaderboardPlayers);
        HostedGameFrames.Measure(server, LeaderboardPlayers);
        var crowd = Enumerable.Range(0, players).Select(number => new LoadPlayer(server.Address, number)).ToList();
        try
        {
            return MeasureAsync(server, crowd, commitsEach).GetAwaiter().GetResult();
        }
        finally
        {
            crowd.ForEach(player => player.Dispose());
        }
    }

    private static async Task<int> MeasureAsync(TempPostgres server, List<LoadPlayer> crowd, int commitsEach)
    {
        // A few at a time: password hashes are slow on purpose, and are not what is measured.
        await Parallel.ForEachAsync(crowd, async (player, _) => await player.SignUpAsync());

        var watch = Stopwatch.StartNew();
        await Task.WhenAll(crowd.Select(player => player.CommitAsync(commitsEach)));
        var seconds = watch.Elapsed.TotalSeconds;
        var times = crowd.SelectMany(player => player.CommitMilliseconds).Order().ToArray();
        Benchmark.Print("players", crowd.Count);
        Benchmark.Print("commits_per_s", Math.Round(times.Length / seconds));
        Benchmark.Print("commit_ms_median", times.Median());
        Benchmark.Print("commit_ms_p99", times[times.Length * 99 / 100]);

        // A game lets its connection go between commits, so each player's first one also waits for a new server process.
        Benchmark.Print("commit_ms_median_connecting", crowd.Select(player => player.CommitMilliseconds[0]).Median());

        server.Stop();
        server.Start();
        var lost = (await Task.WhenAll(crowd.Select(player => player.CountLostWritesAsync()))).Sum();
        Benchmark.Print("lost_writes_after_server_crash", lost);
        return lost == 0 ? 0 : 1;
    }
}
