using System.Net;
using System.Net.Sockets;

namespace QZR.Services.Tests;

[Collection(nameof(HostedBackend))]
public sealed class PostgresBackendTests(HostedBackend hosted) : BackendTests
{
    protected override string Address { get; } = hosted.Emptied();

    [Fact]
    public async Task Calls_fail_while_the_server_is_down_and_work_again_when_it_is_back()
    {
        var (ann, idle) = (await SignUpAsync("ann"), await SignUpAsync("idle"));
        await ann.Database.SetAsync($"{ann.Private}/Before", "kept");

        hosted.Server.Stop();
        var write = await Record.ExceptionAsync(() => ann.Database.SetAsync($"{ann.Private}/After", "lost"));
        var launch = await Record.ExceptionAsync(Open("bob").Backend.CheckDependenciesAsync);
        hosted.Server.Start();

        Assert.IsType<KeptOnDeviceException>(write);
        Assert.IsType<ServiceException>(launch);
        await idle.Database.SetAsync($"{idle.Private}/Record", "through a connection that died unnoticed");
        await ann.Database.SetAsync($"{ann.Private}/After", "stored");
        Assert.Equal("""{"After":"stored","Before":"kept"}""", (await ann.Database.ReadAsync(ann.Private))!.ToJson());
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var platform = Sandbox.Open(Sandbox.Options() with { Backend = $"postgresql://{silent.LocalEndpoint}", Inline = false });

        await Assert.ThrowsAsync<ServiceException>(() => platform.Backend.CheckDependenciesAsync().WaitAsync(TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public async Task A_game_whose_token_was_dropped_signs_in_again_by_itself()
    {
        var ann = await SignUpAsync("ann");
        using var admin = hosted.Server.ConnectAsAdmin();
        HostedBackend.Run(admin, "DELETE FROM qzr_private.tokens");

        await ann.Database.SetAsync($"{ann.Private}/Record", "stored");
        Assert.Equal("stored", await ann.TextAsync($"{ann.Private}/Record"));
    }

    [Fact]
    public async Task Hosting_again_keeps_the_players_and_replaces_the_configuration_whole_or_not_at_all()
    {
        var ann = await SignUpAsync("ann");
        await ann.Database.SetAsync($"{ann.Private}/Record", "kept");
        async Task<string> FetchExtraAsync()
        {
            await ann.Platform.Backend.Config.FetchAsync(TimeSpan.Zero);
            await ann.Platform.Backend.Config.ActivateAsync();
            return ann.Platform.Backend.Config.GetString("extra");
        }

        File.WriteAllText(Sandbox.PathOf("config/extra.json"), "[1]");
        hosted.Server.Host(Sandbox.PathOf("config"));
        File.WriteAllText(Sandbox.PathOf("config/extra.json"), "[2");
        Assert.Throws<InvalidOperationException>(() => hosted.Server.Host(Sandbox.PathOf("config")));
        Assert.Equal("[1]", await FetchExtraAsync());

        hosted.Rehost();
        Assert.Equal("", await FetchExtraAsync());
        Assert.Equal("kept", await ann.TextAsync($"{ann.Private}/Record"));
    }

    [Theory]
    [InlineData("postgresql://qzr_game:hunter2@127.0.0.1:{0}/qzr")]
    [InlineData("postgresql://qzr_game:hunter2@127.0.0.1:{0}/qzr?sslmode=hunter2")]
    [InlineData("postgresql://qzr_game:hunter2@127.0.0.1:{0}/qzr?sslmode=verify-full&sslrootcert=missing.crt")]
    [InlineData("postgresql://qzr_game:hunter2@no host/qzr")]
    [InlineData("mysql://qzr_game:hunter2@127.0.0.1/qzr")]
    [InlineData("Host=127.0.0.1;Password=hunter2")]
    public async Task A_bad_address_fails_without_showing_its_password(string address)
    {
        var options = Sandbox.Options() with { Backend = string.Format(address, hosted.Server.Port) };

        var error = await Assert.ThrowsAsync<ServiceException>(() => Sandbox.Open(options).Backend.CheckDependenciesAsync());
        Assert.DoesNotContain("hunter2", $"{error} {options}");
    }
}
