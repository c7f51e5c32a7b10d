using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace QZR.Playtest.Load;

/// <summary>
/// A hostile address that opens as many connections to the service as it is given, finishes their TLS handshakes and then says
/// nothing, holding each until the service closes it or the flood is disposed.
/// </summary>
internal sealed class IdleFlood : IAsyncDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _slots = [];
    private readonly SemaphoreSlim _connecting = new(64);
    private readonly IPAddress _from;
    private readonly Uri _service;
    private int _opened;
    private int _open;
    private int _mostOpen;

    private IdleFlood(Uri service, IPAddress from) => (_service, _from) = (service, from);

    /// <summary>The connections that it opened, each of which the service may then have closed at once.</summary>
    public int Opened => Volatile.Read(ref _opened);

    /// <summary>The most connections that were open at once.</summary>
    public int MostOpen => Volatile.Read(ref _mostOpen);

    /// <summary>Opens <paramref name="connections"/> connections from <paramref name="from"/>, and returns once each has been
    /// tried.</summary>
    public static async Task<IdleFlood> StartAsync(Uri service, IPAddress from, int connections)
    {
        var flood = new IdleFlood(service, from);
        var tries = Enumerable.Range(0, connections).Select(_ => new TaskCompletionSource()).ToList();
        flood._slots.AddRange(tries.Select(tried => Task.Run(() => flood.HoldAsync(tried))));
        await Task.WhenAll(tries.Select(tried => tried.Task));
        return flood;
    }

    /// <summary>Closes every connection.</summary>
    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        await Task.WhenAll(_slots);
        _stop.Dispose();
        _connecting.Dispose();
    }

    private async Task HoldAsync(TaskCompletionSource tried)
    {
        Socket? socket = null;
        var counted = false;
        try
        {
            await _connecting.WaitAsync(_stop.Token);
            SslStream tls;
            try
            {
                socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(_from, 0));
                try
                {
                    await socket.ConnectAsync(_service.Host, _service.Port, _stop.Token);
                }
                catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
                {
                    // Opened, and reset by the service before the connection was seen to be open.
                    Interlocked.Increment(ref _opened);
                    throw;
                }

                Interlocked.Increment(ref _opened);
                Count(+1);
                counted = true;
                tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
                using var handshake = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                handshake.CancelAfter(TimeSpan.FromSeconds(10));
                await tls.AuthenticateAsClientAsync(
                    new SslClientAuthenticationOptions
                    {
                        TargetHost = _service.Host,
                        ApplicationProtocols = [SslApplicationProtocol.Http11],
                        RemoteCertificateValidationCallback = (_, _, _, _) => true,
                    },
                    handshake.Token);
            }
            finally
            {
                _connecting.Release();
                tried.TrySetResult();
            }

            // Says nothing, and waits for the service to close it.
            await using (tls)
            {
                await tls.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false, _stop.Token);
            }
        }
        catch (Exception error) when (error is SocketException or IOException or OperationCanceledException
            or System.Security.Authentication.AuthenticationException)
        {
            // Refused, closed, or this machine had no file for more.
        }
        finally
        {
            if (counted)
            {
                Count(-1);
            }

            socket?.Dispose();
        }
    }

    private void Count(int change)
    {
        var open = Interlocked.Add(ref _open, change);
        int most;
        while (open > (most = Volatile.Read(ref _mostOpen)) && Interlocked.CompareExchange(ref _mostOpen, open, most) != most)
        {
        }
    }
}
