/*
 * Checks what the game's storage does with commits while the backend is away. A commit that fails
 * to arrive throws KeptOnDeviceException and leaves its records in outbox.db; the next commit that
 * lands, or a read of the player's node, delivers them and empties the table. The outage is made
 * in three ways: the _isDown switch fails updates inside the game, the server is stopped, or a
 * Front gives a fixed answer in its place. KeptRows looks into the SQLite file directly, so the
 * counts do not rest on what the storage reports.
 */
using Microsoft.Data.Sqlite;

namespace QZR.Services.Tests;

/// <summary>What a hosted backend does not take waits in the data folder, and goes first when the server takes calls again.</summary>
[Collection(nameof(HostedBackend))]
public sealed class OutboxTests(HostedBackend hosted) : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private readonly string _address = hosted.Emptied();
    /// <summary>
    /// Looked at on each call, so flipping it also affects platforms that are already open. Only
    /// updates fail: sign-in and reads still reach the server.
    /// </summary>
    private bool _isDown;

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public async Task Kept_records_go_first_at_the_next_start_and_a_commit_that_lands_clears_them()
    {
        var ann = await Player.SignUpAsync(Open(), "ann");
        await ann.Database.SetAsync($"{ann.Private}/Old", "stored");
        _isDown = true;
        var failure = await Assert.ThrowsAsync<KeptOnDeviceException>(() => Write(ann, ("Hero", "1"), ("Score", "1")));
        await Assert.ThrowsAsync<KeptOnDeviceException>(() => Write(ann, ("Score", "2")));
        Assert.Equal(StorageTrouble.Unreachable, StorageTroubles.Classify(new ServiceException("Commit failed.", failure)));
        // Three records were written but two rows are kept: the later Score replaces the earlier
        // one under the same path.
        Assert.Equal(2, KeptRows());
        ann.Platform.Dispose();

        _isDown = false;
        var again = Open();
        var id = await again.Backend.Accounts.SignInAsync(Player.CredentialOf("ann"));
        // No commit is made after the restart. The read alone has to deliver the kept records,
        // which is why Hero 1 and Score 2 stand beside Old.
        var node = await again.Backend.Database.ReadAsync($"users_data/{id}");
        Assert.Equal("""{"Hero":"1","Old":"stored","Score":"2"}""", node!.ToJson());
        Assert.Equal(0, KeptRows());

        var later = new Player(again, id);
        _isDown = true;
        // The same again without a restart: the kept Hero goes out with the next commit that
        // lands.
        await Assert.ThrowsAsync<KeptOnDeviceException>(() => Write(later, ("Hero", "3")));
        _isDown = false;
        await Write(later, ("Score", "4"));
        Assert.Equal(0, KeptRows());
        Assert.Equal("""{"Hero":"3","Old":"stored","Score":"4"}""", (await later.Database.ReadAsync(later.Private))!.ToJson());
    }

    [Fact]
    public async Task A_kept_record_that_the_server_no_longer_takes_is_let_go_told_once_and_holds_back_nothing()
    {
        var ann = await Player.SignUpAsync(Open(), "ann");
        _isDown = true;
        // One path the server will not take and one that it will, kept from the same commit, so
        // they must be judged one by one on delivery.
        var stray = new Dictionary<string, string> { [$"{ann.Public}/NotAPublicKind"] = "{}", [$"{ann.Private}/Hero"] = "1" };
        await Assert.ThrowsAsync<KeptOnDeviceException>(() => ann.Database.UpdateAsync(stray));
        _isDown = false;

        // The commit that meets the stray record stores its own records and the kept ones that the server takes, and succeeds.
        await Write(ann, ("Score", "1"));
        var letGo = Assert.Single(ann.Database.TakeLetGo());
        Assert.Equal($"{ann.Public}/NotAPublicKind", letGo.Path);
        Assert.NotEmpty(letGo.Reason);
        // TakeLetGo hands its records over once, so a second call finds nothing.
        Assert.Empty(ann.Database.TakeLetGo());
        Assert.Equal(0, KeptRows());
        Assert.Equal("""{"Hero":"1","Score":"1"}""", (await ann.Database.ReadAsync(ann.Private))!.ToJson());

        // Nor does one hold back the reading of the player's node at the next start, whatever the server refuses it for.
        await ann.Database.SetAsync(ann.EventRecord(1), """{"TotalDamage":5}""");
        _isDown = true;
        // 307,200 characters, more than the server takes in one record.
        var tooLarge = new string('x', 300 * 1024);
        await Assert.ThrowsAsync<KeptOnDeviceException>(() => ann.Database.UpdateAsync(new Dictionary<string, string>
        {
            [$"{ann.Private}/Hero"] = "2", [$"{ann.Private}/Talent"] = tooLarge, [ann.EventRecord(1)] = """{"TotalDamage":9}""",
        }));
        ann.Platform.Dispose();
        _isDown = false;
        // Marks Ann after her records were kept, so her event record, of a kind the server took a
        // moment ago, is refused on delivery.
        using (var admin = hosted.Server.ConnectAsAdmin())
            HostedBackend.Run(admin, $"UPDATE qzr_private.accounts SET cheater = true WHERE id = '{ann.Id}'");
        var again = Open();
        var id = await again.Backend.Accounts.SignInAsync(Player.CredentialOf("ann"));
        Assert.Equal("""{"Hero":"2","Score":"1"}""", (await again.Backend.Database.ReadAsync($"users_data/{id}"))!.ToJson());
        // Sorted by path and then reason, so the order in which the records were let go does not
        // matter.
        Assert.Equal(
            [
                (ann.EventRecord(1), "A player marked as a cheater takes no part in the main event."),
                ($"{ann.Private}/Talent", "The record is too large."),
            ],
            again.Backend.Database.TakeLetGo().Select(record => (record.Path, record.Reason)).Order());
        Assert.Equal(0, KeptRows());
    }

    [Fact]
    public async Task A_stopped_server_keeps_them_too_and_what_the_server_refuses_is_not_kept()
    {
        // Bob has a data folder of his own. KeptRows looks only into the folder named data, which
        // is Ann's.
        var (ann, bob) = (await Player.SignUpAsync(Open(), "ann"), await Player.SignUpAsync(Open("bob"), "bob"));
        // The server answered this one with a refusal, so keeping it to try again would serve
        // nothing.
        await Assert.ThrowsAsync<RefusedException>(() => ann.Database.SetAsync($"{bob.Private}/Hero", "stolen"));
        Assert.Equal(0, KeptRows());

        hosted.Server.Stop();
        try
        {
            await Assert.ThrowsAsync<KeptOnDeviceException>(() => Write(ann, ("Hero", "kept")));
        }
        finally
        {
            // The tests of this collection share the server, so it must come back even when the
            // check fails.
            hosted.Server.Start();
        }

        // This read delivers the kept record first, so it must come before the count of zero.
        Assert.Equal("kept", await ann.TextAsync($"{ann.Private}/Hero"));
        Assert.Equal(0, KeptRows());
        Assert.Null(await bob.TextAsync($"{bob.Private}/Hero"));
    }

    [Fact]
    public async Task Only_the_services_own_refusal_lets_a_record_go_and_every_other_answer_keeps_it()
    {
        await using var front = await Front.StartAsync(hosted.Server);
        var (ann, bob) = (await Player.SignUpAsync(Open(front), "ann"), await Player.SignUpAsync(Open(front, "bob"), "bob"));
        (int, string, string)[] outages =
        [
            (403, "text/html", "<h1>Forbidden</h1>"), (404, "", ""), (401, "text/plain", "Sign in at the gateway"),
            (408, "application/json", """{"error":"Too slow."}"""), (413, "", ""), (400, "application/json", """{"message":"No."}"""),
            (409, "application/json", """{"error":""}"""), (500, "", ""), (502, "text/html", "<h1>Bad gateway</h1>"),
            (503, "application/json", """{"error":"its database is unavailable"}"""),
        ];
        // The number of the round is the text written, so a record left from an earlier round
        // would show. In round 3 the outage keeps Hero 3, and the commit of Score 3 then delivers
        // both.
        foreach (var (outage, number) in outages.Select((outage, number) => (outage, number)))
        {
            front.Answer = outage;
            var failure = await Assert.ThrowsAsync<KeptOnDeviceException>(() => Write(ann, ("Hero", $"{number}")));
            // An answer did come back, so the trouble is a failing server, where the switch in the
            // first test gave Unreachable.
            Assert.Equal(StorageTrouble.ServerFailing, StorageTroubles.Classify(new ServiceException("Commit failed.", failure)));
            Assert.Equal(1, KeptRows());

            // Null lets calls through to the real server again.
            front.Answer = null;
            await Write(ann, ("Score", $"{number}"));
            Assert.Equal(0, KeptRows());
            Assert.Equal($$"""{"Hero":"{{number}}","Score":"{{number}}"}""", (await ann.Database.ReadAsync(ann.Private))!.ToJson());
        }

        // The service's own refusal still comes through the front, and is not kept.
        await Assert.ThrowsAsync<RefusedException>(() => ann.Database.SetAsync($"{bob.Private}/Hero", "stolen"));
        Assert.Equal(0, KeptRows());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public async Task A_game_killed_while_it_keeps_records_leaves_one_whole_commit(int commitsBeforeKill)
    {
        var reported = await EndlessWriter.RunUntilKilledAsync(
            commitsBeforeKill, _sandbox.PathOf("data"), _address, hosted.Server.CertificateFile);

        var platform = Open();
        var id = await platform.Backend.Accounts.SignInAsync(Player.CredentialOf("ann"));
        var node = await platform.Backend.Database.ReadAsync($"users_data/{id}");
        Assert.Equal(EndlessWriter.RecordsPerCommit, node!.Children.Count);
        // Distinct must leave a single number, so no record comes from another commit than the
        // rest. The kill can fall after a commit is kept and before it is reported: with 20
        // reported, 20 or 21 is right.
        Assert.InRange(Assert.Single(node.Children.Values.Select(record => int.Parse(record.Text!)).Distinct()), reported, reported + 1);
    }

    /// <summary>
    /// The records go in one UpdateAsync, so they form one commit. A name given twice makes
    /// ToDictionary throw.
    /// </summary>
    private static Task Write(Player player, params (string Name, string Text)[] records) =>
        player.Database.UpdateAsync(records.ToDictionary(record => $"{player.Private}/{record.Name}", record => record.Text));

    /// <summary>
    /// This one does not look at _isDown; its outages come from the front alone.
    /// </summary>
    private Platform Open(Front front, string name = "data") => _sandbox.Open(front.Options(_sandbox.Options(name)));

    private Platform Open(string name = "data") => _sandbox.Open(hosted.Options(_sandbox.Options(name)) with
    {
        BeforeBackendCall = call => _isDown && call.Operation == BackendOperation.Update
            ? Task.FromException(new ServiceException("The server is down."))
            : Task.CompletedTask,
    });

    private long KeptRows()
    {
        // Opening a missing SQLite file would create it, so the file is looked for first. None
        // means that nothing was ever kept there.
        if (!File.Exists(_sandbox.PathOf("data/outbox.db")))
            return 0;
        // Without pooling, disposing of the connection really closes the file, and no handle stays
        // behind in the sandbox.
        using var connection = new SqliteConnection($"Data Source={_sandbox.PathOf("data/outbox.db")};Pooling=false");
        connection.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM kept", connection);
        return (long)count.ExecuteScalar()!;
    }
}
