using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QZR.Services.Tests;

public sealed class WebTests : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly IWebClient _web;
    private readonly string _url;

    public WebTests()
    {
        _server.Start();
        _url = $"http://{_server.LocalEndpoint}/page";
        _web = _sandbox.Open(_sandbox.Options() with { Inline = false }).Web;
    }

    public void Dispose()
    {
        _server.Dispose();
        _sandbox.Dispose();
    }

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 6\r\n\r\nzwölf", true, "zwölf")]
    [InlineData("503 Busy\r\nContent-Length: 4\r\n\r\nbusy", false, "")]
    [InlineData("200 OK\r\nContent-Length: 100\r\n\r\ncut short", false, "")]
    public async Task Only_a_whole_answer_with_a_good_status_succeeds(string answer, bool succeeded, string text)
    {
        var reply = _web.GetAsync(_url);
        Assert.StartsWith("GET /page ", await AnswerAsync(answer, requestEnd: "\r\n\r\n"));
        Assert.Equal((succeeded, text), ((await reply).Succeeded, (await reply).Text));
    }

    [Fact]
    public async Task A_form_is_posted_with_its_fields_escaped()
    {
        var reply = _web.PostFormAsync(_url, [new("entry.1", "a&b=\"c\""), new("last", "end")]);
        Assert.EndsWith("\r\n\r\nentry.1=a%26b%3D%22c%22&last=end", await AnswerAsync("204 No Content\r\n\r\n", requestEnd: "=end"));
        Assert.True((await reply).Succeeded);
    }

    [Fact]
    public async Task A_silent_or_absent_server_is_a_failed_reply()
    {
        Assert.Equal("The request timed out.", (await _web.GetAsync(_url, TimeSpan.FromMilliseconds(50))).Error);
        _server.Stop();
        Assert.False((await _web.GetAsync(_url)).Succeeded);
    }

    [Fact]
    public async Task Only_web_addresses_are_fetched_or_opened()
    {
        var opened = new List<string>();
        var device = _sandbox.Open(_sandbox.Options("other") with { Browser = address => opened.Add(address.AbsoluteUri) }).Device;
        foreach (var url in new[] { "", "/bin/sh", "file:///etc/passwd", "javascript:alert(1)", "--help", "ftp://qzr.invalid" })
        {
            Assert.False(device.OpenUrl(url));
            Assert.False((await _web.GetAsync(url)).Succeeded);
        }

        Assert.True(device.OpenUrl("https://qzr.invalid/terms of use"));
        Assert.Equal(["https://qzr.invalid/terms%20of%20use"], opened);
    }

    private async Task<string> AnswerAsync(string answer, string requestEnd)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        using var client = await _server.AcceptTcpClientAsync(deadline.Token);
        var request = "";
        var next = new byte[1];
        while (!request.EndsWith(requestEnd))
        {
            await client.GetStream().ReadExactlyAsync(next, deadline.Token);
            request += (char)next[0];
        }

        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes("HTTP/1.1 " + answer));
        return request;
    }
}
