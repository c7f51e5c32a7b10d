using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;

namespace QZR.Playtest.Load;

/// <summary>
/// Hostile addresses that start request bodies and never finish them, each signed in with accounts of its own: over HTTP/1.1
/// connections in chunks, and over one HTTP/2 connection in streams. A body is sent up to its size and then held, until the service
/// answers or closes it, when another is started; until the flood is disposed.
/// </summary>
internal sealed class BodyFlood : IAsyncDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _senders = [];
    private readonly List<HttpClient> _clients = [];
    private readonly ConcurrentDictionary<int, int> _answers = new();
    private readonly Uri _service;
    private readonly int _bodyBytes;

    private BodyFlood(Uri service, int bodyBytes) => (_service, _bodyBytes) = (service, bodyBytes);

    /// <summary>The answers so far, by status.</summary>
    public IReadOnlyDictionary<int, int> Answers => _answers;

    /// <param name="from">The hostile addresses.</param>
    /// <param name="chunked">HTTP/1.1 connections from each address, each sending one body at a time.</param>
    /// <param name="streams">Bodies at once over each address's HTTP/2 connection.</param>
    /// <param name="accounts">Accounts that each address signs up and takes turns with, so that one account's limit is not all
    /// that holds them back.</param>
    public static async Task<BodyFlood> StartAsync(
        Uri service, X509Certificate2 authority, IEnumerable<IPAddress> from, int chunked, int streams, int accounts = 3,
        int bodyBytes = 6 * 1024 * 1024 - 100 * 1024)
    {
        var flood = new BodyFlood(service, bodyBytes);
        // Every account first, so that no flood is in the way of making them.
        var senders = new List<(IPAddress From, HttpClient Client, List<string> Tokens)>();
        foreach (var address in from)
        {
            var client = RawClient.For(authority, address, service);
            flood._clients.Add(client);
            var tokens = new List<string>();
            for (var account = 0; account < accounts; account++)
            {
                using var made = await client.PostAsJsonAsync(
                    "/v2/accounts", new { email = $"{Guid.NewGuid():N}@flood.invalid", password = "flooding" });
                tokens.Add((string)JsonNode.Parse(await made.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!["token"]!);
            }

            senders.Add((address, client, tokens));
        }

        foreach (var (address, client, tokens) in senders)
        {
            for (var slot = 0; slot < chunked; slot++)
            {
                var token = tokens[slot % tokens.Count];
                flood._senders.Add(Task.Run(() => flood.SendChunkedAsync(address, token)));
            }

            for (var slot = 0; slot < streams; slot++)
            {
                var token = tokens[slot % tokens.Count];
                flood._senders.Add(Task.Run(() => flood.SendStreamsAsync(client, token)));
            }
        }

        return flood;
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        await Task.WhenAll(_senders);
        _clients.ForEach(client => client.Dispose());
        _stop.Dispose();
    }

    private async Task SendChunkedAsync(IPAddress from, string token)
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                await using var body = await UnfinishedBody.SendAsync(_service, from, "/v2/records", token, _bodyBytes, cancel: _stop.Token);
                if (await body.Answer.WaitAsync(_stop.Token) is { } status)
                {
                    _answers.AddOrUpdate(status, 1, (_, count) => count + 1);
                }
            }
            catch (Exception error) when (error is SocketException or IOException or OperationCanceledException
                or System.Security.Authentication.AuthenticationException)
            {
            }

            await Pause();
        }
    }

    private async Task SendStreamsAsync(HttpClient client, string token)
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/records")
                {
                    Version = HttpVersion.Version20,
                    VersionPolicy = HttpVersionPolicy.RequestVersionExact,
                    Content = new HeldBody(_bodyBytes),
                };
                request.Headers.Authorization = new("Bearer", token);
                using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _stop.Token);
                _answers.AddOrUpdate((int)answer.StatusCode, 1, (_, count) => count + 1);
            }
            catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
            {
            }

            await Pause();
        }
    }

    private async Task Pause()
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(1), _stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
    }
}
