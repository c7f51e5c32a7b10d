/*
 * Holds a backend to its contract through the same platform interface the game uses: accounts, the
 * database with its private and public records, remote configuration and file downloads. A derived
 * class supplies the address and the host's way of marking a cheater, and inherits the tests.
 * SignUpAsync opens a separate game per player name in the shared Sandbox and returns a Player
 * with its database and record paths. Tests write as one player and read as another, and Refused
 * asserts that a call is turned down.
 */
using System.Text.Json.Nodes;

namespace QZR.Services.Tests;

/// <summary>What every backend must do. Each implementation runs all of it.</summary>
public abstract class BackendTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test starts with its own sandbox and no accounts
    /// from another.
    /// </summary>
    protected Sandbox Sandbox { get; } = new();

    protected abstract string Address { get; }

    public void Dispose() => Sandbox.Dispose();

    [Fact]
    public async Task An_account_and_its_records_outlive_the_game()
    {
        // Quotes, a backslash, an apostrophe and characters beyond ASCII must come back unaltered,
        // since a private record is compared character for character.
        const string Record = """{"Name":"O'Neil \"\\ ☃ 🐉"}""";
        var ann = await SignUpAsync("ann");
        // A node that was never written reads as null and is not an error.
        Assert.Null(await ann.Database.ReadAsync(ann.Private));
        await ann.Database.SetAsync($"{ann.Private}/Hero", "replaced");
        await ann.Database.UpdateAsync(new Dictionary<string, string> { [$"{ann.Private}/Hero"] = Record, [$"{ann.Private}/Empty"] = "" });
        // Closed before the same name is opened again, so what is read below was stored by the
        // backend and not held by the running game.
        ann.Platform.Dispose();

        var backend = Open("ann").Backend;
        await backend.CheckDependenciesAsync();
        Assert.Equal(ann.Id, await backend.Accounts.SignInAsync(Player.CredentialOf("ann")));
        Assert.Equal(ann.Id, backend.Accounts.CurrentUserId);
        var node = await backend.Database.ReadAsync(ann.Private);
        // Children come in order of key, not of writing, and an empty text is a record like any
        // other, not a removal.
        Assert.Equal([("Empty", ""), ("Hero", Record)], node!.Children.Select(child => (child.Key, child.Value.RecordJson)));
    }

    [Fact]
    public async Task Bad_credentials_sign_nobody_in()
    {
        // The account has to exist, or the wrong password and the second sign-up would be refused
        // for other reasons.
        await SignUpAsync("ann");
        var ann = Player.CredentialOf("ann");
        var backend = Open("stranger").Backend;

        await Refused(backend.Accounts.SignInAsync(ann with { Password = "a wrong one" }));
        // The email is compared as plain text, so quotes and operators in it match no account.
        await Refused(backend.Accounts.SignInAsync(ann with { Email = "' OR true --" }));
        await Refused(backend.Accounts.CreateUserAsync(ann with { Password = "taken over" }));
        await Refused(backend.Accounts.CreateUserAsync(new Credential("new@qzr.invalid", "short")));
        await Refused(backend.Accounts.CreateUserAsync(ann with { Email = new string('x', 255) }));

        Assert.Null(backend.Accounts.CurrentUserId);
        // Even a table that is open to each player needs somebody signed in.
        await Refused(backend.Database.ReadAsync("leaderboard_users"));
    }

    [Fact]
    public async Task Players_share_the_public_tables()
    {
        var (ann, bob) = (await SignUpAsync("ann"), await SignUpAsync("bob"));
        Assert.Null(await bob.Database.ReadAsync("leaderboard_users"));
        await ann.Database.SetAsync(ann.Board, """{"NameData":"O'Neil \"☃\""}""");
        await bob.Database.SetAsync(bob.Board, """{"NameData":"bob"}""");
        await ann.Database.SetAsync(ann.EventRecord(1), """{"TotalDamage":1}""");
        // Level 10 begins with the same characters as level 1, so the read of level_1 below shows
        // that a path matches whole names and not prefixes.
        await ann.Database.SetAsync(ann.EventRecord(10), """{"TotalDamage":10}""");

        var board = await bob.Database.ReadAsync("leaderboard_users");
        // The ids are only known at run time, so the expected order is computed: ordinal, as the
        // table's keys are.
        Assert.Equal(new[] { ann.Id, bob.Id }.Order(StringComparer.Ordinal), board!.Children.Keys);
        Assert.Equal("O'Neil \"☃\"", Field(board[ann.Id]!["QZRLeaderBoardData"]!, "NameData"));
        var level = await bob.Database.ReadAsync("main_event/level_1");
        var results = level!.Children.Select(child => (child.Key, child.Value["QZRMainEventData"]!.Text));
        Assert.Equal([(ann.Id, """{"TotalDamage":1}""")], results);

        await ann.Database.RemoveAsync(ann.MainEvent(1));
        // A level whose last record is removed disappears from the table and leaves no empty node
        // behind.
        Assert.Equal(["level_10"], (await bob.Database.ReadAsync("main_event"))!.Children.Keys);
    }

    [Fact]
    public async Task A_table_read_again_is_unchanged_until_its_records_change()
    {
        var (ann, bob) = (await SignUpAsync("ann"), await SignUpAsync("bob"));
        await ann.Database.SetAsync(ann.Board, """{"NameData":"ann"}""");
        await ann.Database.SetAsync(ann.EventRecord(1), """{"TotalDamage":5}""");
        // The version last seen of each table; null means that nothing is held yet, so the first
        // read has to count as changed.
        var held = new Dictionary<string, string?> { ["leaderboard_users"] = null, ["main_event"] = null };
        // Reads both tables as bob with the versions held, remembers the new versions, and returns
        // the names of those that changed. Each call therefore reports only what happened since
        // the previous one.
        async Task<string> ChangedAsync()
        {
            var changed = new List<string>();
            // Walks a copy because the loop writes to held.
            foreach (var (table, version) in held.ToList())
            {
                var read = await bob.Database.ReadIfChangedAsync(table, version, node => node?.ToJson(), () => "as held");
                Assert.NotNull(read.Version);
                held[table] = read.Version;
                if (!read.IsUnchanged)
                {
                    changed.Add(table);
                }
            }

            return string.Join(' ', changed);
        }

        Assert.Equal("leaderboard_users main_event", await ChangedAsync());
        // Applied one after another to the same data. A private record touches neither table,
        // while marking a cheater changes both, because it affects the standings of the main event
        // as well as the flag on the leaderboard.
        var changes = new (Func<Task> Make, string Changed)[]
        {
            (() => Task.CompletedTask, ""),
            (() => ann.Database.SetAsync($"{ann.Private}/Record", "own"), ""),
            (() => ann.Database.SetAsync(ann.Board, """{"NameData":"ann II"}"""), "leaderboard_users"),
            (() => ann.Database.SetAsync(ann.EventRecord(1), """{"TotalDamage":6}"""), "main_event"),
            (() =>
            {
                MarkAsCheater(ann.Id, true);
                return Task.CompletedTask;
            }, "leaderboard_users main_event"),
            (() => ann.Database.RemoveAsync(ann.Public), "leaderboard_users"),
        };
        foreach (var (make, changed) in changes)
        {
            await make();
            Assert.Equal(changed, await ChangedAsync());
        }
    }

    [Fact]
    public async Task A_level_has_one_spelling()
    {
        var eve = await SignUpAsync("eve");
        // Each is another way of writing a number, one of them with a digit that is not ASCII. If
        // one were accepted, the same level could have two nodes and its results would be split
        // between them.
        foreach (var level in new[] { "05", "005", "+5", "-0", "00", " 5", "5 ", "٥", "0x5", "5.0", "-05" })
        {
            await Refused(eve.Database.SetAsync($"main_event/level_{level}/{eve.Id}/QZRMainEventData", "{}"));
        }

        await eve.Database.UpdateAsync(new[] { 5L, 10L }.ToDictionary(eve.EventRecord, _ => "{}"));
        // Keys are sorted as text, so level_10 comes before level_5.
        Assert.Equal(["level_10", "level_5"], (await eve.Database.ReadAsync("main_event"))!.Children.Keys);
    }

    [Fact]
    public async Task A_public_record_is_kept_as_the_game_writes_it_and_nothing_else_is_taken()
    {
        var eve = await SignUpAsync("eve");
        // Builds one visible character out of a letter and the given number of combining marks
        // from U+0300 on. Sixteen of them with 23 marks are 16 x 24 = 384 chars but still sixteen
        // characters to a reader.
        string Marked(string letter, int marks) => letter + string.Concat(Enumerable.Range(0x300, marks).Select(mark => (char)mark));
        string Name(string name) => $$"""{"NameData":"{{name}}"}""";
        var game = """{"NameData":"User1234","IconTypeData":3,"BestLevelData":12,"IsCheater":false}""";

        // Every other game downloads these: what the game does not write is left out, and so are the spaces between.
        var kept = new (string Path, string Given, string Stored)[]
        {
            (eve.Board, game, game),
            (eve.Board, """{ "IsCheater" : false, "Rank": [1, {"x": "<<<<"}], "BestLevelData" : 5, "NameData" : "O'Neil \"☃\" <b>" }""",
                """{"NameData":"O'Neil \"☃\" <b>","BestLevelData":5,"IsCheater":false}"""),
            (eve.Board, Name(string.Concat(Enumerable.Repeat(Marked("e", 1), 16))), ""),
            (eve.Board, Name(string.Concat(Enumerable.Repeat(Marked("R", 15), 16))), ""),
            (eve.Board, Name(string.Concat(Enumerable.Repeat(Marked("R", 23), 16))), ""),
            (eve.Board, Name(string.Concat(Enumerable.Repeat("🐉", 16))), ""),
            (eve.Board, Name("Tab\\tand \\u00e9"), """{"NameData":"Tab\tand é","IsCheater":false}"""),
            (eve.EventRecord(1), """{"TotalDamage": 2147483647, "Name": "Eve"}""", """{"TotalDamage":2147483647}"""),
            (eve.EventRecord(2), """{"TotalDamage":-2147483648}""", """{"TotalDamage":-2147483648}"""),
        };
        foreach (var (path, given, stored) in kept)
        {
            await eve.Database.SetAsync(path, given);
            // The only closing brace in these texts is the last one, so replacing it appends the
            // flag: {"NameData":"x"} becomes {"NameData":"x","IsCheater":false}.
            var expected = stored == "" ? given.Replace("}", ""","IsCheater":false}""") : stored;
            Assert.Equal(expected, await eve.TextAsync(path));
        }

        // A name as long as the game's name box takes and no longer, in characters as it counts them, however large each is: older
        // versions of the box kept sixteen that were larger than it takes now.
        var refused = new (string Path, string Given)[]
        {
            (eve.Board, Name(new string('x', 17))), (eve.Board, Name(string.Concat(Enumerable.Repeat(Marked("e", 1), 17)))),
            (eve.Board, Name(string.Concat(Enumerable.Repeat(Marked("R", 1), 17)))), (eve.Board, "<"), (eve.Board, "[]"),
            (eve.Board, "\"text\""), (eve.Board, """{"NameData":null}"""), (eve.Board, """{"NameData":5}"""),
            (eve.Board, """{"NameData":"\ud800"}"""), (eve.Board, """{"IconTypeData":true}"""), (eve.Board, """{"BestLevelData":"5"}"""),
            (eve.Board, """{"BestLevelData":1.5}"""), (eve.Board, """{"BestLevelData":2147483648}"""),
            (eve.Board, """{"IsCheater":"no"}"""),
            (eve.Board, """{"BestLevelData":1,"BestLevelData":50}"""), (eve.EventRecord(1), "5"), (eve.EventRecord(1), "<<<<"),
            (eve.EventRecord(1), """{"TotalDamage":1e9}"""), (eve.EventRecord(1), """{"TotalDamage":-2147483649}"""),
            (eve.EventRecord(1), """{"TotalDamage":null}"""),
        };
        // Covers names of 17 characters, half a surrogate pair, wrong types, a field given twice,
        // and numbers one past the 32-bit range. 1e9 would fit the range but is refused for its
        // notation.
        foreach (var (path, given) in refused)
        {
            await Refused(eve.Database.SetAsync(path, given));
        }

        // The second row from the end is the last accepted write to this path, so the refused ones
        // after it have left the stored record alone.
        Assert.Equal(kept[^2].Stored, await eve.TextAsync(eve.EventRecord(1)));
    }

    [Fact]
    public async Task A_player_is_kept_out_of_what_is_not_theirs()
    {
        var (ann, eve) = (await SignUpAsync("ann"), await SignUpAsync("eve"));
        var annsRecords = new[] { $"{ann.Private}/Record", ann.Board, ann.EventRecord(1) }.ToDictionary(path => path, _ => "{}");
        await ann.Database.UpdateAsync(annsRecords);

        // Paths that eve may not even read: the root, the private table in several spellings,
        // ann's part of it, and her own node followed by a step upwards.
        string[] secret = ["", "/", "users_data", "users_data/", "users_data/%", ann.Private, $"{ann.Private}/Record", $"{eve.Private}/.."];
        foreach (var path in secret)
        {
            await Refused(eve.Database.ReadAsync(path));
        }

        // Paths that eve may not write, though the public tables among them are open to reading.
        // The last is her own record with a line break after it, which must not pass for the
        // record itself.
        string[] foreign = [ann.Public, "leaderboard_users", "main_event/level_1", "real_time_config/Record", $"{eve.Board}\n"];
        foreach (var path in secret.Concat(foreign).Concat(annsRecords.Keys))
        {
            await Refused(eve.Database.SetAsync(path, "eve's"));
            await Refused(eve.Database.RemoveAsync(path));
        }

        // A text in the place of a player's node, or a node in the place of a record, would break the table for its readers.
        await Refused(eve.Database.SetAsync(eve.Public, "text"));
        await Refused(eve.Database.SetAsync($"{eve.Board}/Deeper", "text"));

        // Parsed and written again, so only the content counts and not the spacing. The board
        // record has gained its flag on being stored, the other two are as ann wrote them.
        var kept = await Task.WhenAll(annsRecords.Keys.Select(async path => JsonNode.Parse((await ann.TextAsync(path))!)!.ToJsonString()));
        Assert.Equal(["{}", """{"IsCheater":false}""", "{}"], kept);
    }

    [Fact]
    public async Task An_update_beyond_a_limit_stores_nothing()
    {
        var ann = await SignUpAsync("ann");
        // Makes an update of count records under one parent, each holding length characters.
        Dictionary<string, string> Records(string parent, int count, int length) =>
            Enumerable.Range(0, count).ToDictionary(number => $"{parent}/Record{number}", _ => new string('x', length));

        // Valid by itself and placed ahead of each excessive update; if it were found afterwards,
        // the update would have been stored in part.
        var first = KeyValuePair.Create($"{ann.Private}/First", "small");
        // In turn: one record a character over 256 KiB, a public record with a name of 2040
        // characters, sixteen full records that exceed the total only together with the small one,
        // and too many tiny records.
        foreach (var excess in new[]
        {
            Records(ann.Private, 1, 256 * 1024 + 1), new() { [ann.Board] = $$"""{"NameData":"{{new string('x', 2040)}}"}""" },
            Records(ann.Private, 16, 256 * 1024), Records(ann.Private, 2000, 1),
        })
        {
            await Refused(ann.Database.UpdateAsync(excess.Prepend(first).ToDictionary()));
            Assert.Null(await ann.Database.ReadAsync(ann.Private));
        }

        // 16 x 256 KiB = 4 MiB is accepted without the small record. Adding that record in a later
        // call is refused, so the limit counts what is already stored and not just the update at
        // hand.
        await ann.Database.UpdateAsync(Records(ann.Private, 16, 256 * 1024));
        await Refused(ann.Database.SetAsync(first.Key, first.Value));
    }

    [Fact]
    public async Task Games_that_write_at_once_keep_their_order_and_finish_before_they_close()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 4).Select(number => SignUpAsync($"player{number}")));
        // Starts 20 writes without waiting for any, five per player with rising levels. ToArray
        // matters: without it the calls would begin only when awaited, after the games had been
        // closed.
        var writes = Enumerable.Range(1, 5)
            .SelectMany(count => players.Select(player => player.Database.SetAsync(player.Board, $$"""{"BestLevelData":{{count}}}""")))
            .ToArray();
        // Closing a game must let its started writes finish; a dropped one would fail the wait
        // below.
        Array.ForEach(players, player => player.Platform.Dispose());
        await Task.WhenAll(writes);

        var board = await (await SignUpAsync("reader")).Database.ReadAsync("leaderboard_users");
        // Each player ends at 5, the value written last, which shows that one game's writes were
        // not reordered.
        Assert.Equal(["5", "5", "5", "5"], board!.Children.Values.Select(player => Field(player["QZRLeaderBoardData"], "BestLevelData")));
        // Once closed, a platform answers a new call with an error instead of carrying it out.
        await Assert.ThrowsAsync<ServiceException>(() => players[0].Database.ReadAsync("leaderboard_users"));
    }

    [Fact]
    public async Task Configuration_is_in_force_once_fetched_and_activated()
    {
        // Nobody signs in here: configuration has to be available without an account.
        var config = Open("ann").Backend.Config;
        config.SetDefaults(new Dictionary<string, string> { ["current_configs_1"] = "default", ["other"] = "default" });
        await config.FetchAsync(TimeSpan.Zero);
        // Fetching alone changes nothing that the game can see; the default holds until
        // activation.
        Assert.Equal("default", config.GetString("current_configs_1"));

        Assert.True(await config.ActivateAsync());
        // A fetched value replaces its default, a key that was not published keeps its default,
        // and an unknown key gives an empty text.
        Assert.Equal([Sandbox.Index, "default", ""], new[] { "current_configs_1", "other", "missing" }.Select(config.GetString));

        // The copy fetched a moment ago is younger than a day and still good, so there is nothing
        // new to activate and the values stay.
        await config.FetchAsync(TimeSpan.FromDays(1));
        Assert.False(await config.ActivateAsync());
        Assert.Equal(Sandbox.Index, config.GetString("current_configs_1"));
    }

    [Fact]
    public async Task Only_published_files_can_be_downloaded()
    {
        var platform = Open("ann");
        // The apostrophe has to survive the way into the address and back to the file.
        var url = await platform.Backend.Storage.GetDownloadUrlAsync("bundles/it's.bin");
        Assert.Equal(Sandbox.Bundle, (await platform.Web.GetAsync(url)).Body);

        // A pattern, a step out of the published folder and the path of another file in the
        // sandbox are treated like a file that does not exist.
        foreach (var path in new[] { "missing", "bundles/*", "../current_configs_1.json", Sandbox.PathOf("ann/device-id") })
        {
            await Assert.ThrowsAsync<ServiceException>(() => platform.Backend.Storage.GetDownloadUrlAsync(path));
        }
    }

    [Fact]
    public async Task The_cheater_flag_stays_as_the_host_set_it()
    {
        var (ann, eve) = (await SignUpAsync("ann"), await SignUpAsync("eve"));
        await ann.Database.SetAsync(ann.Board, """{"NameData":"ann","IsCheater":true}""");
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve","BestLevelData":3}""");
        // The flag that ann sent as true is stored as false, and eve's record gets one although
        // she sent none.
        Assert.Equal("false", Field(await ann.Database.ReadAsync(ann.Board), "IsCheater"));
        Assert.Equal("false", Field(await eve.Database.ReadAsync(eve.Board), "IsCheater"));

        await eve.Database.SetAsync(eve.EventRecord(1), """{"TotalDamage":5}""");
        MarkAsCheater(eve.Id, true);
        // The mark shows on the record already stored, without eve writing it again.
        Assert.Equal("true", Field(await ann.Database.ReadAsync(eve.Board), "IsCheater"));
        // Neither sending false nor leaving the flag out clears it, yet the rest of the record is
        // still accepted, as the level of 50 shows.
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve","BestLevelData":50,"IsCheater":false}""");
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve","BestLevelData":50}""");
        var stored = await ann.Database.ReadAsync(eve.Board);
        Assert.Equal(("true", "50"), (Field(stored, "IsCheater"), Field(stored, "BestLevelData")));

        // Nor does removing the record, or the whole of the player's node, and writing it anew clear the flag.
        foreach (var removed in new[] { eve.Board, eve.Public })
        {
            await eve.Database.RemoveAsync(removed);
            // The record itself is really gone, so the mark that returns with the next write must
            // be kept apart from it.
            Assert.Null(await ann.Database.ReadAsync(eve.Board));
            await eve.Database.SetAsync(eve.Board, """{"NameData":"eve","BestLevelData":50,"IsCheater":false}""");
            Assert.Equal("true", Field(await ann.Database.ReadAsync(eve.Board), "IsCheater"));
        }

        // Nor, without a leaderboard record that marks them, do they come back in the main event's standings.
        await eve.Database.RemoveAsync(eve.Public);
        await Refused(eve.Database.SetAsync(eve.EventRecord(1), """{"TotalDamage":999999999}"""));
        // Sending the leaderboard record along in the same update does not help either; the update
        // is refused as a whole.
        await Refused(eve.Database.UpdateAsync(new Dictionary<string, string> { [eve.Board] = "{}", [eve.EventRecord(10)] = "{}" }));
        // The result of 5 that eve stored before she was marked is no longer in the standings
        // either.
        Assert.Null(await ann.Database.ReadAsync("main_event"));
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve","BestLevelData":50}""");

        // The record must be a JSON object, also for a marked player: empty text, an array, a
        // string, a cut-off object and null are refused.
        foreach (var text in new[] { "", "[]", "\"text\"", "{", "null" })
        {
            await Refused(eve.Database.SetAsync(eve.Board, text));
        }

        // Clearing it is the host's too, and takes at once.
        MarkAsCheater(eve.Id, false);
        Assert.Equal("false", Field(await ann.Database.ReadAsync(eve.Board), "IsCheater"));
        await eve.Database.SetAsync(eve.EventRecord(1), """{"TotalDamage":5}""");
        // Results are accepted again once the mark is cleared. Level 10 is absent because the
        // refused update stored nothing.
        Assert.Equal(["level_1"], (await ann.Database.ReadAsync("main_event"))!.Children.Keys);
        // The flag is not the player's to set in either direction.
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve","BestLevelData":50,"IsCheater":true}""");
        Assert.Equal("false", Field(await ann.Database.ReadAsync(eve.Board), "IsCheater"));
    }

    /// <summary>What the host does to a player whose scores cannot be true, and to one whom it wronged.</summary>
    protected abstract void MarkAsCheater(string userId, bool isCheater);

    /// <summary>
    /// Accepts RefusedException and types derived from it, but not other errors, so a lost
    /// connection does not pass for a refusal. The returned task must be awaited, or the check has
    /// no effect.
    /// </summary>
    protected static Task Refused(Task call) => Assert.ThrowsAnyAsync<RefusedException>(() => call);

    /// <summary>A field of a stored JSON record, as JSON.</summary>
    protected static string? Field(DataNode? record, string name) => JsonNode.Parse(record!.RecordJson)?[name] switch
    {
        null => null,
        var value when value.GetValueKind() == System.Text.Json.JsonValueKind.String => value.GetValue<string>(),
        var value => value.ToJsonString(),
    };

    /// <summary>
    /// Directs the options to the backend under test; a derived class may override it to change
    /// more than the address.
    /// </summary>
    protected virtual PlatformOptions Pointed(PlatformOptions options) => options with { Backend = Address };

    /// <summary>
    /// The same name gives the same options, which is how a test reopens a player's game. Inline is
    /// set last and so overrides whatever Pointed returns.
    /// </summary>
    protected Platform Open(string name) => Sandbox.Open(Pointed(Sandbox.Options(name)) with { Inline = false });

    /// <summary>
    /// The credentials follow from the name, so a test can later sign the same player in with
    /// Player.CredentialOf.
    /// </summary>
    protected Task<Player> SignUpAsync(string name) => Player.SignUpAsync(Open(name), name);
}
