using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using Npgsql;
using QZR.Playtest.Bench;
using QZR.Services;

namespace QZR.Playtest.Load;

/// <summary>
/// What a read of the leaderboard costs the service and its database together, with a board of many players: answered 304, and
/// answered whole while nothing changes; then how many whole reads they answer while players' writes change the board ten times a
/// second, and what those writes take meanwhile. Both run on four CPUs of their own, away from the readers and writers.
/// </summary>
internal static class BoardReads
{
    private const string Table = "/v2/records?path=leaderboard_users";
    private const int Readers = 16;
    private const int ReaderAccounts = 64;
    private const int Writers = 10;
    private const int WritesPerSecond = 10;
    private const int ServiceCpus = 4;
    private static readonly TimeSpan Phase = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan CostPhase = TimeSpan.FromSeconds(6);
    private static int _failedCommits;

    public static void Measure(int board)
    {
        // The limits of requests would count the readers' as a flood; what is measured is what an answer costs.
        using var server = new TempBackend(
            limits: new() { RequestsPerAddress = 100_000, RequestsPerAccount = 1_000_000 },
            ownProcess: true);
        LeaderboardSeed.Fill(server, board);
        var cpus = new Cpus(server);
        var tokens = ReaderTokens(server);
        var readers = Enumerable.Range(0, Readers).Select(reader => RawClient.For(server, IPAddress.Parse($"127.3.0.{reader + 1}"))).ToList();
        var writers = Enumerable.Range(0, Writers).Select(number => new LoadPlayer(server, 1000 + number)).ToList();
        try
        {
            MeasureAsync(cpus, readers, tokens, writers, board).GetAwaiter().GetResult();
        }
        finally
        {
            readers.ForEach(reader => reader.Dispose());
            writers.ForEach(writer => writer.Dispose());
        }
    }

    private static async Task MeasureAsync(Cpus cpus, List<HttpClient> readers, string[] tokens, List<LoadPlayer> writers, int board)
    {
        await Parallel.ForEachAsync(writers, async (writer, _) => await writer.SignUpAsync());
        var (_, tag) = await ReadAsync(readers[0], tokens[0], null);
        _ = await ReadAsync(readers[0], tokens[0], null);

        var (notModified, cpuOf304) = await cpus.MeasureAsync(() => ReadAllAsync(readers, tokens, tag, CostPhase));
        Require(notModified, HttpStatusCode.NotModified);
        Benchmark.Print("service_cpu_ms_per_304", cpuOf304 / notModified.Count);
        var readersCpu = Process.GetCurrentProcess().TotalProcessorTime;
        var (whole, cpuOf200) = await cpus.MeasureAsync(() => ReadAllAsync(readers, tokens, null, CostPhase));
        readersCpu = Process.GetCurrentProcess().TotalProcessorTime - readersCpu;
        Require(whole, HttpStatusCode.OK);
        Benchmark.Print("service_cpu_ms_per_200", cpuOf200 / whole.Count);

        // What the readers' side pays to take the same bytes through TLS, and nothing else: what copying them costs.
        Benchmark.Print("reader_cpu_ms_per_200", readersCpu.TotalMilliseconds / whole.Count);
        Benchmark.Print("board_answer_bytes", whole.Average(read => read.Bytes));

        using (var stop = new CancellationTokenSource(Phase))
        {
            Benchmark.Print("commit_ms_p99_calm_board", (await WriteAsync(writers, stop.Token)).Percentile(99));
            PrintFailedCommits("calm_board");
        }

        using (var stop = new CancellationTokenSource(Phase))
        {
            var writing = WriteAsync(writers, stop.Token);
            var busy = await ReadAllAsync(readers, tokens, null, Phase);
            Require(busy, HttpStatusCode.OK);
            Benchmark.Print("reads_per_s_busy_board", busy.Count / Phase.TotalSeconds);
            Benchmark.Print("commit_ms_p99_with_busy_board", (await writing).Percentile(99));
            PrintFailedCommits("with_busy_board");
        }

        // As many reads as the games of as many players as are on the board make, each every quarter of an hour.
        using (var stop = new CancellationTokenSource(Phase))
        {
            var writing = WriteAsync(writers, stop.Token);
            var paced = await ReadAtAsync(readers, tokens, board / 900.0, stop.Token);
            Benchmark.Print("reads_per_s_paced", paced.Count(read => read.Status == HttpStatusCode.OK) / Phase.TotalSeconds);
            Benchmark.Print("paced_reads_failed", paced.Count(read => read.Status != HttpStatusCode.OK));
            Benchmark.Print("commit_ms_p99_with_paced_reads", (await writing).Percentile(99));
            PrintFailedCommits("with_paced_reads");
        }
    }

    /// <summary>Every reader reads, one read after another, for a while: as games read whose last read is older, or as given.</summary>
    private static async Task<List<(HttpStatusCode Status, long Bytes)>> ReadAllAsync(
        List<HttpClient> readers, string[] tokens, EntityTagHeaderValue? held, TimeSpan lasting)
    {
        var until = Stopwatch.GetTimestamp() + (long)(lasting.TotalSeconds * Stopwatch.Frequency);
        var answers = await Task.WhenAll(readers.Select(async (reader, number) =>
        {
            var mine = new List<(HttpStatusCode, long)>();
            for (var read = 0; Stopwatch.GetTimestamp() < until; read++)
            {
                var (answer, _) = await ReadAsync(reader, tokens[(number + read * Readers) % tokens.Length], held);
                mine.Add(answer);
            }

            return mine;
        }));
        return [.. answers.SelectMany(mine => mine)];
    }

    /// <summary>Reads started at a steady rate, each without waiting for the one before, until told to stop.</summary>
    private static async Task<List<(HttpStatusCode Status, long Bytes)>> ReadAtAsync(
        List<HttpClient> readers, string[] tokens, double perSecond, CancellationToken stop)
    {
        var reads = new List<Task<((HttpStatusCode, long) Answer, EntityTagHeaderValue?)>>();
        using var ticks = new PeriodicTimer(TimeSpan.FromSeconds(1 / perSecond));
        for (var read = 0; !stop.IsCancellationRequested; read++)
        {
            reads.Add(ReadOrFailAsync(readers[read % readers.Count], tokens[read % tokens.Length]));
            try
            {
                await ticks.WaitForNextTickAsync(stop);
            }
            catch (OperationCanceledException)
            {
            }
        }

        return [.. (await Task.WhenAll(reads)).Select(read => read.Answer)];
    }

    /// <summary>A read that fails, as one that waits beyond the readers' patience does, as status 0.</summary>
    private static async Task<((HttpStatusCode, long) Answer, EntityTagHeaderValue?)> ReadOrFailAsync(HttpClient reader, string token)
    {
        try
        {
            return await ReadAsync(reader, token, null);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return ((0, 0), null);
        }
    }

    private static async Task<((HttpStatusCode Status, long Bytes) Answer, EntityTagHeaderValue? Tag)> ReadAsync(
        HttpClient reader, string token, EntityTagHeaderValue? held)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Table);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        request.Headers.AcceptEncoding.Add(new StringWithQualityHeaderValue("br"));
        if (held is not null)
        {
            request.Headers.IfNoneMatch.Add(held);
        }

        using var answer = await reader.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        await using var body = await answer.Content.ReadAsStreamAsync();
        var buffer = new byte[64 * 1024];
        long bytes = 0;
        while (await body.ReadAsync(buffer) is > 0 and var read)
        {
            bytes += read;
        }

        return ((answer.StatusCode, bytes), answer.Headers.ETag);
    }

    /// <summary>Commits of the writers in turn, ten a second, each as a game's largest, with the leaderboard record in it.</summary>
    private static async Task<double[]> WriteAsync(List<LoadPlayer> writers, CancellationToken stop)
    {
        writers.ForEach(writer => writer.CommitMilliseconds.Clear());
        var commits = new List<Task>();
        using var ticks = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / WritesPerSecond));
        for (var commit = 0; !stop.IsCancellationRequested; commit++)
        {
            var writer = writers[commit % writers.Count];
            commits.Add(CommitOrCountAsync(writer));
            try
            {
                await ticks.WaitForNextTickAsync(stop);
            }
            catch (OperationCanceledException)
            {
            }
        }

        await Task.WhenAll(commits);
        return [.. writers.SelectMany(writer => writer.CommitMilliseconds).Order()];
    }

    /// <summary>A commit that the service refuses, as one does when reads take all of its database, is counted, and the rest go on.</summary>
    private static async Task CommitOrCountAsync(LoadPlayer writer)
    {
        try
        {
            await writer.CommitAsync(1);
        }
        catch (ServiceException)
        {
            Interlocked.Increment(ref _failedCommits);
        }
    }

    private static void PrintFailedCommits(string phase) => Benchmark.Print($"commits_failed_{phase}", Interlocked.Exchange(ref _failedCommits, 0));

    private static void Require(List<(HttpStatusCode Status, long Bytes)> answers, HttpStatusCode status)
    {
        if (answers.Count == 0 || answers.Any(answer => answer.Status != status))
            throw new DriverException(
                $"Reads of the board were answered {string.Join(", ", answers.Select(answer => answer.Status).Distinct())}, not {status}.");
    }

    private static double Percentile(this double[] sorted, int percent) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];

    /// <summary>Accounts that only read, made in the database at once: signing up costs a password hash each.</summary>
    private static string[] ReaderTokens(TempBackend server)
    {
        var tokens = Enumerable.Range(0, ReaderAccounts).Select(reader => $"load-reader-{reader}").ToArray();
        using var connection = server.ConnectAsAdmin();
        foreach (var sql in (string[])[
            "INSERT INTO qzr_private.accounts (id, email, password_hash) SELECT md5(token), token || '@load.invalid', '-' FROM unnest($1) AS token",
            "INSERT INTO qzr_private.tokens (hash, owner) SELECT sha256(convert_to(token, 'UTF8')), md5(token) FROM unnest($1) AS token"])
        {
            using var insert = new NpgsqlCommand(sql, connection);
            insert.Parameters.AddWithValue(tokens);
            insert.ExecuteNonQuery();
        }

        return tokens;
    }

    /// <summary>The CPU time of the service's process and of every process of its database, on CPUs of their own.</summary>
    private sealed class Cpus
    {
        private readonly int _service;
        private readonly int _database;

        public Cpus(TempBackend server)
        {
            _service = server.ServiceProcessId ?? throw new InvalidOperationException("The service must run in a process of its own.");
            using (var connection = server.ConnectAsAdmin())
            using (var backend = new NpgsqlCommand("SELECT pg_backend_pid()", connection))
            {
                _database = ParentOf((int)backend.ExecuteScalar()!);
            }

            // The last CPUs that this process may use go to the service and its database, which the database's new processes
            // inherit; the readers and writers keep the rest.
            var mine = Allowed(Environment.ProcessId);
            if (mine.Count < ServiceCpus * 2)
            {
                Console.Error.WriteLine($"Only {mine.Count} CPUs: the service and its database share them with the readers.");
                return;
            }

            var (theirs, ours) = (mine[^ServiceCpus..], mine[..^ServiceCpus]);
            foreach (var process in Database().Append(_service))
            {
                Pin(process, theirs);
            }

            Pin(Environment.ProcessId, ours);
            Console.WriteLine($"service_and_database_cpus: {string.Join(',', theirs)}");
        }

        /// <summary>What the work returns, and the milliseconds of CPU that it cost the service and its database.</summary>
        public async Task<(T Result, double Milliseconds)> MeasureAsync<T>(Func<Task<T>> work)
        {
            var before = Ticks();
            var result = await work();
            return (result, (Ticks() - before) * 1000.0 / 100);
        }

        private long Ticks() => Database().Sum(process => Ticks(process, withChildren: process == _database)) + Ticks(_service, false);

        private IEnumerable<int> Database() => Directory.EnumerateDirectories("/proc")
            .Select(Path.GetFileName)
            .Select(name => int.TryParse(name, out var id) ? id : 0)
            .Where(id => id > 0 && (id == _database || ParentOf(id) == _database));

        // Fields after the name in /proc/PID/stat: the parent is the 2nd, the CPU times (in ticks of 1/100 s) the 12th to 15th.
        private static string[] Stat(int process)
        {
            try
            {
                var stat = File.ReadAllText($"/proc/{process}/stat");
                return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            }
            catch (IOException)
            {
                return [];
            }
        }

        private static int ParentOf(int process) => Stat(process) is { Length: > 1 } fields ? int.Parse(fields[1]) : 0;

        private static long Ticks(int process, bool withChildren) => Stat(process) is { Length: > 14 } fields
            ? long.Parse(fields[11]) + long.Parse(fields[12]) + (withChildren ? long.Parse(fields[13]) + long.Parse(fields[14]) : 0)
            : 0;

        private static List<int> Allowed(int process)
        {
            var mask = Taskset("-p", $"{process}").Split(':')[^1].Trim();
            var bits = System.Numerics.BigInteger.Parse("0" + mask, System.Globalization.NumberStyles.HexNumber);
            return [.. Enumerable.Range(0, 1024).Where(cpu => !(bits >> cpu & 1).IsZero)];
        }

        private static void Pin(int process, List<int> cpus) => Taskset("-a", "-p", "-c", string.Join(',', cpus), $"{process}");

        private static string Taskset(params string[] arguments)
        {
            using var taskset = Process.Start(new ProcessStartInfo("taskset", arguments) { RedirectStandardOutput = true })!;
            var output = taskset.StandardOutput.ReadToEnd();
            taskset.WaitForExit();
            return output;
        }
    }
}
