using System.Net;
using System.Net.Sockets;

namespace QZR.Playtest.Load;

/// <summary>
/// Passes loopback connections on to the service unchanged, TLS and all, and counts the bytes of its answers as they cross the
/// wire. Give a game its <see cref="Address"/> in place of the service's.
/// </summary>
internal sealed class CountingRelay : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly int _servicePort;
    private readonly CancellationTokenSource _closing = new();
    private readonly List<Socket> _sockets = [];
    private long _answered;

    public CountingRelay(Uri service)
    {
        _servicePort = service.Port;
        _listener.Start();
        _ = AcceptAsync();
    }

    public string Address => $"https://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>What the service has sent so far, in bytes.</summary>
    public long Answered => Interlocked.Read(ref _answered);

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Stop();
        lock (_sockets)
        {
            _sockets.ForEach(socket => socket.Dispose());
        }

        _closing.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var player = await _listener.AcceptSocketAsync(_closing.Token);
                var service = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                lock (_sockets)
                {
                    _sockets.AddRange([player, service]);
                }

                await service.ConnectAsync(IPAddress.Loopback, _servicePort, _closing.Token);
                _ = PumpAsync(player, service, counted: false);
                _ = PumpAsync(service, player, counted: true);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Closed.
        }
    }

    private async Task PumpAsync(Socket from, Socket to, bool counted)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (await from.ReceiveAsync(buffer, _closing.Token) is > 0 and var read)
            {
                if (counted)
                    Interlocked.Add(ref _answered, read);
                await to.SendAsync(buffer.AsMemory(0, read), _closing.Token);
            }

            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // One side went away; the other follows.
            to.Dispose();
            from.Dispose();
        }
    }
}
