/*
 * Gives one player blocking calls to the hosted backend's web service. Every call ends up in Send,
 * which runs SendAsync on a pool thread, blocks until the answer is in memory, then retries, hands
 * it to the caller's read function, or throws. CreateUser and SignIn must succeed before any
 * signed-in call, since they fill the token and credential that Send uses. No lock guards those
 * fields, so calls must come one at a time, as BackendWorker makes them.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;

namespace QZR.Services;

/// <summary>
/// The hosted backend, through its web service. The service checks every rule itself; this store only speaks for one player, keeps
/// their token, and waits its turn when the service says that it is busy.
/// </summary>
internal sealed partial class HttpStore(Uri root, PlatformOptions options) : IBackendStore
{
    private const int MaxAnswerBytes = 64 * 1024 * 1024;
    /// <summary>
    /// Counts for each request, not each call: a try after a 429 or a new sign-in starts with a
    /// fresh 15 seconds.
    /// </summary>
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan LongestWaitForTurn = TimeSpan.FromSeconds(20);

    private HttpClient? _client;
    /// <summary>
    /// Kept after a sign-in so that Send can sign in again by itself when the service no longer
    /// knows the token.
    /// </summary>
    private Credential? _credential;
    private string? _token;

    private string Name => $"The backend at {root.Authority}";

    public void Check()
    {
        var status = Call<StatusBody>(HttpMethod.Get, BackendProtocol.Status, null, signedIn: false);
        // A 204 answer gives a null status, which differs from the version too and so fails the
        // check.
        if (status?.Version != BackendProtocol.Version)
        {
            throw new ServiceException($"{Name} serves another version of the game.");
        }
    }

    public string CreateUser(Credential credential) => Authenticate(BackendProtocol.Accounts, credential);

    public string SignIn(Credential credential) => Authenticate(BackendProtocol.Sessions, credential);

    public void Update(StoredRecord[] records) =>
        Call<object>(HttpMethod.Post, BackendProtocol.Records, new RecordsBody(records), signedIn: true);

    /// <summary>
    /// The path is escaped to stay a single query value: "a/b&amp;c" is sent as "a%2Fb%26c".
    /// </summary>
    public void Remove(string path) =>
        Call<object>(HttpMethod.Delete, $"{BackendProtocol.Records}?path={Escaped(path)}", null, signedIn: true);

    public Dictionary<string, string> ReadConfig() =>
        Call<Dictionary<string, string>>(HttpMethod.Get, BackendProtocol.Config, null, signedIn: false) ?? [];

    /// <summary>
    /// Null comes only from a 404 that carries the service's JSON error. A 404 page from anything
    /// else in between throws, so an outage is not taken for a missing file.
    /// </summary>
    public byte[]? ReadFile(string path) => Send(HttpMethod.Get, $"{BackendProtocol.Files}?name={Escaped(path)}", null,
        signedIn: false, async answer => answer.StatusCode == HttpStatusCode.NotFound ? null : await answer.Content.ReadAsByteArrayAsync(),
        missingIsNull: true);

    public void Dispose() => _client?.Dispose();

    private static string Escaped(string text) => Uri.EscapeDataString(text);

    /// <summary>
    /// Credential and token are replaced together, and only once the service has answered; a failed
    /// sign-in leaves the earlier ones in use.
    /// </summary>
    private string Authenticate(string route, Credential credential)
    {
        var body = new CredentialBody(credential.Email, credential.Password);
        // Sent as not signed in, so a 401 for a wrong password is thrown as a failure. It also
        // keeps the sign-in that Send makes from calling itself again.
        var session = Call<SessionBody>(HttpMethod.Post, route, body, signedIn: false)!;
        (_credential, _token) = (credential, session.Token);
        return session.User;
    }

    /// <summary>
    /// A 204 has no body to parse and gives the default, null for the reference types used here.
    /// Any other accepted answer must hold JSON, or Send reports the backend as unavailable.
    /// </summary>
    private T? Call<T>(HttpMethod method, string route, object? body, bool signedIn) => Send(method, route, body, signedIn, async answer =>
        answer.StatusCode == HttpStatusCode.NoContent ? default : await answer.Content.ReadFromJsonAsync<T>(BackendProtocol.Json));

    /// <param name="held">What the game holds of the answer: the service answers 304 when it is still the same.</param>
    private T? Send<T>(
        HttpMethod method,
        string route,
        object? body,
        bool signedIn,
        Func<HttpResponseMessage, Task<T?>> read,
        bool missingIsNull = false,
        EntityTagHeaderValue? held = null)
    {
        // Fails without a request, with the same refusal that the service's 401 would bring.
        if (signedIn && _token is null)
        {
            throw new RefusedException(BackendProtocol.UnknownToken);
        }

        var started = Stopwatch.StartNew();
        var signedInAgain = false;
        try
        {
            while (true)
            {
                // GetResult rethrows the task's own exception rather than an AggregateException,
                // and the catch filter below relies on that. Each pass of the loop disposes its
                // answer, also when it continues.
                using var answer = Task.Run(() => SendAsync(method, route, body, signedIn, held)).GetAwaiter().GetResult();
                switch (answer.StatusCode)
                {
                    case HttpStatusCode.TooManyRequests:
                        WaitForTurn(answer, started.Elapsed);
                        continue;
                    // Taken once per call at most. A second 401 matches no case and is thrown as a
                    // failure below.
                    case HttpStatusCode.Unauthorized when signedIn && !signedInAgain && _credential is not null:
                        // The service keeps only an account's latest few tokens.
                        signedInAgain = true;
                        // A nested Send that replaces _token, which the next pass then puts in its
                        // header. If it throws, this call fails with that exception.
                        SignIn(_credential);
                        continue;
                }

                // Neither 404 nor 304 counts as success to HttpClient, so both are let through by
                // name: a 404 where the caller takes null for an answer, a 304 only if a tag was
                // sent.
                if (answer.IsSuccessStatusCode
                    || (answer.StatusCode == HttpStatusCode.NotFound && missingIsNull && Refusal(answer) != null)
                    || (answer.StatusCode == HttpStatusCode.NotModified && held is not null))
                {
                    return Task.Run(() => read(answer)).GetAwaiter().GetResult();
                }

                throw Failure(answer);
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or TaskCanceledException or JsonException
            or AuthenticationException or CryptographicException or NotSupportedException)
        {
            // The deadline in SendAsync shows up as a cancellation, whose own message would tell
            // the player little. For the rest, the innermost error names the real cause, such as a
            // refused connection.
            var cause = error is TaskCanceledException ? "it did not answer in time" : Innermost(error).Message;
            throw new ServiceException(Unavailable(cause), error);
        }
    }

    private async Task<HttpResponseMessage> SendAsync(
        HttpMethod method, string route, object? body, bool signedIn, EntityTagHeaderValue? held)
    {
        using var deadline = new CancellationTokenSource(CallTimeout);
        // A request message can be sent only once, so every try builds its own and picks up the
        // current token.
        using var request = new HttpRequestMessage(method, new Uri(root, route))
        {
            Content = body is null ? null : JsonContent.Create(body, body.GetType(), options: BackendProtocol.Json),
        };
        if (signedIn)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _token);
        }

        if (held is not null)
        {
            request.Headers.IfNoneMatch.Add(held);
        }

        var answer = await Client().SendAsync(request, deadline.Token).ConfigureAwait(false);
        try
        {
            // Read whole before the deadline ends, so that a service that stalls halfway cannot hold the game's calls.
            await answer.Content.LoadIntoBufferAsync(MaxAnswerBytes, deadline.Token).ConfigureAwait(false);
            return answer;
        }
        catch
        {
            // On success the answer belongs to Send, which disposes it; on failure nobody else
            // would.
            answer.Dispose();
            throw;
        }
    }

    private void WaitForTurn(HttpResponseMessage answer, TimeSpan waited)
    {
        // Delta is set only when Retry-After is given in seconds; a missing header or one with a
        // date counts as one second.
        var wait = answer.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1);
        // Checked before sleeping, with the time that the call's requests took included: 12 s gone
        // and 8 more asked for makes 20 and waits, while 9 more makes 21 and throws.
        if (waited + wait > LongestWaitForTurn)
        {
            throw new ServerFailingException($"{Name} is busy and asks the game to wait {Math.Ceiling(wait.TotalSeconds)} s.");
        }

        // On the backend's own thread: the game's frames go on, and its later calls queue up behind this one.
        Thread.Sleep(wait < TimeSpan.FromMilliseconds(50) ? TimeSpan.FromMilliseconds(50) : wait);
    }

    /// <summary>
    /// Only the service's own refusal lets the game give up on what it sent. Anything else, such as a proxy's 403 or 404 page, a 408
    /// or a 5xx, is an outage: the records are kept and sent again.
    /// </summary>
    private ServiceException Failure(HttpResponseMessage answer) => Refusal(answer) is { } refusal
        ? new RefusedException(refusal)
        : new ServerFailingException(Unavailable(
            ReadError(answer) is { } said && (int)answer.StatusCode >= 500 ? said : $"it answered {(int)answer.StatusCode}"));

    /// <summary>
    /// Trims the cause's own full stop so that the sentence does not end in two.
    /// </summary>
    private string Unavailable(string cause) => $"{Name} is unavailable: {cause.TrimEnd('.')}.";

    /// <summary>What the service said when it refused the call: a 4xx but 408 and 429, with the service's JSON error body.</summary>
    private static string? Refusal(HttpResponseMessage answer) =>
        (int)answer.StatusCode is >= 400 and < 500 and not 408 and not 429 ? ReadError(answer) : null;

    /// <summary>
    /// Null means that the service itself did not say this, which makes Failure treat a 4xx as an
    /// outage. SendAsync has buffered the body, so reading blocks on no network and can be done
    /// twice for one answer.
    /// </summary>
    private static string? ReadError(HttpResponseMessage answer)
    {
        if (answer.Content.Headers.ContentType?.MediaType != "application/json")
        {
            return null;
        }

        try
        {
            var said = answer.Content.ReadFromJsonAsync<ErrorBody>(BackendProtocol.Json).GetAwaiter().GetResult()?.Error;
            return string.IsNullOrEmpty(said) ? null : said;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Exception Innermost(Exception error) => error.InnerException is { } inner ? Innermost(inner) : error;

    /// <summary>
    /// The client's own timeout is off because SendAsync sets a deadline per request. If Handler
    /// throws, the field stays null, and the next call reads the certificate file again.
    /// </summary>
    private HttpClient Client() => _client ??= new HttpClient(Handler()) { Timeout = Timeout.InfiniteTimeSpan };

    private SocketsHttpHandler Handler()
    {
        // Read once for the life of the client: a certificate file changed later is not noticed.
        // The clock, in contrast, is read at each handshake.
        var trusted = TrustedCertificates();
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = TimeSpan.FromSeconds(5),
            // Shorter than the service's own 10 idle seconds, so that a call never goes out on a connection that the service is
            // closing under it.
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(5),
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.Brotli | DecompressionMethods.GZip,
            UseCookies = false,
            UseProxy = false,
            SslOptions =
            {
                RemoteCertificateValidationCallback = (_, certificate, chain, errors) =>
                    IsTrusted(certificate, chain, errors, trusted, options.Time.GetLocalNow().DateTime),
            },
        };
        if (options.BackendLocalAddress is { } local)
        {
            handler.ConnectCallback = (context, cancel) => ConnectFromAsync(local, context.DnsEndPoint, cancel);
        }

        return handler;
    }

    /// <summary>
    /// Null means that no certificate was named and the system's trust decides. An empty collection
    /// is never returned, since IsTrusted would take it for a set of roots.
    /// </summary>
    private X509Certificate2Collection? TrustedCertificates()
    {
        if (options.BackendCertificate is not { } file)
        {
            return null;
        }

        // A relative name is looked up in the data folder, or in the current directory when that
        // is empty; an absolute one stays as it is.
        var path = Path.GetFullPath(file, options.DataFolder == "" ? Environment.CurrentDirectory : options.DataFolder);
        var certificates = new X509Certificate2Collection();
        try
        {
            certificates.ImportFromPemFile(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            throw new CertificateFileException(path, isMissing: error is FileNotFoundException or DirectoryNotFoundException,
                $"The backend's certificate {path} cannot be read: {error.Message}", error);
        }

        return certificates.Count > 0
            ? certificates
            : throw new CertificateFileException(path, isMissing: false, $"The file {path} holds no certificate.");
    }

    /// <summary>
    /// With a certificate of the host's own making, the service's must be issued by it, or be it, and name the host; one that the
    /// system trusts is not enough then.
    /// </summary>
    private static bool IsTrusted(
        X509Certificate? certificate, X509Chain? given, SslPolicyErrors errors, X509Certificate2Collection? trusted, DateTime now)
    {
        if (trusted is null || certificate is null)
        {
            return trusted is null && errors == SslPolicyErrors.None;
        }

        // Chain errors are expected, as the system does not know the host's own authority, and the
        // chain is judged again below. Any other error refuses: a wrong name with a bad chain
        // still leaves the name mismatch.
        if ((errors & ~SslPolicyErrors.RemoteCertificateChainErrors) != SslPolicyErrors.None)
        {
            return false;
        }

        // The service's own certificate, given in place of its authority's, stands for itself.
        var presented = certificate as X509Certificate2 ?? X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        if (trusted.Any(one => one.RawDataMemory.Span.SequenceEqual(presented.RawDataMemory.Span)))
        {
            // This way skips the chain, which would have checked the dates. NotBefore and NotAfter
            // are in local time, hence the local now.
            return presented.NotBefore <= now && now <= presented.NotAfter;
        }

        using var chain = new X509Chain();
        // Only the certificates put in CustomTrustStore count as roots, not those of the system.
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.ChainPolicy.CustomTrustStore.AddRange(trusted);
        if (given is not null)
        {
            foreach (var element in given.ChainElements)
            {
                // Intermediates found during the handshake help to link the certificate to a root,
                // but gain no trust by being here.
                chain.ChainPolicy.ExtraStore.Add(element.Certificate);
            }
        }

        return chain.Build(presented);
    }

    private static async ValueTask<Stream> ConnectFromAsync(IPAddress local, DnsEndPoint remote, CancellationToken cancel)
    {
        // The socket takes the local address's family, so an IPv4 one reaches the host only over
        // IPv4.
        var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // Port 0 lets the system pick a free port; binding must come before connecting to set
            // the source address.
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(remote.Host, remote.Port, cancel).ConfigureAwait(false);
            // From here the stream owns the socket and closes it; until then the catch below must.
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
