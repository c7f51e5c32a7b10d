/*
 * Answers HTTP requests on a background thread, one connection after another, until Dispose stops
 * the listener and the blocked accept throws. Each request is queued before its answer is written,
 * so a test that has the response also finds the request.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QZR.Game.Tests.Core;

/// <summary>A real HTTP server on this machine. It answers by path; null is a server error.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers that run side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer(Func<string, string?> answer)
    {
        _listener.Start();
        // Read after Start, since the chosen port is known only then.
        Url = $"http://{_listener.LocalEndpoint}";
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Url { get; }

    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = new();

    public void Dispose() => _listener.Dispose();

    private void Serve(Func<string, string?> answer)
    {
        try
        {
            while (true)
            {
                using var client = _listener.AcceptTcpClient();
                var stream = client.GetStream();
                var request = Read(new StreamReader(stream));
                Requests.Enqueue(request);
                var (status, body) = answer(request.Path) is { } text ? (200, text) : (500, "");
                // The length counts characters, which equals the bytes sent for an ASCII body.
                stream.Write(Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"));
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The listener was disposed.
        }
    }

    private static (string Path, string Body) Read(StreamReader reader)
    {
        var path = reader.ReadLine()!.Split(' ')[1];
        char[] body = [];
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }

        // Without a Content-Length nothing more is read, since the client keeps the connection
        // open for its answer and a read would block.
        if (body.Length > 0)
            reader.ReadBlock(body);
        return (path, new string(body));
    }
}
