/*
 * Tests how the service treats request bodies that stall, break off or pile up, and how its log
 * holds back repeats. Most tests start a service process through `Start`, get a token from
 * `SignUpAsync`, open requests that stay unfinished, and judge by the early answers and the text
 * in `service.Console`. They share the database behind `hosted`, which one test stops and starts
 * again, so they rely on the collection to keep them from running side by side. The flood test
 * needs no process: it drives `QuietLogs` with the nested `Clock` and `Written`.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using QZR.Playtest.Load;
using QZR.Server;

namespace QZR.Services.Tests;

/// <summary>
/// Eve starts request bodies that she never finishes, and goes away in the middle of others, against the service run as a process
/// of its own, so that what it logs can be read.
/// </summary>
[Collection(nameof(HostedBackend))]
public sealed class BodyTests(HostedBackend hosted) : IDisposable
{
    /// <summary>
    /// Bounds each wait for an answer, so that a service that waits for the rest of a body fails
    /// the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly IPAddress Eve = IPAddress.Parse("127.0.0.60");
    /// <summary>
    /// A second address for the burst, so that the requests made from `Eve` before it do not count
    /// against it.
    /// </summary>
    private static readonly IPAddress EvesOther = IPAddress.Parse("127.0.0.61");
    private static readonly IPAddress Ann = IPAddress.Parse("127.0.0.62");

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so what one test starts is disposed
    /// of before the next.
    /// </summary>
    private readonly OwnServices _services = new(hosted);

    public void Dispose() => _services.Dispose();

    [Fact]
    public async Task A_body_is_read_only_once_its_route_its_limits_and_its_token_let_it_through()
    {
        using var service = Start(new() { ["QZR_SERVER_REQUESTS_PER_ADDRESS"] = "5" });
        // The sign-up, the three posts below and the HTTP/2 request make five from this address,
        // within its burst of ten, so no 429 takes the place of an expected status.
        var (_, token) = await SignUpAsync(service, Eve);

        // Each is answered while its body is still on its way.
        foreach (var (path, given, status) in new[] { ("/nothing", token, 404), ("/v2/records", null, 401), ("/v2/records", "made-up", 401) })
        {
            await using var body = await UnfinishedBody.SendAsync(service.Address, Eve, path, given, 100_000);
            Assert.Equal(status, await body.Answer.WaitAsync(Patience));
        }

        using (var cancel = new CancellationTokenSource(Patience))
        {
            // The exact version rules out a fall back to HTTP/1.1, which the loop above covers
            // already.
            var request = new HttpRequestMessage(HttpMethod.Post, "/nothing")
            {
                Version = HttpVersion.Version20, VersionPolicy = HttpVersionPolicy.RequestVersionExact, Content = new HeldBody(30_000),
            };
            // Returns as soon as the headers are in; the token ends the wait if the service holds
            // its answer back for the body.
            using var answer = await Client(service, Eve).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        }

        // Ten at once, the burst of five a second, wait for their bodies. Once the rate would let another through, the limit of
        // requests at once still holds it back.
        var held = new List<UnfinishedBody>();
        try
        {
            for (var number = 0; number < 10; number++)
            {
                held.Add(await UnfinishedBody.SendAsync(service.Address, EvesOther, "/v2/records", token, 100_000));
            }

            // At five a second, 1.5 s give back about seven requests, so the 429 below cannot come
            // from the rate.
            await Task.Delay(TimeSpan.FromSeconds(1.5));
            // An answered request would free its place, and the eleventh would then prove nothing.
            Assert.DoesNotContain(held, body => body.Answer.IsCompleted);
            await using var eleventh = await UnfinishedBody.SendAsync(service.Address, EvesOther, "/v2/records", token, 100_000);
            Assert.Equal(429, await eleventh.Answer.WaitAsync(Patience));
        }
        finally
        {
            foreach (var body in held)
            {
                await body.DisposeAsync();
            }
        }
    }

    [Fact]
    public async Task Bodies_held_at_once_stay_within_their_memory_and_leave_room_for_other_addresses()
    {
        // An address may hold a quarter of 32 MiB: two bodies of 3 MiB at most, of the six that Eve sends at once.
        using var service = Start(new() { ["QZR_SERVER_BODY_MEMORY_MB"] = "32" });
        var (_, token) = await SignUpAsync(service, Eve);
        var held = new List<UnfinishedBody>();
        try
        {
            for (var number = 0; number < 6; number++)
            {
                // A quarter of 32 MiB is 8 MiB: two bodies take 6, and a third would make 9, so
                // four of the six are refused.
                held.Add(await UnfinishedBody.SendAsync(service.Address, Eve, "/v2/records", token, 3 * 1024 * 1024));
            }

            var waiting = held.Select(body => body.Answer).ToList();
            while (waiting.Count > 2)
            {
                // Which four are refused is not fixed, so answers are taken off in the order they
                // come. With fewer than four, this times out.
                waiting.Remove(await Task.WhenAny(waiting).WaitAsync(Patience));
            }

            foreach (var refused in held.Where(body => body.Answer.IsCompleted))
            {
                Assert.Equal(503, await refused.Answer);
                Assert.Contains("\r\nRetry-After: 2\r\n", refused.Head, StringComparison.Ordinal);
            }

            // Has to run before the `finally` block, while Eve's two bodies still hold their
            // memory.
            var (annsId, annsToken) = await SignUpAsync(service, Ann);
            var ann = Client(service, Ann);
            ann.DefaultRequestHeaders.Authorization = new("Bearer", annsToken);
            using var commit = await ann.PostAsJsonAsync(
                "/v2/records", new { records = new[] { new { path = $"users_data/{annsId}/Record", text = "kept" } } });
            Assert.Equal(HttpStatusCode.NoContent, commit.StatusCode);
        }
        finally
        {
            foreach (var body in held)
            {
                await body.DisposeAsync();
            }
        }

        // Four refusals leave a single line; `Assert.Single` fails on none as well as on two.
        Assert.Single(service.Console.Split('\n'), line => line.Contains("Request bodies take all the memory", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_caller_that_goes_away_is_no_failure_of_the_service_and_its_database_call_is_given_up()
    {
        using var service = Start();
        var (id, token) = await SignUpAsync(service, Eve);
        var eve = Client(service, Eve);
        eve.DefaultRequestHeaders.Authorization = new("Bearer", token);

        // An account makes 40 requests in a burst, and a round makes one in each way of going away: 4.
        var accounts = new List<string>();
        for (var account = 0; account < 3; account++)
        {
            // Rounds take the accounts in turn, 8 of the 24 each; at 4 requests a round that makes
            // 32, below the 40.
            accounts.Add((await SignUpAsync(service, Eve)).Token);
        }

        var gone = Client(service, Eve);
        for (var round = 0; round < 24; round++)
        {
            var account = accounts[round % accounts.Count];
            gone.DefaultRequestHeaders.Authorization = new("Bearer", account);
            var reset = await UnfinishedBody.SendAsync(service.Address, Eve, "/v2/records", account, 30_000);
            reset.Reset();
            // The empty block closes the connection at once, before the declared length has
            // arrived.
            await using (await UnfinishedBody.SendAsync(service.Address, Eve, "/v2/records", account, 5, length: 1000))
            {
            }

            using (var cancel = new CancellationTokenSource(TimeSpan.FromMilliseconds(200)))
            {
                var request = new HttpRequestMessage(HttpMethod.Post, "/v2/records")
                {
                    Version = HttpVersion.Version20, VersionPolicy = HttpVersionPolicy.RequestVersionExact, Content = new HeldBody(30_000),
                };
                // Also fails if the service answers within the 200 ms, since then nothing is
                // thrown.
                await Assert.ThrowsAnyAsync<OperationCanceledException>(() => gone.SendAsync(request, cancel.Token));
            }

            await RawHttp2.OpenStreamsThenGarbageAsync(service.Address, Eve, account, 5, UnfinishedBody.Records);
        }

        // A write that waits for its account's turn, behind another call of the account's, until its caller has gone.
        using var admin = hosted.Server.ConnectAsAdmin();
        using (var turn = admin.BeginTransaction())
        {
            // `SET LOCAL` and the turn both last until the transaction ends, so the write below
            // has to wait as long as this block is open.
            HostedBackend.Run(admin, $"SET LOCAL search_path = pg_catalog, qzr_private; SELECT qzr_private.take_turn('{id}')");
            using var cancel = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
            var write = new { records = new[] { new { path = $"users_data/{id}/Gone", text = "never" } } };
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => eve.PostAsJsonAsync("/v2/records", write, cancel.Token));

            // Given up, it waits no more; else the turn comes to it once this one ends, well before the service would give up.
            await UntilNoneAsync("wait_event_type = 'Lock'");
        }

        // With the turn free again, a write that was not given up could still be running; counting
        // before it ends could miss its record.
        await UntilNoneAsync("state = 'active'");
        Assert.Equal(0L, HostedBackend.Run(admin, $"SELECT count(*) FROM qzr_private.records WHERE path = 'users_data/{id}/Gone'"));
        using var status = await Client(service, Ann).GetAsync("/v2/status");
        Assert.Equal(HttpStatusCode.OK, status.StatusCode);
        foreach (var level in new[] { "warn:", "fail:", "crit:" })
        {
            Assert.DoesNotContain(level, service.Console, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_database_outage_is_logged_once_however_many_calls_it_fails()
    {
        using var service = Start();
        var client = Client(service, Ann);
        // Stops the database that the other tests of the collection use too, so the `finally`
        // block has to start it again even when an assertion fails.
        hosted.Server.Database.Stop();
        try
        {
            for (var call = 0; call < 5; call++)
            {
                using var answer = await client.GetAsync("/v2/config");
                Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
            }
        }
        finally
        {
            hosted.Server.Database.Start();
        }

        Assert.Single(service.Console.Split('\n'), line => line.Contains("The database failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flood_of_one_kind_is_logged_once_a_minute_with_a_count_of_what_was_left_out()
    {
        var written = new Written();
        var clock = new Clock();
        // Time comes from `clock`, so the test can pass a minute without waiting for it.
        var logs = new QuietLogs(written, clock);
        var log = logs.CreateLogger("Eve");
        for (var number = 0; number < 50; number++)
        {
            // The template is the same in each round and only its argument differs, so all 50
            // count as one kind. Information is not held back at all.
            log.LogWarning("The database failed: {Message}", $"failure {number}");
            log.LogInformation("Passed on: {Number}", number);
        }

        log.LogError("Another kind");
        Assert.Equal(["The database failed: failure 0", "Another kind"], written.Lines.Where(line => !line.StartsWith("Passed on")));
        Assert.Equal(50, written.Lines.Count(line => line.StartsWith("Passed on", StringComparison.Ordinal)));

        written.Lines.Clear();
        // Just past the minute. Of the 50 warnings one was written, so the next one reports 49;
        // the one after it is held back in the new minute.
        clock.Now += TimeSpan.FromSeconds(61);
        log.LogWarning("The database failed: {Message}", "failure 50");
        log.LogWarning("The database failed: {Message}", "failure 51");
        Assert.Equal(["The database failed: failure 50 (49 more like it were left out of the log.)"], written.Lines);

        written.Lines.Clear();
        // Disposing writes out the counts still pending, here the one for "failure 51", so the
        // lines are read only afterwards.
        logs.Dispose();
        Assert.Equal(
            ["1 more like \"The database failed: {Message}\" were left out of the log in the minute after it."], written.Lines);
    }

    /// <summary>Waits up to 2 s until no write of records is in the database in the state that the condition names.</summary>
    private async Task UntilNoneAsync(string condition)
    {
        // A connection of its own, because the caller may have a transaction open on `admin`, and
        // within one transaction `pg_stat_activity` can keep showing its first snapshot.
        using var watcher = hosted.Server.ConnectAsAdmin();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The watcher's own query contains "update_records" and is active while it runs, so its
        // process has to be left out.
        var query = $"SELECT count(*) FROM pg_stat_activity WHERE {condition} AND query LIKE '%update_records%' AND pid <> pg_backend_pid()";
        // Running out of time is not reported: the caller has to assert the outcome itself.
        while ((long)HostedBackend.Run(watcher, query)! > 0 && watch.Elapsed < TimeSpan.FromSeconds(2))
        {
            await Task.Delay(50);
        }
    }

    private ServiceProcess Start(Dictionary<string, string>? settings = null) => _services.Start(settings);

    private HttpClient Client(ServiceProcess service, IPAddress from) => _services.Client(service, from);

    private async Task<(string Id, string Token)> SignUpAsync(ServiceProcess service, IPAddress from)
    {
        // A fresh GUID keeps addresses from clashing in the shared database.
        using var made = await Client(service, from).PostAsJsonAsync(
            "/v2/accounts", new { email = $"{Guid.NewGuid():N}@qzr.invalid", password = "password" });
        var session = JsonNode.Parse(await made.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return ((string)session["user"]!, (string)session["token"]!);
    }

    private sealed class Clock : TimeProvider
    {
        public TimeSpan Now { get; set; }

        /// <summary>
        /// One timestamp unit is one `TimeSpan` tick, so elapsed time equals the change in `Now`.
        /// Only code that measures by timestamps sees this clock; `GetUtcNow` still gives the real
        /// time.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }

    /// <summary>What reached the log behind the quiet one, one line an entry.</summary>
    private sealed class Written : ILoggerProvider, ILogger
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// One object serves every category, so all entries land in the same list in the order
        /// written.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Keeps the formatted text but neither level nor category, so tests tell entries apart by
        /// their wording.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Lines.Add(formatter(state, exception));

        public void Dispose()
        {
        }
    }
}
