using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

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

    /// <summary>
    /// A POST in HTTP/1.1, whose answer is read while its body is still being sent: the service may answer early and close the
    /// connection, which HttpClient reports as a failure to send. The service's certificate is taken as it comes.
    /// </summary>
    /// <param name="chunked">Whether the body goes in chunks, without its length told beforehand.</param>
    public static async Task<HttpResponseMessage> PostAsync(
        Uri at, IPAddress from, string route, string? token, byte[] body, bool chunked = false)
    {
        await using var tls = await OpenAsync(at, from);
        var framing = chunked ? "Transfer-Encoding: chunked" : $"Content-Length: {body.Length}";
        var authorization = token is null ? "" : $"Authorization: Bearer {token}\r\n";
        var head = $"POST {route} HTTP/1.1\r\nHost: {at.Host}\r\n{authorization}Content-Type: application/json\r\n{framing}\r\n\r\n";
        var sending = Task.Run(async () =>
        {
            try
            {
                await tls.WriteAsync(Encoding.ASCII.GetBytes(head));
                for (var start = 0; start < body.Length; start += 64 * 1024)
                {
                    var chunk = body.AsMemory(start, Math.Min(64 * 1024, body.Length - start));
                    await tls.WriteAsync(chunked ? Encoding.ASCII.GetBytes($"{chunk.Length:x}\r\n") : Array.Empty<byte>());
                    await tls.WriteAsync(chunk);
                    await tls.WriteAsync(chunked ? "\r\n"u8.ToArray() : Array.Empty<byte>());
                }

                await tls.WriteAsync(chunked ? "0\r\n\r\n"u8.ToArray() : Array.Empty<byte>());
            }
            catch (IOException)
            {
                // Closed by the service once it had answered.
            }
        });

        using var reader = new StreamReader(tls, Encoding.UTF8, false, 4096, leaveOpen: true);
        var status = (await reader.ReadLineAsync())?.Split(' ') ?? [];
        var length = -1;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            {
                length = int.Parse(header["Content-Length:".Length..].Trim());
            }
        }

        var answer = new StringBuilder();
        if (length >= 0)
        {
            var content = new char[length];
            await reader.ReadBlockAsync(content);
            answer.Append(content);
        }
        else
        {
            while (await reader.ReadLineAsync() is { } size && Convert.ToInt32(size, 16) is > 0 and var chunk)
            {
                var content = new char[chunk];
                await reader.ReadBlockAsync(content);
                answer.Append(content);
                await reader.ReadLineAsync();
            }
        }

        await sending;
        return new HttpResponseMessage((HttpStatusCode)int.Parse(status[1])) { Content = new StringContent(answer.ToString()) };
    }

    /// <summary>A connection to the service from the address, over TLS, that takes the service's certificate as it comes.</summary>
    public static async Task<SslStream> OpenAsync(Uri at, IPAddress from, params SslApplicationProtocol[] protocols)
    {
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(at.Host, at.Port);
            var tls = new SslStream(new NetworkStream(socket, ownsSocket: true));
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions
            {
                TargetHost = at.Host,
                ApplicationProtocols = protocols.Length > 0 ? [.. protocols] : null,
                RemoteCertificateValidationCallback = (_, _, _, _) => true,
            });
            return tls;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A loopback address for one of many made-up machines.</summary>
    public static IPAddress Machine(int number) => new([127, 1, (byte)(number / 250), (byte)(number % 250 + 1)]);
}
