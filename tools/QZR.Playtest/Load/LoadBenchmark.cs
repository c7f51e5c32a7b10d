using System.Diagnostics;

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
        Console.WriteLine(
            $"{crowd.Count} players, {times.Length} commits: {times.Length / seconds:F0} commits a second, "
            + $"median {times[times.Length / 2]:F0} ms, 99th percentile {times[times.Length * 99 / 100]:F0} ms");

        server.Stop();
        server.Start();
        var lost = (await Task.WhenAll(crowd.Select(player => player.CountLostWritesAsync()))).Sum();
        Console.WriteLine($"Lost writes, after a crash of the server: {lost}");

        watch.Restart();
        var ranked = await crowd[0].ReadLeaderboardAsync();
        Console.WriteLine($"Reading a leaderboard of {ranked} players: {watch.ElapsedMilliseconds} ms, off the main thread");
        return lost == 0 ? 0 : 1;
    }
}
