using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace QZR.Playtest.Load;

/// <summary>HTTP as anyone may speak it to the service: from an address of loopback's own choosing, trusting its test authority.</summary>
internal static class RawClient
{
    /// <param name="at">The service's address, when not the backend's own copy.</param>
    public static HttpClient For(TempBackend backend, IPAddress from, Uri? at = null) =>
        For(X509CertificateLoader.LoadCertificateFromFile(backend.CertificateFile), from, at ?? new Uri(backend.Address));

    /// <param name="authority">What issued the service's certificate.</param>
    public static HttpClient For(X509Certificate2 authority, IPAddress from, Uri at)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint.Host, context.DnsEndPoint.Port, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
        {
            using var chain = new X509Chain();
            chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
            chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
            chain.ChainPolicy.CustomTrustStore.Add(authority);
            return certificate is X509Certificate2 presented && chain.Build(presented);
        };
        return new HttpClient(handler) { BaseAddress = at, Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>A loopback address for one of many made-up machines.</summary>
    public static IPAddress Machine(int number) => new([127, 1, (byte)(number / 250), (byte)(number % 250 + 1)]);
}
