using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace QZR.Playtest.Load;

/// <summary>
/// One hostile account and one hostile address that send to the service as fast as they can, on a few connections each: the account
/// commits, and the address tries passwords and downloads the configuration. Ends when disposed.
/// </summary>
internal sealed class Flood : IAsyncDisposable
{
    private const int ConnectionsEach = 4;

    private readonly CancellationTokenSource _stop = new();
    private readonly HttpClient _account;
    private readonly HttpClient _address;
    private readonly List<Task> _senders = [];
    private int _sent;
    private int _refused;

    private Flood(TempBackend backend)
    {
        _account = RawClient.For(backend, IPAddress.Parse("127.0.0.250"));
        _address = RawClient.For(backend, IPAddress.Parse("127.0.0.251"));
    }

    public int Sent => _sent;

    /// <summary>Answered 429.</summary>
    public int Refused => _refused;

    public static async Task<Flood> StartAsync(TempBackend backend)
    {
        var flood = new Flood(backend);
        var account = await flood._account.PostAsJsonAsync("/v2/accounts", new { email = "flood@load.invalid", password = "flooding" });
        var session = JsonNode.Parse(await account.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        flood._account.DefaultRequestHeaders.Authorization = new("Bearer", (string)session["token"]!);
        var commit = new { records = new[] { new { path = $"users_data/{session["user"]}/Flood", text = new string('x', 600) } } };
        for (var connection = 0; connection < ConnectionsEach; connection++)
        {
            flood._senders.Add(flood.SendAsync(() => flood._account.PostAsJsonAsync("/v2/records", commit)));
            var guess = new { email = "anyone@x", password = "guess1" };
            flood._senders.Add(flood.SendAsync(() => flood._address.PostAsJsonAsync("/v2/sessions", guess)));
            flood._senders.Add(flood.SendAsync(() => flood._address.GetAsync("/v2/config")));
        }

        return flood;
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        await Task.WhenAll(_senders);
        _account.Dispose();
        _address.Dispose();
        _stop.Dispose();
    }

    private async Task SendAsync(Func<Task<HttpResponseMessage>> send)
    {
        await Task.Yield();
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                using var answer = await send();
                Interlocked.Increment(ref _sent);
                if (answer.StatusCode == HttpStatusCode.TooManyRequests)
                {
                    Interlocked.Increment(ref _refused);
                }
            }
            catch (HttpRequestException)
            {
            }
        }
    }
}
