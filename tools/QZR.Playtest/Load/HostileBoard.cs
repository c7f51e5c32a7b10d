using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using QZR.Services;

namespace QZR.Playtest.Load;

/// <summary>
/// What the public tables cost every game that downloads them, compressed as it receives them: with 20 real players in them, and
/// with 20 hostile accounts that each wrote the largest public records that the service would take from them, and as many.
/// </summary>
internal static class HostileBoard
{
    public const int Accounts = 20;
    private const int RealEventLevels = 5;
    private const string Domain = "board.invalid";

    /// <summary>The bytes of both tables with the real players alone, and with the hostile accounts alone.</summary>
    /// <param name="eventLevels">The main event's levels in the published configuration.</param>
    public static (long Real, long Hostile) Measure(TempBackend server, IReadOnlyList<long> eventLevels) =>
        (BytesWith(server, 0, (id, number) => Real(id, number, eventLevels)),
            BytesWith(server, 100, (id, _) => Hostile(id, eventLevels)));

    /// <summary>A real player's records: the leaderboard's, and a result on a few levels of the main event.</summary>
    private static IEnumerable<Dictionary<string, string>> Real(string id, int number, IReadOnlyList<long> eventLevels)
    {
        var records = eventLevels.Take(RealEventLevels).ToDictionary(
            level => $"main_event/level_{level}/{id}/QZRMainEventData",
            level => $$"""{"TotalDamage":{{number * 7919 % 1_000_000 + level}}}""");
        records[$"leaderboard_users/{id}/QZRLeaderBoardData"] = JsonSerializer.Serialize(
            new { NameData = $"User{number}", IconTypeData = 1 + number % 10, BestLevelData = 1 + number % 50, IsCheater = false });
        yield return records;
    }

    /// <summary>
    /// A hostile account's tries, the costliest first, each a whole commit: until one is taken. Random text does not compress, and a
    /// name of random marks on each of its 16 letters is as long as a record of 2 KiB holds.
    /// </summary>
    private static IEnumerable<Dictionary<string, string>> Hostile(string id, IReadOnlyList<long> eventLevels)
    {
        var junk = RandomText(2000);
        var pad = Json(RandomText(1800));
        Dictionary<string, string> Commit(string board, Func<long, string> result)
        {
            var records = eventLevels.ToDictionary(level => $"main_event/level_{level}/{id}/QZRMainEventData", result);
            records[$"leaderboard_users/{id}/QZRLeaderBoardData"] = board;
            return records;
        }

        yield return Commit(junk, _ => junk);
        yield return Commit($$"""{"NameData":"{{junk}}"}""", _ => $$"""{"TotalDamage":"{{junk}}"}""");
        foreach (var marks in new[] { 59, 15 })
        {
            var name = string.Concat(Enumerable.Range(0, PlayerName.LongestLength)
                .Select(_ => RandomText(1) + string.Concat(RandomNumberGenerator.GetItems(Marks, marks))));
            yield return Commit(
                $$"""{"NameData":{{Json(name)}},"IconTypeData":-2147483648,"BestLevelData":-2147483648,"IsCheater":false}""",
                _ => $$"""{"TotalDamage":-2147483648,"Pad":{{pad}}}""");
        }
    }

    private static char[] Marks { get; } = [.. Enumerable.Range(0x300, 0x70).Select(mark => (char)mark)];

    // Marks and all, written as they are: the service would store them so anyway.
    private static string Json(string text) =>
        JsonSerializer.Serialize(text, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    private static string RandomText(int length) =>
        new(RandomNumberGenerator.GetItems<char>("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789<>&'=+-", length));

    /// <summary>The compressed bytes of both tables once the accounts wrote, each what it could; the accounts go again after.</summary>
    private static long BytesWith(TempBackend server, int first, Func<string, int, IEnumerable<Dictionary<string, string>>> records)
    {
        var backends = Enumerable.Range(first, Accounts).Select(number => Backend.Open(server.Address, new PlatformOptions("", "")
        {
            BackendCertificate = server.CertificateFile,
            BackendLocalAddress = RawClient.Machine(1000 + number),
        })).ToList();
        try
        {
            foreach (var (backend, number) in backends.Select((backend, at) => (backend, first + at)))
            {
                var credential = new Credential($"player{number}@{Domain}", $"{Guid.NewGuid()}");
                var id = backend.Accounts.CreateUserAsync(credential).GetAwaiter().GetResult();
                var taken = records(id, number).Any(commit =>
                {
                    try
                    {
                        backend.Database.UpdateAsync(commit).GetAwaiter().GetResult();
                        return true;
                    }
                    catch (RefusedException)
                    {
                        return false;
                    }
                });
                if (!taken)
                    throw new InvalidOperationException($"The service took none of player {number}'s records.");
            }

            return ReadBytes(server, first);
        }
        finally
        {
            backends.ForEach(backend => backend.Dispose());
            using var admin = server.ConnectAsAdmin();
            using var remove = new Npgsql.NpgsqlCommand($"DELETE FROM qzr_private.accounts WHERE email LIKE '%@{Domain}'", admin);
            remove.ExecuteNonQuery();
        }
    }

    private static long ReadBytes(TempBackend server, int first)
    {
        using var client = RawClient.For(server, RawClient.Machine(1000 + first + Accounts));
        var credential = new { email = $"reader{first}@{Domain}", password = $"{Guid.NewGuid()}" };
        using var signUp = client.PostAsJsonAsync("/v2/accounts", credential).GetAwaiter().GetResult();
        var session = JsonNode.Parse(signUp.EnsureSuccessStatusCode().Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
        var token = (string)session["token"]!;
        long bytes = 0;
        foreach (var table in new[] { "leaderboard_users", "main_event" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, $"/v2/records?path={table}");
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            request.Headers.AcceptEncoding.ParseAdd("br, gzip");
            using var answer = client.SendAsync(request).GetAwaiter().GetResult().EnsureSuccessStatusCode();
            bytes += answer.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult().Length;
        }

        return bytes;
    }
}
