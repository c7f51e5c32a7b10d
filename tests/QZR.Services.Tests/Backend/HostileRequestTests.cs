/*
 * Checks that the service turns down forged, malformed or oversized requests with a short message,
 * and that none of this shows up as a warning in its log. Three tests start a service process
 * through `Start`, send requests from loopback addresses of their own, and read `service.Console`
 * at the end. One of them also takes an account's turn directly in the database, to make a call
 * wait behind it. The sign-in test uses no process: it calls the database functions as admin and
 * counts password hashes.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using QZR.Playtest.Load;
using QZR.Server;

namespace QZR.Services.Tests;

/// <summary>
/// Eve sends what no game sends: forged forwarding headers, characters that no database stores, bodies past the limit. The service
/// runs as a process of its own, so that what it logs can be read.
/// </summary>
[Collection(nameof(HostedBackend))]
public sealed class HostileRequestTests(HostedBackend hosted) : IDisposable
{
    private readonly OwnServices _services = new(hosted);

    public void Dispose() => _services.Dispose();

    [Fact]
    public async Task Forwarded_addresses_are_believed_from_the_listed_proxies_alone()
    {
        // Five requests a second for each address: thirty in quick succession go over that if they
        // count for one address, and stay far below it if each counts for another.
        using var service = Start(new()
        {
            ["QZR_SERVER_PROXIES"] = "127.0.0.20",
            ["QZR_SERVER_REQUESTS_PER_ADDRESS"] = "5",
        });

        // Sends 30 requests one after another, each with the header that `forwardedFor` makes for
        // its number, and returns how many got a 429.
        async Task<int> RefusedAsync(string from, Func<int, string> forwardedFor)
        {
            var client = Client(service, from);
            var refused = 0;
            for (var number = 0; number < 30; number++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, "/v2/status");
                request.Headers.Add("X-Forwarded-For", forwardedFor(number));
                using var answer = await client.SendAsync(request);
                refused += answer.StatusCode == HttpStatusCode.TooManyRequests ? 1 : 0;
            }

            return refused;
        }

        // Another process on the host, on loopback, counts as itself whatever it claims.
        Assert.True(await RefusedAsync("127.0.0.21", number => $"10.0.0.{number}") > 0);
        // The same with a list of two addresses, from a caller whose allowance the line before has
        // not touched.
        Assert.True(await RefusedAsync("127.0.0.22", number => $"10.0.1.{number}, 10.0.2.{number}") > 0);

        // The proxy carries many players, each counted by the address that it names.
        Assert.Equal(0, await RefusedAsync("127.0.0.20", number => $"10.0.3.{number}"));
        // The same proxy as above, now naming one address for all 30, so the count falls on that
        // address.
        Assert.True(await RefusedAsync("127.0.0.20", _ => "10.0.4.1") > 0);
        // The refusals counted above must not be logged as warnings either.
        Assert.DoesNotContain("warn:", service.Console, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Bad_input_gets_a_plain_refusal_and_no_warning_in_the_log()
    {
        using var service = Start();
        var eve = Client(service, "127.0.0.30");
        var signUp = await eve.PostAsync("/v2/accounts", Json($$"""{"email":"{{Guid.NewGuid():N}}@qzr.invalid","password":"password"}"""));
        var session = JsonNode.Parse(await signUp.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        var (id, token) = ((string)session["user"]!, (string)session["token"]!);
        eve.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);

        // Each `x` is one byte in UTF-8, so the body is 7 MiB plus the JSON around it. Three cases
        // share the string.
        var tooLarge = new string('x', 7 * 1024 * 1024);
        // Refused by a rule (403) or as bad (400) alike, unless the status is given.
        var cases = new (string Name, HttpStatusCode? Status, Func<HttpClient, Task<HttpResponseMessage>> Send)[]
        {
            ("a NUL in an e-mail address", null,
                client => client.PostAsync("/v2/sessions", Json("""{"email":"ann\u0000@x","password":"password"}"""))),
            ("a NUL in a new password", null,
                client => client.PostAsync("/v2/accounts", Json("""{"email":"ann@x","password":"pass\u0000word"}"""))),
            ("half a UTF-16 pair", null,
                client => client.PostAsync("/v2/sessions", Json("""{"email":"ann\ud800@x","password":"password"}"""))),
            ("a NUL in a path to read", null, client => client.GetAsync($"/v2/records?path=users_data/{id}%00")),
            ("a NUL in a path to remove", null, client => client.DeleteAsync($"/v2/records?path=users_data/{id}/R%00")),
            ("a NUL in a file's name", null, client => client.GetAsync("/v2/files?name=bundles%00")),
            ("a NUL in a record's path", null,
                client => client.PostAsync("/v2/records", Records($"users_data/{id}/R\\u0000", "x"))),
            ("a NUL in a record's text", null,
                client => client.PostAsync("/v2/records", Records($"users_data/{id}/R", "x\\u0000"))),
            ("a NUL escaped in a public record", null, client => client.PostAsync(
                "/v2/records", Records($"leaderboard_users/{id}/QZRLeaderBoardData", """{\"NameData\":\"\\u0000\"}"""))),
            ("a body that is not JSON", null, client => client.PostAsync("/v2/records", Json("{"))),
            ("an unknown character set", HttpStatusCode.UnsupportedMediaType, client => client.PostAsync(
                "/v2/sessions", Charset("""{"email":"ann@x","password":"password"}""", "nope"))),
            ("a character set that is read no more", HttpStatusCode.UnsupportedMediaType,
                client => client.PostAsync("/v2/records", Charset("""{"records":[]}""", "utf-7"))),
            ("a large body with its length", HttpStatusCode.RequestEntityTooLarge,
                _ => PostRawAsync(service, token, tooLarge, chunked: false)),
            ("a large body without a length", HttpStatusCode.RequestEntityTooLarge,
                _ => PostRawAsync(service, token, tooLarge, chunked: true)),
            ("a large HTTP/2 body without a length", HttpStatusCode.RequestEntityTooLarge,
                client => PostUnmeasured(client, tooLarge, HttpVersion.Version20)),
        };

        foreach (var (name, status, send) in cases)
        {
            // A case that gets no answer fails after 30 s instead of holding up the run.
            using var answer = await send(eve).WaitAsync(TimeSpan.FromSeconds(30));
            var body = await answer.Content.ReadAsStringAsync();
            // Without a given status, 400 to 499 will do, so 403 passes and 500 does not. A 429 is
            // left out because it would mean that the rate, not the input, was refused.
            var expected = status is null ? (int)answer.StatusCode is >= 400 and < 500 and not 429 : status == answer.StatusCode;
            Assert.True(expected, $"{name}: {(int)answer.StatusCode} {body}\nThe service said:\n{service.Console}");
            // A body that is not a JSON object leaves the message null, which fails the next
            // check.
            var message = body.StartsWith('{') ? (string?)JsonNode.Parse(body)?["error"] : null;
            // "   at " begins each frame of a .NET stack trace, so a message must not carry one to
            // the caller.
            Assert.True(message is { Length: > 0 } && !message.Contains("   at ", StringComparison.Ordinal), $"{name}: {body}");
        }

        // One ordinary request after all the cases shows that the process still serves the same
        // client.
        using var afterwards = await eve.GetAsync("/v2/status");
        Assert.Equal(HttpStatusCode.OK, afterwards.StatusCode);
        foreach (var level in new[] { "warn:", "fail:", "crit:" })
        {
            Assert.DoesNotContain(level, service.Console, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_call_that_waits_too_long_for_its_accounts_turn_is_asked_to_wait_and_is_no_outage()
    {
        using var service = Start();
        var ann = Client(service, "127.0.0.32");
        var signUp = await ann.PostAsync("/v2/accounts", Json($$"""{"email":"{{Guid.NewGuid():N}}@qzr.invalid","password":"password"}"""));
        var session = JsonNode.Parse(await signUp.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        var (id, token) = ((string)session["user"]!, (string)session["token"]!);
        ann.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);

        // Two other calls of the account's are before it, each of which holds the turn for less than the call may wait, but longer in
        // all: the first for 2 s, and the second until the call is answered. Each step waits for the database to show the one before.
        using var first = hosted.Server.ConnectAsAdmin();
        // Each turn needs its own connection: PostgreSQL never makes a session wait for an
        // advisory lock that it holds itself. `watch` stays free to look on while the others hold
        // or wait.
        using var second = hosted.Server.ConnectAsAdmin();
        using var watch = hosted.Server.ConnectAsAdmin();
        var takeTurn = $"SET LOCAL search_path = pg_catalog, qzr_private; SELECT qzr_private.take_turn('{id}')";
        // Counts the calls queued for this account's turn. PostgreSQL shows a 64-bit advisory key
        // as two halves, the high one in `classid` and the low one in `objid`: a key of 4294967298
        // appears as 1 and 2. The mask also brings a negative key into the range of an `oid`.
        var waitingForTurn = $"""
            SELECT count(*) FROM pg_locks, hashtextextended('qzr account {id}', 0) AS turn
            WHERE locktype = 'advisory' AND NOT granted AND classid = (turn >> 32 & 4294967295)::oid AND objid = (turn & 4294967295)::oid
            """;
        async Task UntilWaitingAsync(long calls)
        {
            // Waits for exactly this many calls, looking every 20 ms; 1,500 tries make at least 30
            // s before it fails.
            for (var tries = 0; (long)HostedBackend.Run(watch, waitingForTurn)! != calls; tries++)
            {
                Assert.True(tries < 1500, $"{calls} calls never waited for the turn.");
                await Task.Delay(20);
            }
        }

        // Tells the second holder to let go. It is set only once the call has been answered or the
        // test has failed.
        var answered = new TaskCompletionSource();
        // Has no `using`, because the turn has to end in the middle of the test.
        var firstTurn = first.BeginTransaction();
        HostedBackend.Run(first, takeTurn);
        // Runs on another thread, since `take_turn` blocks until the first turn ends, and the test
        // itself has to end it.
        var secondTurn = Task.Run(async () =>
        {
            using var turn = second.BeginTransaction();
            HostedBackend.Run(second, takeTurn);
            await answered.Task;
        });
        Task<HttpResponseMessage> waiting;
        try
        {
            // The second holder must be in the queue before the call is sent, or the call could
            // get the turn ahead of it.
            await UntilWaitingAsync(1);
            // Not awaited here: the call has to stay open while the turns change hands.
            waiting = ann.PostAsync("/v2/records", Records($"users_data/{id}/R", "x"));
            await UntilWaitingAsync(2);
            await Task.Delay(TimeSpan.FromSeconds(2));
            // Hands the turn to the second holder, so the call goes on waiting although the first
            // has let go.
            firstTurn.Dispose();
            await waiting.WaitAsync(TimeSpan.FromSeconds(30));
        }
        finally
        {
            // The order matters on failure too: the second holder may still be blocked on the
            // first turn, and would never reach the signal. Disposing of the transaction again
            // does no harm.
            firstTurn.Dispose();
            answered.SetResult();
            await secondTurn;
        }

        using var waited = await waiting;
        var body = await waited.Content.ReadAsStringAsync();
        Assert.True(waited.StatusCode == HttpStatusCode.TooManyRequests, $"{(int)waited.StatusCode} {body}");
        // A missing header gives null here, and the comparison is then false.
        Assert.True(waited.Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        Assert.Equal("Too many requests: wait, then try again.", (string?)JsonNode.Parse(body)?["error"]);

        // With both turns over, the same write goes through, so the refusal left nothing behind
        // that blocks the account.
        using var again = await ann.PostAsync("/v2/records", Records($"users_data/{id}/R", "x"));
        Assert.Equal(HttpStatusCode.NoContent, again.StatusCode);
        foreach (var level in new[] { "warn:", "fail:", "crit:" })
        {
            Assert.DoesNotContain(level, service.Console, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_sign_in_checks_a_password_hash_whether_or_not_the_address_exists()
    {
        using var admin = hosted.Server.ConnectAsAdmin();
        // PostgreSQL counts no function calls by default, and `pl` would count only those in
        // procedural languages. The setting holds for this connection, which is why the whole test
        // stays on it.
        HostedBackend.Run(admin, "SET track_functions = 'all'");
        var known = $"{Guid.NewGuid():N}@qzr.invalid";
        HostedBackend.Run(admin, $"SELECT qzr.create_user('{known}', 'password')");

        // The count covers the current transaction only and is null until the function has been
        // called in it, hence the `coalesce` to 0.
        const string Checked = "SELECT coalesce(pg_stat_get_xact_function_calls('qzr_private.crypt(text, text)'::regprocedure), 0)";
        long HashesChecked(string email)
        {
            // Both readings have to fall within one transaction, as the counter starts afresh with
            // the next.
            using var transaction = admin.BeginTransaction();
            var before = (long)HostedBackend.Run(admin, Checked)!;
            // The failed sign-in aborts the transaction; without a savepoint to go back to, the
            // second reading would be refused. Rolling back does not undo the count.
            HostedBackend.Run(admin, "SAVEPOINT trying");
            var refused = Assert.Throws<Npgsql.PostgresException>(
                () => HostedBackend.Run(admin, $"SELECT qzr.sign_in('{email}', 'wrong password')"));
            Assert.Equal("The e-mail address or the password is wrong.", refused.MessageText);
            HostedBackend.Run(admin, "ROLLBACK TO SAVEPOINT trying");
            return (long)HostedBackend.Run(admin, Checked)! - before;
        }

        // Exactly one hash each: a sign-in that gave up early on an unknown address would show 0
        // in second place.
        Assert.Equal((1, 1), (HashesChecked(known), HashesChecked("unknown@qzr.invalid")));
    }

    /// <summary>
    /// The text goes out as it stands, so an escaped NUL travels as six plain characters and turns
    /// into a NUL only when the JSON is parsed.
    /// </summary>
    private static StringContent Json(string json) => new(json, Encoding.UTF8, "application/json");

    private static StringContent Charset(string json, string charset)
    {
        var content = Json(json);
        // Changes only the label: the bytes stay UTF-8 whatever the name says, and parsing the
        // header does not check that such a character set exists.
        content.Headers.ContentType = MediaTypeHeaderValue.Parse($"application/json; charset={charset}");
        return content;
    }

    /// <param name="text">JSON-escaped already.</param>
    private static StringContent Records(string path, string text) =>
        Json($$"""{"records":[{"path":"{{path}}","text":"{{text}}"}]}""");

    /// <summary>
    /// Takes the token as an argument because it does not use Eve's client, and sends from an
    /// address of its own. The path is not the caller's, which does not matter as long as the size
    /// decides the answer.
    /// </summary>
    private static Task<HttpResponseMessage> PostRawAsync(ServiceProcess service, string token, string text, bool chunked) =>
        RawClient.PostAsync(service.Address, IPAddress.Parse("127.0.0.31"), "/v2/records", token,
            Encoding.UTF8.GetBytes($$"""{"records":[{"path":"users_data/x/R","text":"{{text}}"}]}"""), chunked);

    /// <summary>Records whose length is not told beforehand, in the given version of HTTP.</summary>
    private static Task<HttpResponseMessage> PostUnmeasured(HttpClient client, string text, Version version) =>
        client.SendAsync(new HttpRequestMessage(HttpMethod.Post, "/v2/records")
        {
            Content = new UnmeasuredContent(Encoding.UTF8.GetBytes($$"""{"records":[{"path":"users_data/x/R","text":"{{text}}"}]}""")),
            Version = version,
            VersionPolicy = HttpVersionPolicy.RequestVersionExact,
        });

    private ServiceProcess Start(Dictionary<string, string>? settings = null) => _services.Start(settings);

    private HttpClient Client(ServiceProcess service, string from) => _services.Client(service, IPAddress.Parse(from));

    private sealed class UnmeasuredContent : HttpContent
    {
        private readonly byte[] _body;

        public UnmeasuredContent(byte[] body)
        {
            _body = body;
            Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // Writes 64 KiB at a time, so 7 MiB take 112 writes and the JSON around them one more;
            // `Math.Min` cuts the last one to what is left.
            for (var start = 0; start < _body.Length; start += 64 * 1024)
            {
                await stream.WriteAsync(_body.AsMemory(start, Math.Min(64 * 1024, _body.Length - start)));
            }
        }

        /// <summary>
        /// Returning false makes `HttpClient` send no Content-Length, so the service can find out
        /// the size only by reading. The 0 is not used.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
