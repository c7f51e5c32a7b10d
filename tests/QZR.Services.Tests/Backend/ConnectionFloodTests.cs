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
            new Dictionary<string, string> { ["QZR_SERVER_CONNECTIONS_PER_ADDRESS"] = "500" },
            fileLimit: 1024);
        var eve = Enumerable.Range(2, 4).Select(number => IPAddress.Parse($"127.0.0.{number}")).ToList();
        var floods = new List<IdleFlood>();
        try
        {
            // 1,600 connections, past the 1,024 files that the process may open, and 400 from each address: fewer than one address
            // may hold, and together more than the service does.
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

            Assert.True(
                status == HttpStatusCode.OK, $"{address} was not answered within 5 s after the flood: {status}.\n{service.Console}");
        }

        Assert.False(service.HasEnded, service.Console);
    }

    [Fact]
    public async Task An_address_past_its_bound_gets_no_more_while_those_below_theirs_are_served()
    {
        // However slow the machine, no connection is closed here for saying nothing.
        var patient = TimeSpan.FromMinutes(2);
        await using var service = hosted.Server.StartCopy(
            hosted.Server.Limits with { ConnectionsPerAddress = 20, IdleTimeout = patient, HandshakeTimeout = patient });
        var (eve, ann, bob) = (IPAddress.Parse("127.0.0.50"), IPAddress.Parse("127.0.0.51"), IPAddress.Parse("127.0.0.52"));
        await using var past = await IdleFlood.StartAsync(service.Address, eve, 25);
        await using var below = await IdleFlood.StartAsync(service.Address, ann, 19);

        async Task<HttpStatusCode?> StatusFromAsync(IPAddress from)
        {
            using var client = RawClient.For(hosted.Server, from, service.Address);
            return await StatusAsync(client);
        }

        HttpStatusCode?[] statuses = [await StatusFromAsync(eve), await StatusFromAsync(ann), await StatusFromAsync(bob)];
        Assert.Equal([null, HttpStatusCode.OK, HttpStatusCode.OK], statuses);
    }

    [Fact]
    public async Task A_listed_proxy_is_bounded_only_by_the_total()
    {
        using var service = new ServiceProcess(
            hosted.Server.Database.ServerDatabase,
            _certificate,
            new Dictionary<string, string> { ["QZR_SERVER_PROXIES"] = "127.0.0.20" },
            fileLimit: 1024);

        // Past three quarters of the service's 412 connections, where any other address that holds more than a few gets no more.
        await using var flood = await IdleFlood.StartAsync(service.Address, IPAddress.Parse("127.0.0.20"), 350);
        Assert.Equal(HttpStatusCode.OK, await StatusAsync(service, IPAddress.Parse("127.0.0.20")));
        Assert.Equal(HttpStatusCode.OK, await StatusAsync(service, IPAddress.Parse("127.0.0.21")));
    }

    [Fact]
    public async Task Short_of_files_it_refuses_new_connections_serves_those_it_holds_and_accepts_again()
    {
        using var service = new ServiceProcess(hosted.Server.Database.ServerDatabase, _certificate, fileLimit: 1024);
        using var held = RawClient.For(_certificate.Authority, IPAddress.Parse("127.0.0.40"), service.Address);
        Assert.Equal(HttpStatusCode.OK, (await held.GetAsync("/v2/status")).StatusCode);

        // The host takes files away while it runs, as another of its needs might: it leaves room for 150 more.
        var limit = Directory.GetFiles($"/proc/{service.Id}/fd").Length + 150;
        using (var lower = Process.Start("prlimit", $"--pid={service.Id} --nofile={limit}:{limit}"))
        {
            await lower.WaitForExitAsync();
            Assert.Equal(0, lower.ExitCode);
        }

        await using (var flood = await IdleFlood.StartAsync(service.Address, IPAddress.Parse("127.0.0.41"), 400))
        {
            Assert.Equal(HttpStatusCode.OK, (await held.GetAsync("/v2/status")).StatusCode);
            Assert.Null(await StatusAsync(service, IPAddress.Parse("127.0.0.42")));
            Assert.False(service.HasEnded, service.Console);
        }

        var closed = Stopwatch.StartNew();
        HttpStatusCode? status = null;
        while (status != HttpStatusCode.OK && closed.Elapsed < TimeSpan.FromSeconds(5))
        {
            status = await StatusAsync(service, IPAddress.Parse("127.0.0.42"));
        }

        Assert.True(status == HttpStatusCode.OK, $"No new connection was answered within 5 s after the flood.\n{service.Console}");
        var log = service.Console;
        Assert.Single(log.Split('\n'), line => line.Contains("short of open files", StringComparison.Ordinal));
        Assert.Contains("accepts new connections again", log, StringComparison.Ordinal);
    }

    /// <summary>The answer to a status request, or null when there was none.</summary>
    private async Task<HttpStatusCode?> StatusAsync(ServiceProcess service, IPAddress from)
    {
        using var client = RawClient.For(_certificate.Authority, from, service.Address);
        client.Timeout = TimeSpan.FromSeconds(2);
        return await StatusAsync(client);
    }

    // A connection that the service refuses is reset as soon as it is accepted; reset before the client has looked at it, it fails
    // as a socket, not as a request.
    private static async Task<HttpStatusCode?> StatusAsync(HttpClient client)
    {
        try
        {
            using var answer = await client.GetAsync("/v2/status");
            return answer.StatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or System.Net.Sockets.SocketException)
        {
            return null;
        }
    }
}
