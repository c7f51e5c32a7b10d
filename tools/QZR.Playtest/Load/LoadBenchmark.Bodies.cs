using System.Net;
using System.Security.Cryptography.X509Certificates;
using QZR.Playtest.Bench;
using QZR.Services;

namespace QZR.Playtest.Load;

internal static partial class LoadBenchmark
{
    /// <summary>
    /// Under a heap limit of 1 GiB, as a container would set, hostile addresses start request bodies and never finish them, first
    /// one address and then 20, while the players commit. Gives whether the service ended by itself.
    /// </summary>
    private static async Task<bool> MeasureBodyFloodAsync(TempBackend server, List<LoadPlayer> crowd, int commitsEach)
    {
        using var authority = X509CertificateLoader.LoadCertificateFromFile(server.CertificateFile);
        var ended = false;
        foreach (var (suffix, addresses) in new[] { ("_one_address", 1), ("", 20) })
        {
            // A fresh process, whose peak of memory is that of the flood.
            server.StopService();
            server.MoreSettings = new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = "0x40000000" };
            server.StartService();
            var from = Enumerable.Range(1, addresses).Select(number => IPAddress.Parse($"127.0.2.{number}")).ToList();
            var failed = 0;
            await using (var flood = await BodyFlood.StartAsync(new Uri(server.Address), authority, from, chunked: 60, streams: 60))
            {
                // Until the flood holds what the service lets it hold.
                await Task.Delay(TimeSpan.FromSeconds(5));
                crowd.ForEach(player => player.CommitMilliseconds.Clear());
                await Task.WhenAll(crowd.Select(async player =>
                {
                    try
                    {
                        await player.CommitAsync(commitsEach);
                    }
                    catch (ServiceException error)
                    {
                        if (Interlocked.Increment(ref failed) == 1)
                        {
                            Console.Error.WriteLine($"A player's commit failed under the flood: {error.Message}");
                        }
                    }
                }));
                Console.WriteLine($"body_flood_answers{suffix}: {string.Join(", ", flood.Answers.OrderBy(answer => answer.Key)
                    .Select(answer => $"{answer.Value} x {answer.Key}"))}");
            }

            var flooded = crowd.SelectMany(player => player.CommitMilliseconds).Order().ToArray();
            Benchmark.Print($"body_flood_peak_mb{suffix}", PeakMegabytes(server.ServiceProcessId));
            Benchmark.Print($"commit_ms_p99_with_body_flood{suffix}", flooded.Length > 0 ? flooded.Percentile(99) : double.NaN);
            Benchmark.Print($"commits_failed_with_body_flood{suffix}", failed);
            if (server.HasEnded)
            {
                Console.Error.WriteLine($"The service ended under the flood:\n{string.Join('\n', server.Console.Split('\n').TakeLast(20))}");
                ended = true;
            }
        }

        server.StopService();
        server.MoreSettings = new Dictionary<string, string>();
        server.StartService();
        return ended;
    }

    /// <summary>The most memory that the process has held since it started, as the system counts it.</summary>
    private static double PeakMegabytes(int? process)
    {
        var peak = process is { } id && File.Exists($"/proc/{id}/status")
            ? File.ReadLines($"/proc/{id}/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            : null;
        return peak?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var kilobytes, ..] ? long.Parse(kilobytes) / 1024.0 : double.NaN;
    }
}
