/*
 * Checks, against a running backend and its database, that reading a public table again costs
 * little while nothing has changed and shows a change once there is one. Most tests speak plain
 * HTTP: they sign players up, write records with a player's token, then read with the entity tag
 * of an earlier answer and compare status, tag and body. Two tests go through the game's own
 * database class instead, one of them behind a relay that counts bytes. Tests of concurrent or
 * slow readers lock the records table or start a copy of the service with other limits. What a
 * test opens for longer than one method goes into a shared list and is disposed before the
 * sandbox.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using QZR.Playtest.Load;

namespace QZR.Services.Tests;

/// <summary>The public tables are read whole by every game, so a read costs what changed since the game's last one.</summary>
[Collection(nameof(HostedBackend))]
public sealed class TableReadTests(HostedBackend hosted) : IDisposable
{
    /// <summary>
    /// A path that any signed-up player in these tests may read, whereas users_data/{id} answers
    /// 403 to a player other than its owner.
    /// </summary>
    private const string Table = "/v2/records?path=leaderboard_users";
    /// <summary>
    /// Enough rows to make a first read heavy: a LongName is 16 letters with 15 marks each, 16 * (1
    /// + 15 * 2) = 496 bytes of UTF-8, so 30 rivals give 14,880 bytes of names alone.
    /// </summary>
    private const int Rivals = 30;

    private readonly Sandbox _sandbox = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs again before each of
    /// them and no test relies on another's records.
    /// </summary>
    private readonly string _address = hosted.Emptied();
    /// <summary>
    /// Answers are kept here because callers read their headers and bodies long after Get has
    /// returned.
    /// </summary>
    private readonly List<IDisposable> _held = [];
    private HttpClient? _client;

    public void Dispose()
    {
        // Held things go before the sandbox, since the platforms among them work in folders inside
        // it.
        _held.ForEach(held => held.Dispose());
        _sandbox.Dispose();
    }

    [Fact]
    public async Task The_service_compresses_a_table_and_answers_304_while_it_is_unchanged()
    {
        var (ann, annsToken) = await SignUpAsync("ann");
        var (_, bobsToken) = await SignUpAsync("bob");
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann"));
        await Write(annsToken, $"users_data/{ann}/Record", "ann's own");

        // Asks for no encoding, so this body is the yardstick for the decoded Brotli one. The
        // client must not decompress by itself, or the Content-Encoding header checked below would
        // be gone.
        var plain = await Get(Table, bobsToken);
        var compressed = await Get(Table, bobsToken, encoding: "br");
        Assert.Equal(["br"], compressed.Content.Headers.ContentEncoding);
        var decoded = await new StreamReader(new BrotliStream(await compressed.Content.ReadAsStreamAsync(), CompressionMode.Decompress))
            .ReadToEndAsync();
        Assert.Equal(await plain.Content.ReadAsStringAsync(), decoded);
        var tag = compressed.Headers.ETag!;
        // One tag stands for the table's version and not for its encoding, so a reader may switch
        // encodings and still be told that nothing changed.
        Assert.Equal(tag, plain.Headers.ETag);

        var unchanged = await Get(Table, bobsToken, tag, "br");
        Assert.Equal((HttpStatusCode.NotModified, 0), (unchanged.StatusCode, (await unchanged.Content.ReadAsByteArrayAsync()).Length));
        // A tag that matches no current version brings the whole table, not an error.
        Assert.Equal(HttpStatusCode.OK, (await Get(Table, bobsToken, new EntityTagHeaderValue("\"other\"", isWeak: true))).StatusCode);

        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann II"));
        var changed = await Get(Table, bobsToken, tag);
        Assert.Equal(HttpStatusCode.OK, changed.StatusCode);
        Assert.Contains("Ann II", await changed.Content.ReadAsStringAsync());
        Assert.NotEqual(tag, changed.Headers.ETag);

        // A tag confirms nothing to someone who may not read the path: the refusal comes first.
        var own = await Get($"/v2/records?path=users_data/{ann}", annsToken);
        // Ann's 304 shows first that the tag is current. Bob's 403 for the same tag can then only
        // come from his lack of access, and not from a stale tag.
        Assert.Equal(HttpStatusCode.NotModified, (await Get($"/v2/records?path=users_data/{ann}", annsToken, own.Headers.ETag)).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await Get($"/v2/records?path=users_data/{ann}", bobsToken, own.Headers.ETag)).StatusCode);
    }

    /// <summary>
    /// Measures cost on the wire: the rivals write straight to the backend, and only the reader's
    /// traffic passes through the relay, so the relay's count belongs to the reader alone.
    /// </summary>
    [Fact]
    public async Task The_games_store_reads_an_unchanged_table_for_a_few_bytes_and_sees_every_change()
    {
        for (var player = 0; player < Rivals; player++)
        {
            var (id, token) = await SignUpAsync($"rival{player}");
            await Write(token, $"leaderboard_users/{id}/QZRLeaderBoardData", Board(LongName()));
        }

        using var relay = new CountingRelay(new Uri(_address));
        // Replacing Backend with the relay's address is what sends the reader's traffic through
        // the counter. Without it the byte counts would stay at zero and the comparison below
        // would fail.
        var reader = await Player.SignUpAsync(_sandbox.Open(hosted.Options(_sandbox.Options("reader")) with { Backend = relay.Address }), "reader");
        _held.Add(reader.Platform);

        var (first, whole) = await ReadAsync(reader, relay);
        var (again, same) = await ReadAsync(reader, relay);
        Assert.Equal(whole, same);
        // Multiplying avoids integer division: a first read of 20,000 bytes, say, allows at most
        // 1,999 for the second.
        Assert.True(again * 10 < first, $"An unchanged table cost {again} bytes, against {first} at first.");

        // The reader writes through the same store that holds the table, so a held copy that
        // ignored the player's own writes would show up here.
        await reader.Database.SetAsync(reader.Board, Board("Reader"));
        var (_, changed) = await ReadAsync(reader, relay);
        // The changed read must give the whole table, 30 rivals and the reader, and not just the
        // row that changed.
        Assert.Equal(Rivals + 1, JsonNode.Parse(changed)!.AsObject().Count);
        Assert.Contains("Reader", changed);
        Assert.Equal(changed, (await ReadAsync(reader, relay)).Json);
    }

    /// <summary>
    /// Proves the saving by counting: the conversion callback raises a counter, so a skipped
    /// conversion shows as a count that stands still.
    /// </summary>
    [Fact]
    public async Task A_reader_that_holds_an_unchanged_table_converts_nothing()
    {
        var (ann, annsToken) = await SignUpAsync("ann");
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann"));
        var reader = await Player.SignUpAsync(_sandbox.Open(hosted.Options(_sandbox.Options("reader"))), "reader");
        _held.Add(reader.Platform);
        var conversions = 0;
        // Passes the version that the caller holds, or null for none. The first callback runs on a
        // table that has to be converted; the last one supplies the value when the version still
        // holds.
        Task<VersionedRead<string>> Read(string? version) => reader.Database.ReadIfChangedAsync(
            "leaderboard_users",
            version,
            node =>
            {
                conversions++;
                return node!.ToJson();
            },
            () => "as held");

        var first = await Read(null);
        Assert.Equal((false, 1), (first.IsUnchanged, conversions));
        // The var pattern matches whatever the read returns and only gives the result a name
        // inside the expression, so the default branch is not reached. The counter is read after
        // the await, hence 1 means that this second read converted nothing.
        Assert.Equal((first.Version, true, "as held", 1), await Read(first.Version) is var again
            ? (again.Version, again.IsUnchanged, again.Value, conversions) : default);

        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann II"));
        var changed = await Read(first.Version);
        Assert.Equal((false, 2), (changed.IsUnchanged, conversions));
        Assert.Contains("Ann II", changed.Value);
        Assert.NotEqual(first.Version, changed.Version);
        // The old version is still answered with the table, although this store has read the newer
        // one since: what counts is the version passed in, not what the store saw last.
        Assert.False((await Read(first.Version)).IsUnchanged);
    }

    /// <summary>As long a name as the game takes, and one that compresses badly: every letter carries random marks.</summary>
    private static string LongName() => string.Concat(Enumerable.Range(0, 16).Select(_ =>
        "R" + string.Concat(RandomNumberGenerator.GetItems<char>(Enumerable.Range(0x300, 0x70).Select(mark => (char)mark).ToArray(), 15))));

    /// <summary>
    /// Uses a database lock as the proof: an answer that needed a record would wait for the lock,
    /// and the lock is let go only after the assertions.
    /// </summary>
    [Fact]
    public async Task A_reader_of_the_current_version_is_answered_without_a_record_being_read()
    {
        var (ann, annsToken) = await SignUpAsync("ann");
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann"));
        // Has to come before the lock, for it needs the records; it leaves the service with the
        // body and the version that the reads below rely on.
        var whole = await Get(Table, annsToken);

        // While no record can be read at all, the version alone answers 304, and the body kept of it answers the rest.
        using var admin = hosted.Server.ConnectAsAdmin();
        using (var locked = admin.BeginTransaction())
        {
            // ACCESS EXCLUSIVE is the one PostgreSQL table lock that blocks even a plain SELECT; a
            // weaker mode would let reads through and prove nothing.
            HostedBackend.Run(admin, "LOCK TABLE qzr_private.records IN ACCESS EXCLUSIVE MODE");
            Assert.Equal(HttpStatusCode.NotModified, (await Get(Table, annsToken, whole.Headers.ETag)).StatusCode);
            var again = await Get(Table, annsToken);
            Assert.Equal(HttpStatusCode.OK, again.StatusCode);
            Assert.Equal(await whole.Content.ReadAsStringAsync(), await again.Content.ReadAsStringAsync());
            locked.Rollback();
        }
    }

    /// <summary>
    /// Twelve readers ask at once while the records are locked. If they share one read, only one
    /// database session is seen waiting; if each read for itself, several would be.
    /// </summary>
    [Fact]
    public async Task Readers_of_a_new_version_share_one_read_of_its_records()
    {
        var (ann, annsToken) = await SignUpAsync("ann");
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann"));
        // More readers of one account at once than its bound lets in, so that the copy's bound is raised for them.
        await using var copy = hosted.Server.StartCopy(hosted.Server.Limits with { TableReadsPerAccount = 12, TableReadsPerAddress = 12 });
        // The copy listens at an address of its own, so its readers need a client of their own,
        // passed to Get as via.
        using var client = RawClient.For(hosted.Server, IPAddress.Loopback, copy.Address);
        using var admin = hosted.Server.ConnectAsAdmin();
        using var watcher = hosted.Server.ConnectAsAdmin();
        // Counts the sessions that are blocked on a lock while running the read function. The
        // query's own text contains that name too, but it is not waiting for a lock and so does
        // not count itself. It has its own connection because admin's is busy with the open
        // transaction.
        int Waiting() => Convert.ToInt32(HostedBackend.Run(
            watcher, "SELECT count(*) FROM pg_stat_activity WHERE wait_event_type = 'Lock' AND query LIKE '%qzr.read_node%'"));

        Task<HttpResponseMessage>[] reads;
        using (var locked = admin.BeginTransaction())
        {
            HostedBackend.Run(admin, "LOCK TABLE qzr_private.records IN ACCESS EXCLUSIVE MODE");
            // The reads are started but not awaited: none can finish before the rollback, so
            // awaiting one here would block the test.
            reads = [.. Enumerable.Range(0, 12).Select(_ => Get(Table, annsToken, via: client))];
            var deadline = Stopwatch.StartNew();
            // Waits for the first read to reach the lock, since a count taken too early would be 0
            // whatever the service does. The deadline turns a read that never comes into a failure
            // with a message.
            while (Waiting() == 0)
            {
                Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(10), "No read of the records waited for the lock.");
                await Task.Delay(10);
            }

            // Time enough for the others to reach the database, were they to read too.
            await Task.Delay(500);
            Assert.Equal(1, Waiting());
            locked.Rollback();
        }

        // Only now, with the lock gone, can the shared read finish and all twelve answers arrive.
        var bodies = await Task.WhenAll(reads.Select(async read => await (await read).Content.ReadAsStringAsync()));
        Assert.All(reads, read => Assert.Equal(HttpStatusCode.OK, read.Result.StatusCode));
        Assert.Single(bodies.Distinct());
        Assert.Contains("Ann", bodies[0]);
    }

    /// <summary>
    /// A slow reader keeps an old answer in memory while the table changes twice. The test follows
    /// which version other readers get meanwhile, and that a new one is made once the slow reader
    /// has gone.
    /// </summary>
    [Fact]
    public async Task While_readers_that_take_nothing_hold_the_answers_no_new_one_is_made()
    {
        // A board whose answer is larger than what the sockets between can hold, so that a reader who takes none of it holds it.
        LeaderboardSeed.Fill(hosted.Server, 150_000);
        var (ann, annsToken) = await SignUpAsync("ann");
        // A bound of one byte is exceeded by whatever answer is held, so the outcome does not
        // depend on how large the table's answer is.
        await using var copy = hosted.Server.StartCopy(hosted.Server.Limits with { AnswerBytes = 1 });
        using var client = RawClient.For(hosted.Server, IPAddress.Loopback, copy.Address);
        var first = await Get(Table, annsToken, via: client);

        // A bare socket lets the test decide how fast the body is taken; Get would buffer all of
        // it and leave the service nothing to hold.
        using var slow = new TcpClient();
        await slow.ConnectAsync(IPAddress.Loopback, copy.Address.Port);
        await using var tls = new SslStream(slow.GetStream(), false, (_, _, _, _) => true);
        await tls.AuthenticateAsClientAsync("127.0.0.1");
        await tls.WriteAsync(Encoding.ASCII.GetBytes(
            $"GET {Table} HTTP/1.1\r\nHost: 127.0.0.1\r\nAuthorization: Bearer {annsToken}\r\n\r\n"));
        // A first byte shows that the service has begun this answer and so holds it. The writes
        // must wait for that, or the slow reader might be given a later version.
        Assert.Equal(1, await tls.ReadAsync(new byte[1]));

        // Slowly, but fast enough that the service does not give up on it.
        using var stop = new CancellationTokenSource();
        // Takes at most 1,024 bytes every 100 milliseconds, about 10 KB a second.
        var trickle = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(100);
                _ = await tls.ReadAsync(new byte[1024]);
            }
        });

        // The last answer of a table is made whatever its size; one more, while the reader holds the one before, is not, until the
        // reader lets it go.
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann"));
        // The first write still gets a new answer, although the slow reader is holding the one
        // before it.
        var last = (await Get(Table, annsToken, via: client)).Headers.ETag;
        Assert.NotEqual(first.Headers.ETag, last);
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann II"));
        var held = await Get(Table, annsToken, via: client);
        // After the second write readers get the previous answer with status 200 and its own tag,
        // so the tag still matches the body it comes with.
        Assert.Equal((HttpStatusCode.OK, last), (held.StatusCode, held.Headers.ETag));
        // The order matters: the loop is told to stop and awaited before the socket closes,
        // otherwise its read would fail and awaiting it would throw.
        await stop.CancelAsync();
        await trickle;
        slow.Dispose();
        var deadline = Stopwatch.StartNew();
        // The comparison with false treats an answer without a tag as not yet renewed, since null
        // != false is true. The loop ends only on a tag that is there and differs from the last
        // one.
        while ((await Get(Table, annsToken, via: client)).Headers.ETag?.Equals(last) != false)
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(10), "The answer was never made again.");
            await Task.Delay(200);
        }
    }

    /// <summary>
    /// Runs a list of changes and checks for each whether the leaderboard and the main event get a
    /// new version, by asking again with the tag from just before the change.
    /// </summary>
    [Fact]
    public async Task Every_way_of_changing_a_table_gives_it_a_new_version_and_nothing_else_does()
    {
        var (ann, annsToken) = await SignUpAsync("ann");
        var (bob, bobsToken) = await SignUpAsync("bob");
        const string Event = "/v2/records?path=main_event";
        using var admin = hosted.Server.ConnectAsAdmin();
        // Returns a function and runs nothing yet, so the statement takes effect at its case's
        // turn and not while the list is being built.
        Func<Task> Sql(string sql) => () =>
        {
            HostedBackend.Run(admin, sql);
            return Task.CompletedTask;
        };
        // Restarts hosting, after a statement if one is given, and is deferred in the same way.
        // The statement and the restart count as one change, as both fall between the two reads.
        Func<Task> Rehost(string? before = null) => () =>
        {
            if (before is not null)
            {
                HostedBackend.Run(admin, before);
            }

            hosted.Rehost();
            return Task.CompletedTask;
        };

        // As an older version stored it, for ./host to clean.
        var misspelt = $"INSERT INTO qzr_private.records VALUES ('main_event/level_03/{ann}/QZRMainEventData', '{ann}', '{{}}')";
        // The cases share one database and run in this order, so moving one can break others: "the
        // same record again" needs the first write, the removal needs Ann's main event record, and
        // the host's mark on Bob needs the write of both. The two flags tell whether the
        // leaderboard and the main event should have a new version afterwards. Before is for
        // preparation whose own effect must not count.
        var cases = new (string Change, Func<Task>? Before, Func<Task> Make, bool Board, bool Standings)[]
        {
            ("a write of the leaderboard", null, () => Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann")), true, false),
            ("a write of the main event", null, () => Write(annsToken, $"main_event/level_3/{ann}/QZRMainEventData", """{"TotalDamage":5}"""), false, true),
            ("a write of both", null, () => Write(
                bobsToken,
                [($"leaderboard_users/{bob}/QZRLeaderBoardData", Board("Bob")), ($"main_event/level_3/{bob}/QZRMainEventData", """{"TotalDamage":9}""")]),
                true,
                true),
            ("the same record again", null, () => Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann")), false, false),
            ("a player's own records", null, () => Write(annsToken, $"users_data/{ann}/Record", "own"), false, false),
            ("a removal", null, () => Remove(annsToken, $"main_event/level_3/{ann}"), false, true),
            ("the host's mark", null, Sql($"UPDATE qzr_private.accounts SET cheater = true WHERE id = '{bob}'"), true, true),
            ("a cleaning by ./host", Sql(misspelt), Rehost(), false, true),
            ("./host with nothing to clean", null, Rehost(), false, false),
            ("an account that goes", null, Sql($"DELETE FROM qzr_private.accounts WHERE id = '{bob}'"), true, false),
            ("an older database brought up to date", null, Rehost("DROP TABLE qzr_private.table_versions"), true, true),
            ("the tables emptied", null, Sql("TRUNCATE qzr_private.records"), true, true),
        };

        foreach (var (change, before, make, board, standings) in cases)
        {
            // A reader of its own each time, within its account's limit of requests.
            var (_, reader) = await SignUpAsync($"reader of {change}");
            // Runs before the tags are taken: the misspelt record is itself a change to the main
            // event, and only its cleaning is meant to be measured.
            await (before?.Invoke() ?? Task.CompletedTask);
            var (boardBefore, standingsBefore) = ((await Get(Table, reader)).Headers.ETag!, (await Get(Event, reader)).Headers.ETag!);
            await make();
            // With the earlier tag, 200 means a new version and 304 the same one.
            var (boardAfter, standingsAfter) = (await Get(Table, reader, boardBefore), await Get(Event, reader, standingsBefore));
            Assert.True(
                (board, standings) == (boardAfter.StatusCode == HttpStatusCode.OK, standingsAfter.StatusCode == HttpStatusCode.OK),
                $"After {change}: the leaderboard {boardAfter.StatusCode}, the main event {standingsAfter.StatusCode}.");
        }
    }

    /// <summary>
    /// Looks at the raw bytes of an answer, because parsing the JSON would undo the very escaping
    /// that the test wants to rule out.
    /// </summary>
    [Fact]
    public async Task An_answer_holds_a_players_text_in_as_many_bytes_as_it_was_stored()
    {
        var (ann, annsToken) = await SignUpAsync("ann");
        var record = Board("<i>Zoë&\\\"A\\\"😀</i>\\u0001");
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", record);
        await Write(annsToken, $"users_data/{ann}/Record", record);

        // A public table and a player's own records are both checked, so that neither way of
        // reading escapes more than it must.
        foreach (var path in new[] { "leaderboard_users", $"users_data/{ann}" })
        {
            var answer = await Get($"/v2/records?path={path}", annsToken);
            Assert.Equal("application/json", answer.Content.Headers.ContentType?.MediaType);
            // The body carries markup such as <i> unescaped; this header tells a browser to keep
            // to the declared JSON type and not to guess HTML.
            Assert.Equal(["nosniff"], answer.Headers.GetValues("X-Content-Type-Options"));
            var body = await answer.Content.ReadAsByteArrayAsync();
            Assert.True(body.AsSpan().IndexOf(Encoding.UTF8.GetBytes("<i>Zoë&")) >= 0, Encoding.UTF8.GetString(body));
            Assert.True(body.AsSpan().IndexOf(Encoding.UTF8.GetBytes("😀</i>")) >= 0, Encoding.UTF8.GetString(body));
            // The record travels as a JSON string inside the JSON answer, so it takes two parses:
            // the first gives the stored text, the second the name within it.
            var text = (string)JsonNode.Parse(body)!["records"]![0]!["text"]!;
            Assert.Equal("<i>Zoë&\"A\"😀</i>\u0001", (string)JsonNode.Parse(text)!["NameData"]!);
        }
    }

    /// <summary>
    /// The name is put between the quotes as it stands, so a caller must pass text already escaped
    /// for JSON.
    /// </summary>
    private static string Board(string name) => $$"""{"NameData":"{{name}}","IconTypeData":1,"BestLevelData":3,"IsCheater":false}""";

    /// <summary>
    /// The cost is the rise in the relay's count during the read, so nothing else may use the relay
    /// at the same time.
    /// </summary>
    private static async Task<(long Bytes, string Json)> ReadAsync(Player player, CountingRelay relay)
    {
        var before = relay.Answered;
        var table = await player.Database.ReadAsync("leaderboard_users");
        return (relay.Answered - before, table!.ToJson());
    }

    /// <summary>
    /// Makes the client on first use and without a lock. That holds because each test's first call
    /// is an awaited sign-up, before it starts reads in parallel.
    /// </summary>
    private HttpClient Client()
    {
        if (_client is null)
        {
            _client = RawClient.For(hosted.Server, IPAddress.Loopback);
            _held.Add(_client);
        }

        return _client;
    }

    /// <summary>
    /// The credential is derived from the name, so names within a test differ. Returns the
    /// account's id, which is part of its record paths, and the token that its requests carry.
    /// </summary>
    private async Task<(string Id, string Token)> SignUpAsync(string name)
    {
        var credential = Player.CredentialOf(name);
        var answer = await Client().PostAsJsonAsync("/v2/accounts", new { email = credential.Email, password = credential.Password });
        var session = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return ((string)session["user"]!, (string)session["token"]!);
    }

    private Task Write(string token, string path, string text) => Write(token, [(path, text)]);

    /// <summary>
    /// Sends the records in a single request, which is what lets one write touch two tables as one
    /// change.
    /// </summary>
    private async Task Write(string token, (string Path, string Text)[] records)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/records")
        {
            Content = JsonContent.Create(new { records = records.Select(record => new { path = record.Path, text = record.Text }) }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        (await Client().SendAsync(request)).EnsureSuccessStatusCode();
    }

    /// <summary>
    /// The path may name a level above the record: main_event/level_3/{id} removes the
    /// QZRMainEventData below it.
    /// </summary>
    private async Task Remove(string token, string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Delete, $"/v2/records?path={path}");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        (await Client().SendAsync(request)).EnsureSuccessStatusCode();
    }

    /// <summary>
    /// Returns the answer whatever its status, since 304 and 403 are results that the tests look
    /// for. A held tag is sent as If-None-Match, and via replaces the shared client for a copy of
    /// the service.
    /// </summary>
    private async Task<HttpResponseMessage> Get(
        string route, string token, EntityTagHeaderValue? held = null, string? encoding = null, HttpClient? via = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, route);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (held is not null)
        {
            request.Headers.IfNoneMatch.Add(held);
        }

        if (encoding is not null)
        {
            request.Headers.AcceptEncoding.Add(new StringWithQualityHeaderValue(encoding));
        }

        var answer = await (via ?? Client()).SendAsync(request);
        await answer.Content.LoadIntoBufferAsync();
        // Parallel reads resume on different threads after their awaits, and List does not allow
        // concurrent adds.
        lock (_held)
        {
            _held.Add(answer);
        }

        return answer;
    }
}
