using System.Diagnostics;
using System.Text.Json.Nodes;
using QZR.Services;

namespace QZR.Playtest.Load;

/// <summary>One player of the load benchmark, whose every commit is about as large as a game's largest.</summary>
internal sealed class LoadPlayer : IDisposable
{
    private const int RecordsPerCommit = 22;
    private const int RecordLength = 600;

    private readonly int _number;

    // What the service could not take yet is kept in a folder of the player's own, as on a player's machine.
    private readonly string _folder = Directory.CreateTempSubdirectory("qzr-load-player-").FullName;
    private readonly Backend _backend;
    private readonly Dictionary<string, string> _expected = [];
    private int _commits;

    public LoadPlayer(TempBackend server, int number)
    {
        _number = number;

        // Each from an address of its own, as players on different machines are.
        _backend = Backend.Open(
            server.Address,
            new PlatformOptions(_folder, "") { BackendCertificate = server.CertificateFile, BackendLocalAddress = RawClient.Machine(number) });
    }

    public List<double> CommitMilliseconds { get; } = [];

    private string? UserId => _backend.Accounts.CurrentUserId;

    public Task SignUpAsync() => _backend.Accounts.CreateUserAsync(new Credential($"player{_number}@load.invalid", $"{Guid.NewGuid()}"));

    public async Task CommitAsync(int commits)
    {
        for (var last = _commits + commits; _commits < last;)
        {
            var commit = ++_commits;
            var records = Enumerable.Range(0, RecordsPerCommit).ToDictionary(
                record => $"users_data/{UserId}/Record{record}",
                record => $"{_number} {commit} {record}".PadRight(RecordLength, '.'));

            // A record that no later commit overwrites, or only the loss of the last one would show.
            records[$"users_data/{UserId}/Commit{commit}"] = $"{_number}";
            records[$"leaderboard_users/{UserId}/QZRLeaderBoardData"] = LeaderboardSeed.Record(_number, commit);

            var start = Stopwatch.GetTimestamp();
            await _backend.Database.UpdateAsync(records);
            CommitMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            foreach (var (path, text) in records)
            {
                _expected[path] = text;
            }
        }
    }

    public async Task<int> CountLostWritesAsync()
    {
        var own = await _backend.Database.ReadAsync($"users_data/{UserId}");
        var shared = await _backend.Database.ReadAsync($"leaderboard_users/{UserId}");
        return _expected.Count(record =>
            !Same((record.Key.StartsWith("users_data") ? own : shared)?[Path.GetFileName(record.Key)]?.Text, record.Value));
    }

    // The service stores the leaderboard record with its cheater flag put back, and may spell it differently.
    private static bool Same(string? stored, string written) => stored == written
        || (stored?.StartsWith('{') == true && JsonNode.DeepEquals(JsonNode.Parse(stored), JsonNode.Parse(written)));

    public void Dispose()
    {
        _backend.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
