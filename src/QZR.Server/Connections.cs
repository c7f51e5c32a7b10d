using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Win32.SafeHandles;

namespace QZR.Server;

/// <summary>How many connections the service holds: all together, and from one address.</summary>
/// <param name="Most">All together; well below the open-file limit, so that a flood of connections never takes the files that the
/// database, the certificate and the service itself need.</param>
/// <param name="PerAddress">From one address, or one IPv6 /64. Once the service holds <see cref="Crowded"/>, an address that holds
/// <see cref="Few"/> already gets no more, so that a few addresses below this bound cannot fill the rest and shut everyone out.</param>
/// <param name="Unbounded">Addresses that only <paramref name="Most"/> bounds: the load balancers, which carry many players.</param>
internal sealed record ConnectionBounds(int Most, int PerAddress, IReadOnlyCollection<IPAddress> Unbounded)
{
    /// <summary>What a game or two hold.</summary>
    public const int Few = 8;

    /// <summary>Three quarters of <see cref="Most"/>: past it, the rest is kept for addresses that hold few.</summary>
    public int Crowded => Most / 4 * 3;

    /// <summary>Half the open files, less the database's connections.</summary>
    public static int MostFor(long openFiles, int databaseConnections) =>
        (int)Math.Clamp((openFiles / 2) - databaseConnections, 16, 1_000_000);
}

/// <summary>
/// The service's listening sockets. A connection past its bounds is closed as soon as it is accepted, before its TLS handshake.
/// Short of files or memory, it refuses new connections, says so once in the log, and goes on serving those it holds; it accepts
/// again as soon as it can. What it cannot mend it hands to <c>fail</c>, so that the process ends rather than stop listening.
/// </summary>
internal sealed class Connections(ConnectionBounds bounds, ILoggerFactory logs, Action<Exception> fail) : IConnectionListenerFactory
{
    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        if (endpoint is not IPEndPoint address)
        {
            throw new NotSupportedException($"The service listens at IP addresses only, not at {endpoint}.");
        }

        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (address.Address.Equals(IPAddress.IPv6Any))
            {
                socket.DualMode = true;
            }

            socket.Bind(address);
            socket.Listen(512);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            throw new AddressInUseException(error.Message, error);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return new(new Listener(socket, bounds, logs, fail));
    }

    private sealed class Listener(Socket socket, ConnectionBounds bounds, ILoggerFactory logs, Action<Exception> fail)
        : IConnectionListener
    {
        // What a connection has sent and the service has not read yet, which is at most that much: a connection whose request
        // waits, or whose body is refused, holds no more.
        private readonly SocketConnectionContextFactory _contexts = new(
            new SocketConnectionFactoryOptions { MaxReadBufferSize = 64 * 1024 },
            logs.CreateLogger("Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets"));

        /// <summary>A shortage that comes back this soon after the last one is not logged again.</summary>
        private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

        private readonly ILogger _log = logs.CreateLogger<Connections>();
        private readonly Dictionary<string, int> _byAddress = [];
        private int _held;
        private bool _short;
        private bool _warned;
        private long? _lastWarning;

        // One file kept in hand: short of files, it is let go for the moment that refusing a waiting connection takes.
        private SafeFileHandle? _spare = OpenSpare();
        private bool _refuseNext;

        public EndPoint EndPoint => socket.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                Socket accepted;
                try
                {
                    accepted = await socket.AcceptAsync(cancellationToken);
                }
                catch (Exception error) when (error is ObjectDisposedException or OperationCanceledException
                    or SocketException { SocketErrorCode: SocketError.OperationAborted or SocketError.Interrupted })
                {
                    return null;
                }
                catch (SocketException error) when (error.SocketErrorCode is SocketError.TooManyOpenSockets
                    or SocketError.NoBufferSpaceAvailable)
                {
                    await WhenShortOfFilesAsync(cancellationToken);
                    continue;
                }
                catch (SocketException error) when (error.SocketErrorCode is SocketError.ConnectionReset
                    or SocketError.ConnectionAborted)
                {
                    // Gone while it waited to be accepted.
                    continue;
                }
                catch (Exception error)
                {
                    fail(error);
                    return null;
                }

                if (Admitted(accepted) is { } address)
                {
                    accepted.NoDelay = true;
                    var connection = _contexts.Create(accepted);
                    connection.ConnectionClosed.Register(() => Release(address));
                    return connection;
                }

                // Reset at once, so that nothing of it lingers here.
                accepted.LingerState = new LingerOption(true, 0);
                accepted.Dispose();
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            socket.Dispose();
            _contexts.Dispose();
            _spare?.Dispose();
            return ValueTask.CompletedTask;
        }

        private static SafeFileHandle? OpenSpare()
        {
            try
            {
                return File.OpenHandle(OperatingSystem.IsWindows() ? "NUL" : "/dev/null");
            }
            catch (IOException)
            {
                return null;
            }
        }

        private static bool IsShortOfMemory()
        {
            var memory = GC.GetGCMemoryInfo();
            return memory.HighMemoryLoadThresholdBytes > 0 && memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;
        }

        private async Task WhenShortOfFilesAsync(CancellationToken cancellationToken)
        {
            Short("open files");
            if (_spare is { } spare)
            {
                spare.Dispose();
                _spare = null;
                _refuseNext = true;
            }
            else
            {
                await Task.Delay(TimeSpan.FromMilliseconds(100), cancellationToken);
                _spare = OpenSpare();
            }
        }

        /// <summary>The address that the connection counts against, or null when it is refused.</summary>
        private string? Admitted(Socket accepted)
        {
            if (_refuseNext)
            {
                _refuseNext = false;
                _spare = OpenSpare();
                return null;
            }

            if (IsShortOfFiles(accepted))
            {
                Short("open files");
                return null;
            }

            var remote = (accepted.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            var address = Limits.KeyOf(remote);
            lock (_byAddress)
            {
                if (_held >= bounds.Most)
                {
                    Short("connections");
                    return null;
                }

                if (IsShortOfMemory())
                {
                    Short("memory");
                    return null;
                }

                var fromAddress = _byAddress.GetValueOrDefault(address);
                if ((fromAddress >= bounds.PerAddress || (_held >= bounds.Crowded && fromAddress >= ConnectionBounds.Few))
                    && !bounds.Unbounded.Contains(Limits.Unmapped(remote)))
                {
                    return null;
                }

                _byAddress[address] = fromAddress + 1;
                _held++;
                if (_short)
                {
                    _short = false;
                    if (_warned)
                    {
                        _log.LogInformation("The service accepts new connections again.");
                        _warned = false;
                    }
                }
            }

            return address;
        }

        private void Release(string address)
        {
            lock (_byAddress)
            {
                _held--;
                var left = _byAddress[address] - 1;
                if (left == 0)
                {
                    _byAddress.Remove(address);
                }
                else
                {
                    _byAddress[address] = left;
                }
            }
        }

        /// <summary>
        /// Whether taking this connection would leave the process too few files for its own needs: a thread that the runtime starts
        /// needs one, and so does a connection to the database. A new file has the lowest number that is free, so one numbered n
        /// says that n are open.
        /// </summary>
        private static bool IsShortOfFiles(Socket accepted) => !OperatingSystem.IsWindows()
            && OpenFiles.Current() is { } limit
            && accepted.SafeHandle.DangerousGetHandle() >= limit - (64 + (limit / 32));

        private void Short(string what)
        {
            _short = true;
            if (!_warned && (_lastWarning is not { } last || System.Diagnostics.Stopwatch.GetElapsedTime(last) >= Quiet))
            {
                _warned = true;
                _lastWarning = System.Diagnostics.Stopwatch.GetTimestamp();
                _log.LogWarning(
                    "The service is short of {What}: it refuses new connections, and goes on serving the {Held} that it holds.",
                    what,
                    Volatile.Read(ref _held));
            }
        }
    }
}
