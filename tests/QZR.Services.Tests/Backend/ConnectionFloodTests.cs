using System.Diagnostics;
using System.Net;
using QZR.Playtest.Load;
using QZR.Server;

namespace QZR.Services.Tests;

/// <summary>Eve opens connections and leaves them idle, from several addresses of her own, against the service run as a process.</summary>
[Collection(nameof(HostedBackend))]
public sealed class ConnectionFloodTests(HostedBackend hosted) : IDisposable
{
    private readonly SelfMadeCertificate _certificate = SelfMadeCertificate.For("127.0.0.1");

    public void Dispose() => _certificate.Dispose();

    [Fact]
    public async Task Idle_connections_past_the_file_limit_leave_the_service_serving_everyone_else()
    {
        using var service = new ServiceProcess(
            hosted.Server.Database.ServerDatabase,
            _certificate,
            new Dictionary<string, string> { ["QZR_SERVER_CONNECTIONS_PER_ADDRESS"] = "100" },
            fileLimit: 1024);
        var eve = Enumerable.Range(2, 4).Select(number => IPAddress.Parse($"127.0.0.{number}")).ToList();
        var floods = new List<IdleFlood>();
        try
        {
            // 1,600 connections, past the 1,024 files that the process may open.
            foreach (var address in eve)
            {
                floods.Add(await IdleFlood.StartAsync(service.Address, address, 400));
            }

            Assert.False(service.HasEnded, service.Console);
            Assert.Equal(HttpStatusCode.OK, await StatusAsync(service, IPAddress.Parse("127.0.0.9")));
        }
        finally
        {
            foreach (var flood in floods)
            {
                await flood.DisposeAsync();
            }
        }

        var closed = Stopwatch.StartNew();
        foreach (var address in eve.Append(IPAddress.Parse("127.0.0.10")))
        {
            HttpStatusCode? status = null;
            while (status != HttpStatusCode.OK && closed.Elapsed < TimeSpan.FromSeconds(5))
            {
                status = await StatusAsync(service, address);
            }

            Assert.True(status == HttpStatusCode.OK, $"{address} was not answered within 5 s after the flood: {status}.\n{service.Console}");
        }

        Assert.False(service.HasEnded, service.Console);
    }

    /// <summary>The answer to a status request, or null when there was none.</summary>
    private async Task<HttpStatusCode?> StatusAsync(ServiceProcess service, IPAddress from)
    {
        using var client = RawClient.For(_certificate.Authority, from, service.Address);
        client.Timeout = TimeSpan.FromSeconds(2);
        try
        {
            using var answer = await client.GetAsync("/v2/status");
            return answer.StatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}
