using System.Diagnostics;
using System.Net;
using QZR.Content;
using QZR.Gamelogic;
using QZR.Playtest.Bench;
using QZR.Server;

namespace QZR.Playtest.Load;

/// <summary>Many players commit at once, through the web service, to a throw-away hosted backend with a full leaderboard.</summary>
internal static partial class LoadBenchmark
{
    public const int Players = 200;
    public const int LeaderboardPlayers = 10_000;

    /// <summary>Prints its measurements and returns the exit code: 1 when a write was lost, or the service ended.</summary>
    /// <param name="players">How many commit at once.</param>
    /// <param name="board">How many more are on the leaderboard and in a main event.</param>
    public static int Run(int players = Players, int board = LeaderboardPlayers, int commitsEach = 10)
    {
        BoardReads.Measure(board);

        // The players come from addresses of their own, so the service's own limits hold. The service runs as a host runs it, in a
        // process of its own, with the machine's limit of open files.
        using var server = new TempBackend(limits: new(), ownProcess: true);
        var (real, hostile) = HostileBoard.Measure(server, GameEventLevels());
        Benchmark.Print("real_board_bytes", real);
        Benchmark.Print("hostile_board_bytes", hostile);
        LeaderboardSeed.Fill(server, board);
        PublicTableReads.Measure(server);
        HostedGameFrames.Measure(server, board);
        var crowd = Enumerable.Range(0, players).Select(number => new LoadPlayer(server, number)).ToList();
        try
        {
            return MeasureAsync(server, crowd, commitsEach).GetAwaiter().GetResult();
        }
        finally
        {
            crowd.ForEach(player => player.Dispose());
        }
    }

    private static async Task<int> MeasureAsync(TempBackend server, List<LoadPlayer> crowd, int commitsEach)
    {
        // A few at a time: password hashes are slow on purpose, and are not what is measured.
        await Parallel.ForEachAsync(crowd, async (player, _) => await player.SignUpAsync());

        // The first round also opens every player's connection, with its TLS handshake; the second is like the third but quiet.
        var (seconds, times) = await CommitAsync(crowd, commitsEach);
        Benchmark.Print("players", crowd.Count);
        Benchmark.Print("commits_per_s", Math.Round(times.Length / seconds));
        Benchmark.Print("commit_ms_median_connecting", crowd.Select(player => player.CommitMilliseconds[0]).Median());
        (_, times) = await CommitAsync(crowd, commitsEach);
        Benchmark.Print("commit_ms_median", times.Median());
        Benchmark.Print("commit_ms_p99", times.Percentile(99));

        double[] flooded;
        await using (var flood = await Flood.StartAsync(server))
        {
            (_, flooded) = await CommitAsync(crowd, commitsEach);
            Benchmark.Print("flood_requests", flood.Sent);
            Benchmark.Print("flood_refused_429", flood.Refused);
        }

        Benchmark.Print("commit_ms_p99_with_flood", flooded.Percentile(99));

        // One hostile address opens idle connections, as many as this machine lets this process open, less what the players need.
        var connections = (int)Math.Min(OpenFiles.RaiseToHardLimit() - OpenFiles.Count() - 512, 1_000_000);
        var idleFlooded = Array.Empty<double>();
        await using (var idle = await IdleFlood.StartAsync(new Uri(server.Address), IPAddress.Parse("127.0.0.252"), connections))
        {
            try
            {
                (_, idleFlooded) = await CommitAsync(crowd, commitsEach).WaitAsync(TimeSpan.FromMinutes(3));
            }
            catch (TimeoutException)
            {
            }

            Benchmark.Print("idle_connections_opened", idle.Opened);
            Benchmark.Print("idle_connections_open_at_most", idle.MostOpen);
        }

        Benchmark.Print("commit_ms_p99_with_idle_flood", idleFlooded.Length > 0 ? idleFlooded.Percentile(99) : double.NaN);
        var ended = server.HasEnded | await MeasureBodyFloodAsync(server, crowd, commitsEach);
        Benchmark.Print("service_ended", ended ? 1 : 0);

        server.Stop();
        server.Start();
        var lost = (await Task.WhenAll(crowd.Select(player => player.CountLostWritesAsync()))).Sum();
        Benchmark.Print("lost_writes_after_server_crash", lost);
        return lost == 0 && !ended ? 0 : 1;
    }

    /// <summary>The levels of the game's own main event, which the throw-away backend publishes.</summary>
    private static long[] GameEventLevels()
    {
        var document = File.ReadAllText(Path.Combine(GameSetup.ConfigFolder, "main_event_config.json"));
        return [.. QZRJson.ReadDocument<QZRMainEventConfig>(document).MainEventConfigs
            .SelectMany(range => Enumerable.Range(range.MinLevel, range.MaxLevel - range.MinLevel + 1)).Select(level => (long)level)];
    }

    private static async Task<(double Seconds, double[] Times)> CommitAsync(List<LoadPlayer> crowd, int commitsEach)
    {
        crowd.ForEach(player => player.CommitMilliseconds.Clear());
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(crowd.Select(player => player.CommitAsync(commitsEach)));
        return (watch.Elapsed.TotalSeconds, crowd.SelectMany(player => player.CommitMilliseconds).Order().ToArray());
    }

    private static double Percentile(this double[] sorted, int percent) => sorted[sorted.Length * percent / 100];
}
