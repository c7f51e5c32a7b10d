using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using QZR.Services;

namespace QZR.Server;

/// <summary>
/// The memory that request bodies may hold at once, over all connections. A body is counted as it is read, and given back when its
/// request ends. One address may hold a quarter, or the largest body if that is more; once half is held, an address that holds
/// <see cref="Few"/> bytes already gets no more, so that a few addresses cannot take the rest from everyone else.
/// </summary>
internal sealed class BodyBudget(long most, long largestBody)
{
    /// <summary>What the commits of a game or two hold: many addresses that hold as much fit in the last half.</summary>
    public const long Few = 256 * 1024;

    private readonly Dictionary<string, long> _byAddress = [];
    private long _held;

    /// <summary>
    /// A 32nd of the memory that the process may use: a body costs a few times its size as it is read, in the buffers of the JSON
    /// reader, and a flood of them costs the collector more besides.
    /// </summary>
    public static long ForMemory(long available) => Math.Max(32 * 1024 * 1024, available / 32);

    /// <summary>Whether <paramref name="address"/> may hold <paramref name="bytes"/> more; if so, they are counted.</summary>
    public bool TryTake(string address, long bytes)
    {
        lock (_byAddress)
        {
            var fromAddress = _byAddress.GetValueOrDefault(address);
            var (held, mine) = (_held + bytes, fromAddress + bytes);
            if (held > most || mine > Math.Max(most / 4, largestBody) || (held > most / 2 && mine > Few))
            {
                return false;
            }

            _byAddress[address] = fromAddress + bytes;
            _held += bytes;
            return true;
        }
    }

    public void Give(string address, long bytes)
    {
        if (bytes == 0)
        {
            return;
        }

        lock (_byAddress)
        {
            _held -= bytes;
            var left = _byAddress[address] - bytes;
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
}

/// <summary>Thrown when a body finds no room in the <see cref="BodyBudget"/>: the service is busy, and the caller tries again.</summary>
internal sealed class NoRoomForBodyException() : Exception("Request bodies take all the memory kept for them.");

/// <summary>
/// A request's body as the endpoints read it: counted against the largest that a request may send, and against the memory that
/// bodies may hold at once, as it comes. Nothing reads it before routing, the limits and the token have let its request through.
/// </summary>
internal sealed class CountedBody(Stream inner, BodyBudget budget, string address, long most) : Stream
{
    private const string Broken = "body broke off";

    private readonly Stream _inner = inner;
    private readonly string _address = address;
    private long _read;
    private long _held;
    private bool _ended;
    private bool _broken;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Lets the endpoint read the request's body through a <see cref="CountedBody"/>, once routing, the limits of its address and
    /// account, and its token have let it through. One without a route, or without a known token where the endpoint needs one, is
    /// answered without its body being read.
    /// </summary>
    public static async Task AdmitAsync(HttpContext context, RequestDelegate next, BodyBudget budget, long most)
    {
        if (context.Features.Get<IHttpRequestBodyDetectionFeature>() is not { CanHaveBody: true })
        {
            await next(context);
            return;
        }

        if (context.GetEndpoint() is not { } endpoint)
        {
            LeaveUnread(context);
            await next(context);
            return;
        }

        // Only signing in and making an account take a body without a token.
        if (context.Items[Limits.AccountKey] is null && endpoint.Metadata.GetMetadata<PasswordCheck>() is null)
        {
            LeaveUnread(context);
            await Failures.AnswerAsync(context, StatusCodes.Status401Unauthorized, BackendProtocol.UnknownToken);
            return;
        }

        // This reader says where the largest body ends, as a plain 413. The server's own would cut the body off under the JSON
        // reader, which then fails as though by a fault of its own.
        if (context.Request.ContentLength > most)
        {
            throw new BadHttpRequestException(BadInput.TooLarge, StatusCodes.Status413PayloadTooLarge);
        }

        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = null;
        }

        var body = new CountedBody(context.Request.Body, budget, Limits.AddressOf(context), most);
        context.Request.Body = body;
        try
        {
            await next(context);
        }
        finally
        {
            context.Request.Body = body._inner;
            budget.Give(body._address, body._held);
            if (body._broken && IsHttp1(context))
            {
                context.Items[Broken] = true;
            }
            else if (!body._ended)
            {
                LeaveUnread(context);
            }
        }
    }

    /// <summary>
    /// Ends an HTTP/1 connection after the answer to a request whose body was not read to its end, rather than read the rest only
    /// to throw it away. An HTTP/2 stream ends alone.
    /// </summary>
    public static void LeaveUnread(HttpContext context)
    {
        if (IsHttp1(context))
        {
            context.Features.Get<IConnectionLifetimeNotificationFeature>()?.RequestClose();
        }
    }

    /// <summary>
    /// Ends the connection of a request whose body broke off over HTTP/1, once it has been answered. The server would read on where
    /// the body broke off, and fail, for the caller has gone or sends what is no HTTP.
    /// </summary>
    public static async Task EndIfBrokenAsync(HttpContext context)
    {
        if (context.Items.ContainsKey(Broken))
        {
            await context.Response.CompleteAsync();
            context.Abort();
        }
    }

    private static bool IsHttp1(HttpContext context) =>
        HttpProtocol.IsHttp11(context.Request.Protocol) || HttpProtocol.IsHttp10(context.Request.Protocol);

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        // One byte past the largest body is enough to tell that it is too large.
        var room = (int)Math.Min(buffer.Length, most + 1 - _read);
        int read;
        try
        {
            read = await _inner.ReadAsync(buffer[..room], cancellationToken);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            _broken = true;
            throw;
        }

        _ended |= read == 0 && buffer.Length > 0;
        _read += read;
        if (_read > most)
        {
            throw new BadHttpRequestException(BadInput.TooLarge, StatusCodes.Status413PayloadTooLarge);
        }

        if (!budget.TryTake(_address, read))
        {
            throw new NoRoomForBodyException();
        }

        _held += read;
        return read;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) => ReadAsync(buffer, offset, count).GetAwaiter().GetResult();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
