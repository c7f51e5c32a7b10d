using System.Diagnostics;
using QZR.Services;

namespace QZR.Playtest.Load;

/// <summary>One player of the load benchmark, whose every commit is about as large as a game's largest.</summary>
internal sealed class LoadPlayer(string address, int number) : IDisposable
{
    private const int RecordsPerCommit = 22;
    private const int RecordLength = 600;

    private readonly Backend _backend = Backend.Open(address, new PlatformOptions("", ""));
    private readonly Dictionary<string, string> _expected = [];

    public List<double> CommitMilliseconds { get; } = [];

    private string? UserId => _backend.Accounts.CurrentUserId;

    public Task SignUpAsync() => _backend.Accounts.CreateUserAsync(new Credential($"player{number}@load.invalid", $"{Guid.NewGuid()}"));

    public async Task CommitAsync(int commits)
    {
        for (var commit = 1; commit <= commits; commit++)
        {
            var records = Enumerable.Range(0, RecordsPerCommit).ToDictionary(
                record => $"users_data/{UserId}/Record{record}",
                record => $"{number} {commit} {record}".PadRight(RecordLength, '.'));

            // A record that no later commit overwrites, or only the loss of the last one would show.
            records[$"users_data/{UserId}/Commit{commit}"] = $"{number}";
            records[$"leaderboard_users/{UserId}/QZRLeaderBoardData"] = LeaderboardSeed.Record(number, commit);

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
            (record.Key.StartsWith("users_data") ? own : shared)?[Path.GetFileName(record.Key)]?.Text != record.Value);
    }

    public void Dispose() => _backend.Dispose();
}
