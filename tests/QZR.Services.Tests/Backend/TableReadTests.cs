using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using QZR.Playtest.Load;

namespace QZR.Services.Tests;

/// <summary>The public tables are read whole by every game, so a read costs what changed since the game's last one.</summary>
[Collection(nameof(HostedBackend))]
public sealed class TableReadTests(HostedBackend hosted) : IDisposable
{
    private const string Table = "/v2/records?path=leaderboard_users";
    private const int Rivals = 30;

    private readonly Sandbox _sandbox = new();
    private readonly string _address = hosted.Emptied();
    private readonly List<IDisposable> _held = [];
    private HttpClient? _client;

    public void Dispose()
    {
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

        var plain = await Get(Table, bobsToken);
        var compressed = await Get(Table, bobsToken, encoding: "br");
        Assert.Equal(["br"], compressed.Content.Headers.ContentEncoding);
        var decoded = await new StreamReader(new BrotliStream(await compressed.Content.ReadAsStreamAsync(), CompressionMode.Decompress))
            .ReadToEndAsync();
        Assert.Equal(await plain.Content.ReadAsStringAsync(), decoded);
        var tag = compressed.Headers.ETag!;
        Assert.Equal(tag, plain.Headers.ETag);

        var unchanged = await Get(Table, bobsToken, tag, "br");
        Assert.Equal((HttpStatusCode.NotModified, 0), (unchanged.StatusCode, (await unchanged.Content.ReadAsByteArrayAsync()).Length));
        Assert.Equal(HttpStatusCode.OK, (await Get(Table, bobsToken, new EntityTagHeaderValue("\"other\"", isWeak: true))).StatusCode);

        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann II"));
        var changed = await Get(Table, bobsToken, tag);
        Assert.Equal(HttpStatusCode.OK, changed.StatusCode);
        Assert.Contains("Ann II", await changed.Content.ReadAsStringAsync());
        Assert.NotEqual(tag, changed.Headers.ETag);

        // A tag confirms nothing to someone who may not read the path: the refusal comes first.
        var own = await Get($"/v2/records?path=users_data/{ann}", annsToken);
        Assert.Equal(HttpStatusCode.NotModified, (await Get($"/v2/records?path=users_data/{ann}", annsToken, own.Headers.ETag)).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await Get($"/v2/records?path=users_data/{ann}", bobsToken, own.Headers.ETag)).StatusCode);
    }

    [Fact]
    public async Task The_games_store_reads_an_unchanged_table_for_a_few_bytes_and_sees_every_change()
    {
        for (var player = 0; player < Rivals; player++)
        {
            var (id, token) = await SignUpAsync($"rival{player}");
            await Write(token, $"leaderboard_users/{id}/QZRLeaderBoardData", Board(LongName()));
        }

        using var relay = new CountingRelay(new Uri(_address));
        var reader = await Player.SignUpAsync(_sandbox.Open(hosted.Options(_sandbox.Options("reader")) with { Backend = relay.Address }), "reader");
        _held.Add(reader.Platform);

        var (first, whole) = await ReadAsync(reader, relay);
        var (again, same) = await ReadAsync(reader, relay);
        Assert.Equal(whole, same);
        Assert.True(again * 10 < first, $"An unchanged table cost {again} bytes, against {first} at first.");

        await reader.Database.SetAsync(reader.Board, Board("Reader"));
        var (_, changed) = await ReadAsync(reader, relay);
        Assert.Equal(Rivals + 1, JsonNode.Parse(changed)!.AsObject().Count);
        Assert.Contains("Reader", changed);
        Assert.Equal(changed, (await ReadAsync(reader, relay)).Json);
    }

    [Fact]
    public async Task A_reader_that_holds_an_unchanged_table_converts_nothing()
    {
        var (ann, annsToken) = await SignUpAsync("ann");
        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann"));
        var reader = await Player.SignUpAsync(_sandbox.Open(hosted.Options(_sandbox.Options("reader"))), "reader");
        _held.Add(reader.Platform);
        var conversions = 0;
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
        Assert.Equal((first.Version, true, "as held", 1), await Read(first.Version) is var again
            ? (again.Version, again.IsUnchanged, again.Value, conversions) : default);

        await Write(annsToken, $"leaderboard_users/{ann}/QZRLeaderBoardData", Board("Ann II"));
        var changed = await Read(first.Version);
        Assert.Equal((false, 2), (changed.IsUnchanged, conversions));
        Assert.Contains("Ann II", changed.Value);
        Assert.NotEqual(first.Version, changed.Version);
        Assert.False((await Read(first.Version)).IsUnchanged);
    }

    /// <summary>As long a name as the game takes, and one that compresses badly: every letter carries random marks.</summary>
    private static string LongName() => string.Concat(Enumerable.Range(0, 16).Select(_ =>
        "R" + string.Concat(RandomNumberGenerator.GetItems<char>(Enumerable.Range(0x300, 0x70).Select(mark => (char)mark).ToArray(), 15))));

    private static string Board(string name) => $$"""{"NameData":"{{name}}","IconTypeData":1,"BestLevelData":3,"IsCheater":false}""";

    private static async Task<(long Bytes, string Json)> ReadAsync(Player player, CountingRelay relay)
    {
        var before = relay.Answered;
        var table = await player.Database.ReadAsync("leaderboard_users");
        return (relay.Answered - before, table!.ToJson());
    }

    private HttpClient Client()
    {
        if (_client is null)
        {
            _client = RawClient.For(hosted.Server, IPAddress.Loopback);
            _held.Add(_client);
        }

        return _client;
    }

    private async Task<(string Id, string Token)> SignUpAsync(string name)
    {
        var credential = Player.CredentialOf(name);
        var answer = await Client().PostAsJsonAsync("/v2/accounts", new { email = credential.Email, password = credential.Password });
        var session = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return ((string)session["user"]!, (string)session["token"]!);
    }

    private async Task Write(string token, string path, string text)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/records")
        {
            Content = JsonContent.Create(new { records = new[] { new { path, text } } }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        (await Client().SendAsync(request)).EnsureSuccessStatusCode();
    }

    private async Task<HttpResponseMessage> Get(string route, string token, EntityTagHeaderValue? held = null, string? encoding = null)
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

        var answer = await Client().SendAsync(request);
        await answer.Content.LoadIntoBufferAsync();
        _held.Add(answer);
        return answer;
    }
}
