using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace QZR.Playtest.Load;

/// <summary>
/// A request over HTTP/1.1 whose body is sent in part and then held: in chunks, or short of the length that it gives. Its answer
/// is read as it comes, and the connection is held until it is disposed, closed by the service, or reset.
/// </summary>
internal sealed class UnfinishedBody : IAsyncDisposable
{
    /// <summary>The start of a body of records, which goes on with the text of the first.</summary>
    public static readonly byte[] Records = Encoding.ASCII.GetBytes("{\"records\":[{\"path\":\"users_data/x/Held\",\"text\":\"");

    private const int Chunk = 64 * 1024;

    private readonly Socket _socket;
    private readonly SslStream _tls;
    private readonly byte[] _answer = new byte[512];

    private UnfinishedBody(Socket socket, SslStream tls)
    {
        (_socket, _tls) = (socket, tls);
        Answer = ReadStatusAsync();
    }

    /// <summary>The status of the service's answer, or null when it closed the connection without one.</summary>
    public Task<int?> Answer { get; }

    /// <summary>The start of the answer as it came, once <see cref="Answer"/> has; empty when there was none.</summary>
    public string Head { get; private set; } = "";

    /// <summary>The bytes of body sent.</summary>
    public long Sent { get; private set; }

    /// <param name="bytes">How much of the body to send, at least the start of a body of records.</param>
    /// <param name="length">The length that the request gives; in chunks when null.</param>
    public static async Task<UnfinishedBody> SendAsync(
        Uri service, IPAddress from, string path, string? token, long bytes, long? length = null, CancellationToken cancel = default)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        SslStream? tls = null;
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(service.Host, service.Port, cancel);
            tls = new SslStream(new NetworkStream(socket));
            await tls.AuthenticateAsClientAsync(
                new SslClientAuthenticationOptions
                {
                    TargetHost = service.Host,
                    ApplicationProtocols = [SslApplicationProtocol.Http11],
                    RemoteCertificateValidationCallback = (_, _, _, _) => true,
                },
                cancel);
        }
        catch
        {
            tls?.Dispose();
            socket.Dispose();
            throw;
        }

        var body = new UnfinishedBody(socket, tls);
        try
        {
            await body.StartAsync(service, path, token, bytes, length, cancel);
        }
        catch
        {
            await body.DisposeAsync();
            throw;
        }

        return body;
    }

    private async Task StartAsync(Uri service, string path, string? token, long bytes, long? length, CancellationToken cancel)
    {
        var authorization = token is null ? "" : $"Authorization: Bearer {token}\r\n";
        var framing = length is { } given ? $"Content-Length: {given}" : "Transfer-Encoding: chunked";
        await WriteAsync(
            Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: {service.Host}\r\n{authorization}"
                + $"Content-Type: application/json\r\n{framing}\r\n\r\n"),
            cancel);
        var filler = new byte[Chunk];
        Array.Fill(filler, (byte)'x');
        for (var part = Records.AsMemory(); Sent < bytes && !Answer.IsCompleted; part = filler)
        {
            part = part[..(int)Math.Min(part.Length, bytes - Sent)];
            await WriteAsync(length is null ? Encoding.ASCII.GetBytes($"{part.Length:x}\r\n") : [], cancel);
            await WriteAsync(part, cancel);
            await WriteAsync(length is null ? "\r\n"u8.ToArray() : [], cancel);
            Sent += part.Length;
        }
    }

    /// <summary>Resets the connection, as a caller that went away at once does.</summary>
    public void Reset()
    {
        _socket.LingerState = new LingerOption(true, 0);
        _socket.Close();
    }

    public async ValueTask DisposeAsync()
    {
        await _tls.DisposeAsync();
        _socket.Dispose();
        try
        {
            await Answer;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or SocketException)
        {
        }
    }

    private async Task WriteAsync(ReadOnlyMemory<byte> bytes, CancellationToken cancel)
    {
        try
        {
            await _tls.WriteAsync(bytes, cancel);
        }
        catch (IOException) when (Answer.IsCompleted)
        {
            // Answered and closed by the service while the body was on its way.
        }
    }

    private async Task<int?> ReadStatusAsync()
    {
        await Task.Yield();
        try
        {
            var read = await _tls.ReadAsync(_answer);
            Head = Encoding.ASCII.GetString(_answer, 0, read);
            return Head.Split(' ') is [_, var status, ..] && int.TryParse(status, out var code)
                ? code
                : null;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or SocketException)
        {
            return null;
        }
    }
}
