using System.Net;
using QZR.Playtest.Load;
using QZR.Server;

namespace QZR.Services.Tests;

/// <summary>
/// Services that each run as a process of their own on the tests' database, showing one certificate made for them, and the clients
/// that speak to them from addresses of their own. What a test starts here goes with the test.
/// </summary>
internal sealed class OwnServices(HostedBackend hosted) : IDisposable
{
    private readonly SelfMadeCertificate _certificate = SelfMadeCertificate.For("127.0.0.1");
    private readonly List<HttpClient> _clients = [];

    public ServiceProcess Start(Dictionary<string, string>? settings = null) =>
        new(hosted.Server.Database.ServerDatabase, _certificate, settings);

    public HttpClient Client(ServiceProcess service, IPAddress from)
    {
        _clients.Add(RawClient.For(_certificate.Authority, from, service.Address));
        return _clients[^1];
    }

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        _certificate.Dispose();
    }
}
