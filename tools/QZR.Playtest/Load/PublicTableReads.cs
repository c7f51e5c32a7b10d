using QZR.Playtest.Bench;
using QZR.Services;

namespace QZR.Playtest.Load;

/// <summary>What the public tables cost a game to read, in bytes as they cross the wire, through the game's own backend store.</summary>
internal static class PublicTableReads
{
    private static readonly string[] Tables = ["leaderboard_users", "main_event"];

    public static void Measure(TempBackend server)
    {
        using var relay = new CountingRelay(new Uri(server.Address));
        using var backend = Backend.Open(relay.Address, new PlatformOptions("", "") { BackendCertificate = server.CertificateFile });
        backend.Accounts.CreateUserAsync(new Credential("reader@load.invalid", $"{Guid.NewGuid()}")).GetAwaiter().GetResult();

        // As at a start, and then as at the refresh a quarter of an hour later, when nothing has changed.
        Benchmark.Print("leaderboard_read_bytes", BytesOfReading(backend, relay));
        Benchmark.Print("leaderboard_refresh_bytes", BytesOfReading(backend, relay));
    }

    private static long BytesOfReading(Backend backend, CountingRelay relay)
    {
        var before = relay.Answered;
        foreach (var table in Tables)
        {
            if (backend.Database.ReadAsync(table).GetAwaiter().GetResult() is null)
                throw new DriverException($"The table {table} is empty.");
        }

        return relay.Answered - before;
    }
}
