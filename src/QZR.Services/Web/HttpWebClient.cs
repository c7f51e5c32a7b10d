/*
 * Answers GET and form POST requests with a WebReply, decoding a data address on the spot and
 * sending the others over one HttpClient that is built on first use. Requests go through Start,
 * which checks the address and runs SendAsync on the thread pool; SendAsync turns time-outs,
 * network errors and error statuses into failed replies. With inline set, Start blocks until the
 * reply is there, so the caller gets a finished task.
 */
namespace QZR.Services;

internal sealed class HttpWebClient(bool inline) : IWebClient, IDisposable
{
    private const int MaxBodyBytes = 64 * 1024 * 1024;
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    // Most runs never send a request, and should not pay for the network stack.
    private readonly Lazy<HttpClient> _client = new(() => new HttpClient { MaxResponseContentBufferSize = MaxBodyBytes });

    public Task<WebReply> GetAsync(string url, TimeSpan? timeout = null) =>
        WebAddress.Embedded(url) is { } content
            ? Task.FromResult(new WebReply(content))
            : Start(HttpMethod.Get, url, null, timeout ?? DefaultTimeout);

    public Task<WebReply> PostFormAsync(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        Start(HttpMethod.Post, url, new FormUrlEncodedContent(fields), DefaultTimeout);

    public void Dispose()
    {
        if (_client.IsValueCreated)
        {
            _client.Value.Dispose();
        }
    }

    private Task<WebReply> Start(HttpMethod method, string url, HttpContent? content, TimeSpan timeout)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            return Task.FromResult(WebReply.Failed("The address is not an http or https address."));
        }

        // Task.Run keeps the caller's synchronization context out of SendAsync, so the Wait below
        // cannot deadlock on a continuation that needs the blocked thread.
        var reply = Task.Run(() => SendAsync(method, address, content, timeout));
        if (inline)
        {
            reply.Wait();
        }

        return reply;
    }

    private async Task<WebReply> SendAsync(HttpMethod method, Uri address, HttpContent? content, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(method, address) { Content = content };
        try
        {
            // This call buffers the whole body, so the deadline covers the download too, and a
            // body over MaxBodyBytes raises an HttpRequestException that becomes a failed reply.
            using var response = await _client.Value.SendAsync(request, deadline.Token);
            return response.IsSuccessStatusCode
                ? new WebReply(await response.Content.ReadAsByteArrayAsync(deadline.Token))
                : WebReply.Failed($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return WebReply.Failed("The request timed out.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or ObjectDisposedException)
        {
            return WebReply.Failed(error.Message);
        }
    }
}
