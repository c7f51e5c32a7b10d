using System.Net;
using System.Net.Sockets;

namespace QZR.Services.Tests;

/// <summary>The hosted backend: the game's store, through the web service over TLS, on the throw-away database.</summary>
[Collection(nameof(HostedBackend))]
public sealed class ServiceBackendTests(HostedBackend hosted) : BackendTests
{
    protected override string Address { get; } = hosted.Emptied();

    protected override PlatformOptions Pointed(PlatformOptions options) => hosted.Options(options);

    protected override void MarkAsCheater(string userId, bool isCheater)
    {
        using var admin = hosted.Server.ConnectAsAdmin();
        HostedBackend.Run(admin, $"UPDATE qzr_private.accounts SET cheater = {isCheater} WHERE id = '{userId}'");
    }

    [Fact]
    public async Task A_cheater_marked_in_the_record_alone_stays_marked_once_hosted_again()
    {
        var eve = await SignUpAsync("eve");
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve"}""");
        using (var admin = hosted.Server.ConnectAsAdmin())
        {
            // A database of an older version, where the host marked a cheater in the record alone.
            HostedBackend.Run(admin, $"""
                ALTER TABLE qzr_private.accounts DROP COLUMN cheater CASCADE;
                UPDATE qzr_private.records SET value = jsonb_set(value::jsonb, '{"{IsCheater}"}', 'true')::text
                WHERE path = 'leaderboard_users/{eve.Id}/QZRLeaderBoardData'
                """);
        }

        hosted.Rehost();
        await eve.Database.RemoveAsync(eve.Public);
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve","IsCheater":false}""");
        Assert.Equal("true", Field(await eve.Database.ReadAsync(eve.Board), "IsCheater"));
    }

    [Fact]
    public async Task A_player_has_one_record_of_each_public_kind()
    {
        var eve = await SignUpAsync("eve");
        await eve.Database.UpdateAsync(new Dictionary<string, string>
        {
            [eve.Board] = "{}",
            [eve.EventRecord(1)] = "{}",
            [eve.EventRecord(10)] = "{}",
            [eve.EventRecord(20)] = "{}",
        });

        string[] surplus =
        [
            $"{eve.Public}/Board1", $"{eve.Public}/QZRMainEventData", $"{eve.MainEvent(1)}/QZRLeaderBoardData",
            $"{eve.MainEvent(1)}/Other", eve.EventRecord(0), eve.EventRecord(11), eve.EventRecord(-9_999_999_999),
            eve.EventRecord(9_999_999_999),
        ];
        foreach (var path in surplus)
        {
            await Refused(eve.Database.SetAsync(path, "{}"));
        }

        var flood = Enumerable.Range(0, 1000).ToDictionary(number => $"{eve.Public}/Record{number}", _ => "{}");
        await Refused(eve.Database.UpdateAsync(flood));
        Assert.Equal(["QZRLeaderBoardData"], (await eve.Database.ReadAsync(eve.Public))!.Children.Keys);
        Assert.Equal(["level_1", "level_10", "level_20"], (await eve.Database.ReadAsync("main_event"))!.Children.Keys);
    }

    [Fact]
    public async Task The_database_keeps_public_records_as_the_game_writes_them_and_hosting_again_cleans_what_older_versions_took()
    {
        var (ann, bob, eve) = (await SignUpAsync("ann"), await SignUpAsync("bob"), await SignUpAsync("eve"));
        using var admin = hosted.Server.ConnectAsAdmin();

        // Past the service, the database's functions hold to the same rule, but count only the characters of plain ASCII.
        var session = (string[])HostedBackend.Run(admin, "SELECT ARRAY[player, token] FROM qzr.create_user('eve@qzr.direct', 'password')")!;
        var (player, token) = (session[0], session[1]);
        string[] refused = ["<", """{"NameData":"Ann, Bob and Cal!"}""", """{"BestLevelData":"5"}""", """{"NameData":["x"]}"""];
        foreach (var text in refused)
        {
            var update = $"SELECT qzr.update_records('{token}', ARRAY['leaderboard_users/{player}/QZRLeaderBoardData'], ARRAY[$${text}$$])";
            var error = Assert.Throws<Npgsql.PostgresException>(() => HostedBackend.Run(admin, update));
            Assert.Equal("QZ001", error.SqlState);
        }

        // As older versions stored them: the leaderboard records of games, with their spaces, and what anyone wrote beside them.
        var stored = new Dictionary<string, string>
        {
            [ann.Board] = """{"NameData": "Ann", "IsCheater": false, "IconTypeData": 3, "BestLevelData": 5}""",
            [ann.EventRecord(1)] = """{"TotalDamage": 500, "Padding": "<<<<<<<<"}""",
            [$"{ann.Private}/Record"] = "<",
            [bob.Board] = """{"NameData":"xxxxxxxxxxxxxxxxx","IconTypeData":3,"BestLevelData":5,"IsCheater":false}""",
            [bob.EventRecord(1)] = "<<<<",
            [eve.Board] = "<",
            [$"{eve.Public}/Junk"] = "{}",
            [$"{eve.MainEvent(2)}/Other"] = "{}",
            [eve.EventRecord(3)] = """{"TotalDamage":1.5}""",
        };
        foreach (var (path, text) in stored)
        {
            HostedBackend.Run(admin, $"INSERT INTO qzr_private.records VALUES ($${path}$$, $${path.Split('/')[^2]}$$, $${text}$$)");
        }

        hosted.Rehost();
        var left = HostedBackend.Run(admin, "SELECT string_agg(path || ' ' || value, E'\\n' ORDER BY path) FROM qzr_private.records");
        var expected = new[]
        {
            $"{ann.Board} " + """{"NameData":"Ann","IconTypeData":3,"BestLevelData":5,"IsCheater":false}""",
            $"{ann.EventRecord(1)} " + """{"TotalDamage":500}""",
            $"{ann.Private}/Record <",
        };
        Assert.Equal(string.Join('\n', expected.Order(StringComparer.Ordinal)), left);
    }

    [Fact]
    public async Task The_main_event_has_the_levels_of_the_document_that_the_index_names()
    {
        var spring = """{ "MainEventConfigs": [{ "MinLevel": 30, "MaxLevel": 31 }] }""";
        File.WriteAllText(Sandbox.PathOf("config/main_event_spring.json"), spring);
        File.WriteAllText(Sandbox.PathOf("config/current_configs_1.json"), """
            { "CurrentConfigs": [
                { "ConfigType": "SaveConfig", "CurrentConfig": "main_event_config" },
                { "ConfigType": 27, "CurrentConfig": "main_event_spring" },
                { "ConfigType": "MainEventConfig", "CurrentConfig": "main_event_config" } ] }
            """);
        hosted.Server.Host(Sandbox.PathOf("config"));
        try
        {
            // A copy started now has read nothing of the configuration yet.
            await using var copy = hosted.Server.StartCopy();
            var platform = Sandbox.Open(hosted.Options(Sandbox.Options("eve")) with { Backend = copy.Address.ToString(), Inline = false });
            var eve = await Player.SignUpAsync(platform, "eve");

            await eve.Database.UpdateAsync(new[] { 30L, 31L }.ToDictionary(eve.EventRecord, _ => "{}"));
            await Refused(eve.Database.SetAsync(eve.EventRecord(1), "{}"));
            Assert.Equal(["level_30", "level_31"], (await eve.Database.ReadAsync("main_event"))!.Children.Keys);

            // A level that the host adds is taken at once, by a copy that read the levels just before.
            File.WriteAllText(Sandbox.PathOf("config/main_event_spring.json"), spring.Replace("31", "32"));
            hosted.Server.Host(Sandbox.PathOf("config"));
            await eve.Database.SetAsync(eve.EventRecord(32), "{}");
        }
        finally
        {
            hosted.Rehost();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Calls_fail_while_the_service_or_its_database_is_down_and_work_again_when_it_is_back(bool onlyTheDatabase)
    {
        var (ann, idle) = (await SignUpAsync("ann"), await SignUpAsync("idle"));
        await ann.Database.SetAsync($"{ann.Private}/Before", "kept");

        Action stop = onlyTheDatabase ? hosted.Server.Database.Stop : hosted.Server.Stop;
        Action start = onlyTheDatabase ? hosted.Server.Database.Start : hosted.Server.Start;
        stop();
        var write = await Record.ExceptionAsync(() => ann.Database.SetAsync($"{ann.Private}/After", "lost"));
        var launch = await Record.ExceptionAsync(Open("bob").Backend.CheckDependenciesAsync);
        start();

        Assert.Contains("is unavailable", Assert.IsType<KeptOnDeviceException>(write).Message);
        Assert.Contains("is unavailable", Assert.IsAssignableFrom<ServiceException>(launch).Message);
        await idle.Database.SetAsync($"{idle.Private}/Record", "through a connection that died unnoticed");
        await ann.Database.SetAsync($"{ann.Private}/After", "stored");
        Assert.Equal("""{"After":"stored","Before":"kept"}""", (await ann.Database.ReadAsync(ann.Private))!.ToJson());
    }

    [Fact]
    public async Task A_service_that_never_answers_times_out()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var platform = Sandbox.Open(Sandbox.Options() with { Backend = $"https://{silent.LocalEndpoint}", Inline = false });

        var check = platform.Backend.CheckDependenciesAsync().WaitAsync(TimeSpan.FromMinutes(1));
        var error = await Assert.ThrowsAsync<ServiceException>(() => check);
        Assert.Contains("is unavailable", error.Message);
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
    [InlineData("postgresql://qzr_game:hunter2@127.0.0.1:{0}/qzr", "https://")]
    [InlineData("postgres://qzr_game:hunter2@127.0.0.1:{0}/qzr?sslmode=verify-full", "https://")]
    [InlineData("Host=127.0.0.1;Password=hunter2", "https://")]
    [InlineData("http://127.0.0.1:{0}", "https://")]
    [InlineData("https://eve:hunter2@127.0.0.1:{0}", "https://")]
    [InlineData("https://127.0.0.1:{0}/?password=hunter2", "https://")]
    [InlineData("https://no host:{0}", "https://")]
    public async Task An_address_that_is_not_the_services_is_refused_with_what_to_give_instead(string address, string instead)
    {
        var options = Sandbox.Options() with { Backend = string.Format(address, new Uri(Address).Port) };

        var error = await Assert.ThrowsAsync<ServiceException>(() => Sandbox.Open(options).Backend.CheckDependenciesAsync());
        Assert.Contains(instead, error.Message);
        Assert.DoesNotContain("hunter2", $"{error} {options}");
    }

    [Fact]
    public async Task The_services_certificate_must_be_trusted_and_name_it()
    {
        using var stranger = new TempCertificateFile();
        var byName = $"https://localhost:{new Uri(Address).Port}";
        foreach (var options in new[]
        {
            Sandbox.Options("system") with { Backend = Address },
            Sandbox.Options("stranger") with { Backend = Address, BackendCertificate = stranger.Path },
            hosted.Options(Sandbox.Options("by name")) with { Backend = byName },
            Sandbox.Options("missing") with { Backend = Address, BackendCertificate = Sandbox.PathOf("missing.pem") },
        })
        {
            var error = await Assert.ThrowsAnyAsync<ServiceException>(() => Sandbox.Open(options).Backend.CheckDependenciesAsync());
            Assert.DoesNotContain("hunter2", error.Message);
        }

        var relative = Sandbox.PathOf("data/authority.pem");
        Directory.CreateDirectory(Path.GetDirectoryName(relative)!);
        File.Copy(hosted.Server.CertificateFile, relative);
        var trusting = Sandbox.Open(Sandbox.Options() with { Backend = Address, BackendCertificate = "authority.pem" });
        await trusting.Backend.CheckDependenciesAsync();
    }

    [Fact]
    public async Task With_its_own_certificate_a_game_trusts_nothing_else_that_the_system_trusts()
    {
        using var stranger = new TempCertificateFile();
        var service = hosted.Server.CertificateFile;

        // The system of the game trusts the service's authority: a game without a certificate of its own takes the service.
        Assert.Null(await TrustCheck.RunAsync(service, Address, null));
        Assert.Contains("is unavailable", await TrustCheck.RunAsync(service, Address, stranger.Path));
        Assert.Null(await TrustCheck.RunAsync(stranger.Path, Address, service));

        // Nor does it take the service's own certificate for an authority of other certificates.
        var own = Sandbox.PathOf("service.pem");
        File.WriteAllText(own, (await PresentedCertificateAsync()).ExportCertificatePem());
        Assert.Null(await TrustCheck.RunAsync(stranger.Path, Address, own));
    }

    private async Task<System.Security.Cryptography.X509Certificates.X509Certificate2> PresentedCertificateAsync()
    {
        var address = new Uri(Address);
        using var connection = new TcpClient();
        await connection.ConnectAsync(address.Host, address.Port);
        await using var tls = new System.Net.Security.SslStream(connection.GetStream(), false, (_, _, _, _) => true);
        await tls.AuthenticateAsClientAsync(address.Host);
        return System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadCertificate(tls.RemoteCertificate!.GetRawCertData());
    }

    /// <summary>
    /// A certificate authority that issued nothing of the service's, in a folder of its own: a game that is given it as its system's
    /// trust reads every file beside it.
    /// </summary>
    private sealed class TempCertificateFile : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("qzr-authority-");

        public TempCertificateFile()
        {
            using var other = QZR.Server.SelfMadeCertificate.For("127.0.0.1");
            Path = System.IO.Path.Combine(_folder.FullName, "authority.pem");
            File.WriteAllText(Path, other.AuthorityPem);
        }

        public string Path { get; }

        public void Dispose() => _folder.Delete(recursive: true);
    }
}
