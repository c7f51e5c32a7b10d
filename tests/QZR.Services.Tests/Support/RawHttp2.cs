using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using QZR.Playtest.Load;

namespace QZR.Services.Tests;

/// <summary>HTTP/2 spoken by hand, for what no proper client sends: streams left open, and then bytes that are no frame at all.</summary>
internal static class RawHttp2
{
    /// <summary>Opens <paramref name="streams"/> requests that each send the start of a body, then sends garbage, and goes.</summary>
    public static async Task OpenStreamsThenGarbageAsync(Uri service, IPAddress from, string token, int streams, byte[] start)
    {
        await using var tls = await RawClient.OpenAsync(service, from, SslApplicationProtocol.Http2);
        await tls.WriteAsync("PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8.ToArray());
        await tls.WriteAsync(Frame(Settings, 0, 0, []));
        for (var stream = 1; stream < 2 * streams; stream += 2)
        {
            var block = new List<byte>();
            foreach (var (name, value) in new[]
            {
                (":method", "POST"), (":scheme", "https"), (":path", "/v2/records"), (":authority", service.Host),
                ("content-type", "application/json"), ("authorization", $"Bearer {token}"),
            })
            {
                // A literal field without indexing, with a new name, neither part compressed.
                block.AddRange([0, (byte)name.Length, .. Encoding.ASCII.GetBytes(name), (byte)value.Length, .. Encoding.ASCII.GetBytes(value)]);
            }

            await tls.WriteAsync(Frame(Headers, EndHeaders, stream, [.. block]));
            await tls.WriteAsync(Frame(Data, 0, stream, start));
        }

        await tls.WriteAsync("this is no frame of HTTP/2, just junk"u8.ToArray());
        await tls.FlushAsync();
    }

    private const byte Data = 0;
    private const byte Headers = 1;
    private const byte Settings = 4;
    private const byte EndHeaders = 4;

    private static byte[] Frame(byte type, byte flags, int stream, byte[] payload) =>
    [
        (byte)(payload.Length >> 16), (byte)(payload.Length >> 8), (byte)payload.Length, type, flags,
        (byte)(stream >> 24), (byte)(stream >> 16), (byte)(stream >> 8), (byte)stream, .. payload,
    ];
}
