/*
 * Sends raw HTTP requests to the service and checks the status codes, the bodies and what the
 * database then holds. Client gives a caller an address by machine number, SignUpAsync turns a
 * name into an id and a token, and Send passes a request on through Request, buffers the answer
 * and keeps it in _answers, where tests look back at it by position. Tests of limits start a copy
 * of the service with limits of their own, on the same database. An admin connection reads hashes,
 * plants rows or locks a table where the service offers no way to.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using QZR.Playtest.Load;
using QZR.Server;

namespace QZR.Services.Tests;

/// <summary>
/// Eve has all that a player has: the game's files, its traffic, and an account of her own. She speaks to the service directly, from
/// an address of her own.
/// </summary>
[Collection(nameof(HostedBackend))]
public sealed partial class HostileServiceTests(HostedBackend hosted) : IDisposable
{
    /// <summary>
    /// Tests count their calls against these numbers or override some with a with expression, so a
    /// change here moves the point at which they expect a refusal.
    /// </summary>
    private static readonly ServiceLimits Tight =
        new() { RequestsPerAddress = 10, AccountBurst = 5, RequestsPerAccount = 120, AccountsPerAddress = 3 };

    private readonly Sandbox _sandbox = new();
    private readonly string _address = hosted.Emptied();
    /// <summary>
    /// Holds the answers that went through Send, in the order they came in, until Dispose. Answers
    /// got straight from Request or RawClient are not in it, and their callers dispose of them.
    /// </summary>
    private readonly List<HttpResponseMessage> _answers = [];
    private readonly List<HttpClient> _clients = [];

    public void Dispose()
    {
        _answers.ForEach(answer => answer.Dispose());
        _clients.ForEach(client => client.Dispose());
        _sandbox.Dispose();
    }

    [Fact]
    public async Task The_games_files_hold_no_database_login()
    {
        var ann = await Player.SignUpAsync(_sandbox.Open(hosted.Options(_sandbox.Options("ann"))), "ann");
        await ann.Database.SetAsync($"{ann.Private}/Record", "{}");
        ann.Platform.Dispose();

        var repository = AppContext.BaseDirectory;
        // Climbs from the test's own folder to the one that holds the solution. Above the root the
        // folder becomes null and Path.Combine throws, so the loop cannot run on for ever.
        while (!File.Exists(Path.Combine(repository, "QZR.slnx")))
        {
            repository = Path.GetDirectoryName(repository)!;
        }

        var game = Path.Combine(repository, "src/QZR.Desktop/bin/Release/net10.0");
        // Checked first, because a scan for secrets proves nothing about a game that has not been
        // built. It has to be the Release build.
        Assert.True(File.Exists(Path.Combine(game, "QZR.Desktop.dll")), $"The game must be built in {game}.");
        // Each file is read whole into memory further down, so those of 64 MiB or more are left
        // out, also from the check of names.
        var files = new[] { game, Path.Combine(repository, "assets"), _sandbox.PathOf("ann") }
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => new FileInfo(file).Length < 64 * 1024 * 1024)
            .ToList();
        Assert.DoesNotContain(files, file => Path.GetFileName(file).StartsWith("Npgsql", StringComparison.OrdinalIgnoreCase));

        string[] secrets = ["qzr_server", "postgresql://", hosted.Server.Database.ServerPassword, "QZR_SERVER_PASSWORD"];
        foreach (var file in files)
        {
            var content = File.ReadAllBytes(file);
            foreach (var secret in secrets)
            {
                // A .NET assembly holds its string literals as UTF-16 and its metadata names as
                // UTF-8, so a search in one encoding alone would miss half of the places.
                var (narrow, wide) = (Encoding.UTF8.GetBytes(secret), Encoding.Unicode.GetBytes(secret));
                Assert.False(content.AsSpan().IndexOf(narrow) >= 0 || content.AsSpan().IndexOf(wide) >= 0, $"{file} holds {secret}.");
            }
        }
    }

    [Fact]
    public async Task Forged_tokens_reach_nothing_of_another_player()
    {
        var (ann, annsToken) = await SignUpAsync(Client(1), "ann");
        var written = await Send(Client(1), HttpMethod.Post, "/v2/records", annsToken, Records(($"users_data/{ann}/Record", "kept")));
        Assert.Equal(HttpStatusCode.NoContent, written.StatusCode);
        using var admin = hosted.Server.ConnectAsAdmin();
        var storedToken = (string)HostedBackend.Run(admin, $"SELECT encode(hash, 'hex') FROM qzr_private.tokens WHERE owner = '{ann}'")!;
        var (_, evesToken) = await SignUpAsync(Client(2), "eve");

        // In turn: no header, an empty token, Ann's id, the hash as the database stores it, her
        // token with one character too many, and a valid token of someone else. The stored hash
        // matters because reading the table must not be enough to sign in as her.
        foreach (var claim in new[] { null, "", ann, storedToken, annsToken + "x", evesToken })
        {
            var eve = Client(2);
            Assert.NotEqual(HttpStatusCode.OK, (await Send(eve, HttpMethod.Get, $"/v2/records?path=users_data/{ann}", claim)).StatusCode);
            Assert.NotEqual(HttpStatusCode.OK, (await Send(eve, HttpMethod.Get, $"/v2/records?path=users_data", claim)).StatusCode);
            var forged = Records(($"leaderboard_users/{ann}/QZRLeaderBoardData", "{}"));
            // A write that is taken answers 204, not 200, so writes are checked against the whole
            // range of success codes, where the reads above are checked against 200 alone.
            Assert.False((await Send(eve, HttpMethod.Post, "/v2/records", claim, forged)).IsSuccessStatusCode);
            Assert.False((await Send(eve, HttpMethod.Delete, $"/v2/records?path=users_data/{ann}", claim)).IsSuccessStatusCode);
        }

        // Ann's own read shows that none of the six rounds of deletes removed her record.
        var read = await Send(Client(1), HttpMethod.Get, $"/v2/records?path=users_data/{ann}", annsToken);
        Assert.Contains("kept", await read.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Configuration_and_files_are_read_only()
    {
        var eve = Client(2);
        var (id, token) = await SignUpAsync(eve, "eve");
        var before = await (await Send(eve, HttpMethod.Get, "/v2/config", null)).Content.ReadAsStringAsync();
        // Four methods on four routes make sixteen calls. They carry Eve's valid token, so they
        // are not turned away merely for want of a sign-in.
        foreach (var method in new[] { HttpMethod.Post, HttpMethod.Put, HttpMethod.Patch, HttpMethod.Delete })
        {
            foreach (var route in new[] { "/v2/config", "/v2/files?name=bundles/it's.bin", "/v2/status", "/v2/accounts" })
            {
                Assert.False((await Send(eve, method, route, token, new { current_configs_1 = "{}" })).IsSuccessStatusCode);
            }
        }

        // None of the three paths may be written by a player, though the last one contains Eve's
        // own id. They go in one call, which is refused with 403 as a whole.
        var forged = Records(("real_time_config/QZRMainEventData", "{}"), ("current_configs_1", "{}"), ($"documents/{id}/x", "{}"));
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(eve, HttpMethod.Post, "/v2/records", token, forged)).StatusCode);
        Assert.Equal(before, await (await Send(eve, HttpMethod.Get, "/v2/config", null)).Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Another_spelling_of_a_level_is_refused_by_the_database_too_and_removed_by_hosting_again()
    {
        var (id, token) = await SignUpAsync(Client(2), "eve");
        using var admin = hosted.Server.ConnectAsAdmin();
        // These are other spellings of a number: 05 and +5 for 5, -0 for 0, and the Arabic-Indic
        // digit five. If one were taken, a level could exist under two paths, such as level_5 and
        // level_05.
        foreach (var level in new[] { "05", "-0", "+5", "٥" })
        {
            var path = $"main_event/level_{level}/{id}/QZRMainEventData";
            var answer = await Send(Client(2), HttpMethod.Post, "/v2/records", token, Records((path, "{}")));
            Assert.Equal(HttpStatusCode.Forbidden, answer.StatusCode);
            // Calls the function on the admin connection, past the service, so that the database's
            // own check has to catch the path.
            var direct = Assert.Throws<Npgsql.PostgresException>(() =>
                HostedBackend.Run(admin, $"SELECT qzr.update_records('{token}', ARRAY['{path}'], ARRAY['{{}}'])"));
            Assert.Equal("QZ001", direct.SqlState);
        }

        // As older versions stored them.
        string[] stored = ["level_05", "level_-0", "level_0005", "level_5", "level_0", "level_-5"];
        foreach (var level in stored)
        {
            var path = $"main_event/{level}/{id}/QZRMainEventData";
            // A plain insert does not pass through update_records, which would refuse three of
            // these six spellings.
            HostedBackend.Run(admin, $"INSERT INTO qzr_private.records VALUES ('{path}', '{id}', '{{}}')");
        }

        // Rehosting drops level_05, level_-0 and level_0005. The plain forms stay, level_-5 among
        // them, since a minus sign before a number other than zero is its normal spelling.
        hosted.Rehost();
        var left = HostedBackend.Run(admin, "SELECT string_agg(split_part(path, '/', 2), ' ' ORDER BY path) FROM qzr_private.records");
        Assert.Equal("level_-5 level_0 level_5", left);
    }

    [Fact]
    public async Task Values_counts_and_accounts_are_bounded()
    {
        await using var copy = hosted.Server.StartCopy(Tight);
        var eve = Client(2, copy);
        var (id, token) = await SignUpAsync(eve, "eve");

        var huge = JsonSerializer.SerializeToUtf8Bytes(Records(($"users_data/{id}/Huge", new string('x', 7 * 1024 * 1024))));
        // Machine 1002 is the address that Client(2) stands for, so this raw call comes from the
        // same place as Eve's others.
        using var large = await RawClient.PostAsync(copy.Address, RawClient.Machine(1002), "/v2/records", token, huge);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, large.StatusCode);
        var many = Records([.. Enumerable.Range(0, 2001).Select(number => ($"users_data/{id}/R{number}", "x"))]);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(eve, HttpMethod.Post, "/v2/records", token, many)).StatusCode);
        // 5,000 names of 10 characters and 4,999 slashes, each escaped to the three characters
        // %2F, make a path of 64,997 characters.
        var deep = $"/v2/records?path={Uri.EscapeDataString(string.Join('/', Enumerable.Repeat("main_event", 5000)))}";
        Assert.False((await Send(eve, HttpMethod.Get, deep, token)).IsSuccessStatusCode);

        // Eve made one account already; the tight copy allows three an hour from her address.
        var made = new List<HttpStatusCode>();
        for (var number = 0; number < 4; number++)
        {
            var credential = new { email = $"eve{number}@x", password = "password" };
            made.Add((await Send(eve, HttpMethod.Post, "/v2/accounts", null, credential)).StatusCode);
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], made);
        // The last answer in the list is the fourth attempt, a refused one. If the header is
        // missing, the comparison with null is false and the test fails.
        Assert.True(_answers[^1].Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        // Another address can still make an account, so Eve has used up her own allowance and not
        // a common one. SignUpAsync throws if it is refused.
        await SignUpAsync(Client(3, copy), "ann");
    }

    [Fact]
    public async Task The_limits_of_password_checks_hold_for_every_spelling_of_their_paths()
    {
        await using var copy = hosted.Server.StartCopy(Tight with { AccountsPerAddress = 2, SignInBurst = 3, SignInsPerAddress = 1 });
        // Two machines, so that the sign-ups and the guesses do not draw on the same address's
        // allowance.
        var (maker, guesser) = (Client(5, copy), Client(6, copy));
        // A function, not a value: each call makes a new email, so a second sign-up cannot fail
        // because the first took the name.
        object NewAccount() => new { email = $"{Guid.NewGuid():N}@qzr.invalid", password = "password" };
        object Guess() => new { email = "ann@qzr.invalid", password = "a guess" };

        // Within the limits, then past them under each spelling that routing takes for the same call.
        var cases = new (HttpClient Client, string Route, Func<object> Body, HttpStatusCode Expected)[]
        {
            (maker, "/v2/accounts", NewAccount, HttpStatusCode.OK),
            (maker, "/v2/accounts", NewAccount, HttpStatusCode.OK),
            (maker, "/v2/accounts", NewAccount, HttpStatusCode.TooManyRequests),
            (maker, "/V2/accounts", NewAccount, HttpStatusCode.TooManyRequests),
            (maker, "/v2/accounts/", NewAccount, HttpStatusCode.TooManyRequests),
            (maker, "/V2/ACCOUNTS/", NewAccount, HttpStatusCode.TooManyRequests),
            (guesser, "/v2/sessions", Guess, HttpStatusCode.Forbidden),
            (guesser, "/v2/sessions", Guess, HttpStatusCode.Forbidden),
            (guesser, "/v2/sessions", Guess, HttpStatusCode.Forbidden),
            (guesser, "/v2/sessions", Guess, HttpStatusCode.TooManyRequests),
            (guesser, "/v2/Sessions", Guess, HttpStatusCode.TooManyRequests),
            (guesser, "/v2/sessions/", Guess, HttpStatusCode.TooManyRequests),
            (guesser, "/V2/SESSIONS", Guess, HttpStatusCode.TooManyRequests),
        };
        var seen = new List<string>();
        // The calls must go one at a time and in this order, as each row counts on those above it.
        // Three guesses get 403 for a wrong password, which uses up the burst of 3, and from the
        // fourth on the answer is 429 whatever the spelling.
        foreach (var (client, route, body, _) in cases)
        {
            seen.Add($"{route} {(int)(await Send(client, HttpMethod.Post, route, null, body())).StatusCode}");
        }

        // Comparing route and status as text, for the whole list at once, lets a failure show
        // which spelling slipped through.
        Assert.Equal(cases.Select(@case => $"{@case.Route} {(int)@case.Expected}"), seen);
    }

    [Fact]
    public async Task A_flood_from_one_account_and_one_address_does_not_stop_other_players()
    {
        await using var copy = hosted.Server.StartCopy(Tight);
        var (evesId, evesToken) = await SignUpAsync(Client(2, copy), "eve");
        var (annsId, annsToken) = await SignUpAsync(Client(3, copy), "ann");
        // The loops add to this at the same time, which a plain list does not allow.
        var statuses = new System.Collections.Concurrent.ConcurrentBag<HttpStatusCode>();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(3));
        // Sends the next request as soon as the last is answered, until the three seconds are
        // over. It takes its requests from Request, not Send, so that thousands of answers are
        // disposed of at once and not kept in _answers.
        async Task FloodAsync(HttpClient client, Func<Task<HttpResponseMessage>> send)
        {
            while (!stop.IsCancellationRequested)
            {
                using var answer = await send();
                statuses.Add(answer.StatusCode);
            }
        }

        var (account, address) = (Client(2, copy), Client(4, copy));
        // Three loops of each kind, six in all. The first kind spends one account's allowance. The
        // second sends a new made-up token each time, so that its address is all its requests have
        // in common.
        var floods = Enumerable.Range(0, 3).SelectMany(_ => new[]
        {
            FloodAsync(account, () => Request(account, HttpMethod.Post, "/v2/records", evesToken, Records(($"users_data/{evesId}/F", "x")))),
            FloodAsync(address, () => Request(address, HttpMethod.Get, "/v2/records?path=leaderboard_users", Guid.NewGuid().ToString("N"))),
        }).ToList();

        var ann = Client(3, copy);
        var annsAnswers = new List<HttpStatusCode>();
        // Ann writes about twice a second while the flood lasts, from an address and an account
        // that have no part in it.
        while (!stop.IsCancellationRequested)
        {
            var record = Records(($"users_data/{annsId}/Record", "ann's"));
            annsAnswers.Add((await Send(ann, HttpMethod.Post, "/v2/records", annsToken, record)).StatusCode);
            await Task.Delay(500);
        }

        await Task.WhenAll(floods);
        Assert.All(annsAnswers, status => Assert.Equal(HttpStatusCode.NoContent, status));
        var heldBack = statuses.Count(status => status == HttpStatusCode.TooManyRequests);
        // The product is taken before the whole division: of 105 answers at least 95 must be
        // refusals, as 945 / 10 gives 94. With no answers at all, 0 > 0 is false and the test
        // fails too.
        Assert.True(heldBack > statuses.Count * 9 / 10, "The flood was not held back.");
    }

    [Fact]
    public void Hostile_accounts_make_what_every_game_downloads_little_larger_than_real_players_do()
    {
        // Each keeps one record of each kind, as the game writes it, where each could once keep 2 KiB of any text: 11 of them here,
        // some 23 KB compressed.
        var (real, hostile) = HostileBoard.Measure(hosted.Server, [.. Enumerable.Range(1, 10).Select(level => (long)level), 20]);
        // The bound is 4 KiB for each hostile account on average. The size for real players
        // appears only in the message, for comparison, and decides nothing.
        Assert.True(
            hostile < HostileBoard.Accounts * 4096,
            $"{HostileBoard.Accounts} hostile accounts cost {hostile} bytes, and as many real players {real}.");
    }

    [Fact]
    public async Task Reads_of_one_table_at_once_are_bounded_per_account_and_per_address()
    {
        await using var copy = hosted.Server.StartCopy(hosted.Server.Limits with { TableReadsPerAccount = 2, TableReadsPerAddress = 3 });
        // Ann and Bob share the first address and Cal has the second, which lets the limit per
        // account and the limit per address be told apart.
        var (first, second) = (Client(7, copy), Client(8, copy));
        var (ann, annsToken) = await SignUpAsync(first, "ann");
        var (_, bobsToken) = await SignUpAsync(first, "bob");
        var (_, calsToken) = await SignUpAsync(second, "cal");
        await Send(first, HttpMethod.Post, "/v2/records", annsToken, Records(($"leaderboard_users/{ann}/QZRLeaderBoardData", "{}")));

        // The host holds the records, so that every read that is let in waits for them; each waits a few seconds at most.
        using var admin = hosted.Server.ConnectAsAdmin();
        var held = admin.BeginTransaction();
        // Access exclusive is the one mode that holds up a plain SELECT. The lock lasts as long as
        // the transaction, so the rollback below is what lets the reads go on.
        HostedBackend.Run(admin, "LOCK TABLE qzr_private.records IN ACCESS EXCLUSIVE MODE");
        var waiting = new List<Task<HttpResponseMessage>>();

        // A refusal comes at once, and a read that is let in waits until the records are let go: far sooner than its wait for them
        // runs out, at 3 s, after which it too would be asked to wait.
        async Task<HttpStatusCode[]> Refused(HttpClient client, string token, int reads, int refusals, string table = "leaderboard_users")
        {
            // ToList sends the requests now, all at once. Left lazy, they would be sent only when
            // the sequence is walked, and again at each walk.
            var sent = Enumerable.Range(0, reads).Select(_ => Send(client, HttpMethod.Get, $"/v2/records?path={table}", token)).ToList();
            var answered = new List<HttpStatusCode>();
            // Takes answers as they arrive until the expected number is in. If fewer reads are
            // refused, the rest hang on the lock and WaitAsync throws after 1.5 s. With refusals
            // at 0 the loop is skipped, and the status is checked after the rollback.
            while (answered.Count < refusals)
            {
                var done = await Task.WhenAny(sent).WaitAsync(TimeSpan.FromSeconds(1.5));
                answered.Add((await done).StatusCode);
                sent.Remove(done);
            }

            waiting.AddRange(sent);
            return [.. answered];
        }

        try
        {
            // Ann may have 2 reads of a table at once, so 3 of her 5 are refused.
            Assert.Equal([HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests],
                await Refused(first, annsToken, reads: 5, refusals: 3));
            // Ann's two reads leave one of the address's three places. Bob gets that one, and his
            // second read is refused though his account alone would allow it.
            Assert.Equal([HttpStatusCode.TooManyRequests], await Refused(first, bobsToken, reads: 2, refusals: 1));
            // Each table is counted by itself: Ann's account and her address are both full for
            // leaderboard_users, yet a read of main_event is let in. Cal, at the other address,
            // then gets both of his.
            await Refused(first, annsToken, reads: 1, refusals: 0, table: "main_event");
            await Refused(second, calsToken, reads: 2, refusals: 0);
        }
        finally
        {
            // In a finally block, so that a failed check does not leave the reads waiting on the
            // lock.
            held.Rollback();
        }

        // Six reads are waiting here: two of Ann's, one of Bob's, Ann's one of main_event and two
        // of Cal's. The read after them shows that finished reads give their places back.
        Assert.All(await Task.WhenAll(waiting), answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
        Assert.Equal(HttpStatusCode.OK, (await Send(first, HttpMethod.Get, "/v2/records?path=leaderboard_users", annsToken)).StatusCode);
    }

    [Fact]
    public async Task A_game_that_is_asked_to_wait_waits_and_then_stores_everything()
    {
        await using var copy = hosted.Server.StartCopy(Tight with { AccountBurst = 2, RequestsPerAccount = 60 });
        var platform = _sandbox.Open(hosted.Options(_sandbox.Options("ann")) with { Backend = copy.Address.ToString(), Inline = false });
        var ann = await Player.SignUpAsync(platform, "ann");

        var watch = Stopwatch.StartNew();
        // Six writes start together against a burst of 2. SetAsync must wait out the refusals
        // itself, since one that reached the caller would make WhenAll throw.
        var writes = Enumerable.Range(0, 6).Select(number => ann.Database.SetAsync($"{ann.Private}/Record{number}", $"{number}")).ToList();
        await Task.WhenAll(writes);

        // The lower bound on time shows that the limit was really met. Without it the test would
        // also pass with no limit in force.
        Assert.True(watch.Elapsed >= TimeSpan.FromSeconds(1), "The writes did not wait their turn.");
        Assert.Equal(6, (await ann.Database.ReadAsync(ann.Private))!.Children.Count);
    }

    [Fact]
    public async Task Copies_of_the_service_share_nothing_but_the_database()
    {
        await using var copy = hosted.Server.StartCopy();
        var (id, token) = await SignUpAsync(Client(1), "ann");
        // The token was issued by the first service and is used at the copy, which can know it
        // only through the database.
        await Send(Client(1, copy), HttpMethod.Post, "/v2/records", token, Records(($"users_data/{id}/Record", "through the copy")));

        var read = await Send(Client(1), HttpMethod.Get, $"/v2/records?path=users_data/{id}", token);
        Assert.Contains("through the copy", await read.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task No_answer_shows_a_hash_a_token_or_an_address()
    {
        await using var copy = hosted.Server.StartCopy(Tight);
        var (ann, annsToken) = await SignUpAsync(Client(1), "ann");
        await Send(Client(1), HttpMethod.Post, "/v2/records", annsToken, Records(($"leaderboard_users/{ann}/QZRLeaderBoardData", "{}")));
        var eve = Client(2, copy);
        // Marks where Eve's answers begin. Ann's own sign-up answer rightly holds her token, so
        // the answers before this point are left out of the search.
        var evesFirst = _answers.Count;
        var (_, evesToken) = await SignUpAsync(eve, "eve");
        foreach (var (method, route, body) in new (string, string, object?)[]
        {
            ("GET", "/v2/status", null), ("GET", "/v2/config", null), ("GET", "/v2/files?name=missing", null),
            ("GET", "/v2/records?path=leaderboard_users", null), ("GET", $"/v2/records?path=users_data/{ann}", null),
            ("GET", "/v2/records", null), ("POST", "/v2/records", "not records"),
            ("POST", "/v2/sessions", new { email = "ann@qzr.invalid", password = "wrong" }),
            ("POST", "/v2/accounts", new { email = "ann@qzr.invalid", password = "secret-of-ann" }), ("GET", "/v2/nowhere", null),
        })
        {
            await Send(eve, new HttpMethod(method), route, evesToken, body);
        }

        // Goes on until the limit is met, so that a 429 is among the answers searched. The loop
        // ends only because the copy has tight limits.
        while ((await Send(eve, HttpMethod.Get, "/v2/status", evesToken)).StatusCode != HttpStatusCode.TooManyRequests)
        {
        }

        // With the database stopped, the answer to a failure inside the service is collected as
        // well. Client(3) asks, because Eve's allowance has just been used up. The finally block
        // starts the database again for the admin connection below and for later tests.
        hosted.Server.Database.Stop();
        try
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Send(Client(3, copy), HttpMethod.Get, "/v2/config", null)).StatusCode);
        }
        finally
        {
            hosted.Server.Database.Start();
        }

        using var admin = hosted.Server.ConnectAsAdmin();
        var hashes = ((string)HostedBackend.Run(admin, "SELECT string_agg(password_hash, ' ') FROM qzr_private.accounts")!).Split(' ');
        // Eve's own token is not listed, as her sign-up answer has to contain it. The entry with
        // "at" between spaces is how a line of a .NET stack trace begins.
        string[] secrets = [annsToken, .. hashes, "qzr_private", "qzr_server", "Npgsql", "   at ", Player.CredentialOf("ann").Email];
        foreach (var answer in _answers[evesFirst..])
        {
            // Headers are searched as well as the body. The body can still be read here because
            // Send buffered it.
            var seen = $"{answer.Headers} {answer.Content.Headers} {await answer.Content.ReadAsStringAsync()}";
            Assert.DoesNotMatch(AnyAddress(), seen);
            Assert.All(secrets, secret => Assert.False(seen.Contains(secret), $"{answer.RequestMessage?.RequestUri} shows {secret}."));
        }

        Assert.Contains(_answers, answer => answer.StatusCode == HttpStatusCode.TooManyRequests);
    }

    /// <summary>
    /// Gives the JSON body of a write: one pair ("a/b", "x") becomes
    /// {"records":[{"path":"a/b","text":"x"}]}.
    /// </summary>
    private static object Records(params (string Path, string Text)[] records) =>
        new { records = records.Select(record => new { path = record.Path, text = record.Text }) };

    /// <summary>Any IPv4 address, and loopback's IPv6 one.</summary>
    [GeneratedRegex(@"\b\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}\b|::1|::ffff")]
    private static partial Regex AnyAddress();

    /// <summary>
    /// Two clients with the same machine number count as one address to the service, so tests that
    /// must not share an allowance need different numbers.
    /// </summary>
    private HttpClient Client(int machine, Service? at = null)
    {
        _clients.Add(RawClient.For(hosted.Server, RawClient.Machine(1000 + machine), at?.Address));
        return _clients[^1];
    }

    /// <summary>
    /// Throws when the service refuses, so callers can use the id and token unchecked. The sign-up
    /// itself counts towards the limits of the client's address.
    /// </summary>
    private async Task<(string Id, string Token)> SignUpAsync(HttpClient client, string name)
    {
        var credential = Player.CredentialOf(name);
        var body = new { email = credential.Email, password = credential.Password };
        var answer = await Send(client, HttpMethod.Post, "/v2/accounts", null, body);
        var session = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return ((string)session["user"]!, (string)session["token"]!);
    }

    private async Task<HttpResponseMessage> Send(HttpClient client, HttpMethod method, string route, string? token, object? body = null)
    {
        var answer = await Request(client, method, route, token, body);
        // Buffering lets a body be read more than once, and long after the request, as tests that
        // go back through _answers do.
        await answer.Content.LoadIntoBufferAsync();
        _answers.Add(answer);
        return answer;
    }

    private static Task<HttpResponseMessage> Request(HttpClient client, HttpMethod method, string route, string? token, object? body = null)
    {
        var request = new HttpRequestMessage(method, route) { Content = body is null ? null : JsonContent.Create(body) };
        // Null and empty differ: null sends no header, while an empty token sends a Bearer header
        // with nothing after it.
        if (token is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        }

        return client.SendAsync(request);
    }
}
