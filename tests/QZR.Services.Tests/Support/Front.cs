using System.Net;
using System.Net.Http.Headers;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using QZR.Playtest.Load;
using QZR.Server;

namespace QZR.Services.Tests;

/// <summary>
/// What may stand between a game and the service: a proxy on loopback, over TLS with a certificate of its own, that passes every call
/// on, or answers the game's updates itself.
/// </summary>
internal sealed class Front : IAsyncDisposable
{
    private readonly SelfMadeCertificate _certificate = SelfMadeCertificate.For("127.0.0.1");
    private readonly HttpClient _service;
    private readonly WebApplication _app;

    private Front(TempBackend backend)
    {
        _service = RawClient.For(backend, IPAddress.Loopback);
        CertificateFile = Path.GetTempFileName();
        File.WriteAllText(CertificateFile, _certificate.AuthorityPem);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(_certificate.Service)));
        _app = builder.Build();
        _app.Run(PassOnAsync);
    }

    /// <summary>What the front answers to an update in place of the service, or null to pass it on.</summary>
    public (int Status, string ContentType, string Body)? Answer { get; set; }

    public string CertificateFile { get; }

    private string Address => _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();

    public static async Task<Front> StartAsync(TempBackend backend)
    {
        var front = new Front(backend);
        await front._app.StartAsync();
        return front;
    }

    /// <summary>A game's options, pointed at the front and trusting it.</summary>
    public PlatformOptions Options(PlatformOptions options) => options with { Backend = Address, BackendCertificate = CertificateFile };

    public async ValueTask DisposeAsync()
    {
        await _app.DisposeAsync();
        _service.Dispose();
        _certificate.Dispose();
        File.Delete(CertificateFile);
    }

    private async Task PassOnAsync(HttpContext context)
    {
        var (asked, answered) = (context.Request, context.Response);
        if (Answer is { } answer && asked.Method == "POST" && asked.Path == "/v2/records")
        {
            answered.StatusCode = answer.Status;
            if (answer.ContentType != "")
            {
                answered.ContentType = answer.ContentType;
            }

            await answered.WriteAsync(answer.Body);
            return;
        }

        using var body = new MemoryStream();
        await asked.Body.CopyToAsync(body);
        using var request = new HttpRequestMessage(new HttpMethod(asked.Method), $"{asked.Path}{asked.QueryString}");
        if (body.Length > 0)
        {
            request.Content = new ByteArrayContent(body.ToArray());
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(asked.ContentType ?? "application/json");
        }

        request.Headers.TryAddWithoutValidation("Authorization", asked.Headers.Authorization.ToString());
        using var passed = await _service.SendAsync(request);
        answered.StatusCode = (int)passed.StatusCode;
        if (passed.Content.Headers.ContentType is { } type)
        {
            answered.ContentType = type.ToString();
        }

        if (passed.Headers.RetryAfter is { } retryAfter)
        {
            answered.Headers.RetryAfter = retryAfter.ToString();
        }

        // Not even nothing is written to an answer without a body, such as a 204: the front would fail after answering, and close the
        // connection under the game's next call.
        if (await passed.Content.ReadAsByteArrayAsync() is { Length: > 0 } content)
        {
            await answered.Body.WriteAsync(content);
        }
    }
}
