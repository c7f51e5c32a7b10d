using Npgsql;
using QZR.Playtest.Load;

namespace QZR.Services.Tests;

/// <summary>The one hosted backend, database and web service, that the hosted backend's tests take turns on.</summary>
public sealed class HostedBackend : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public HostedBackend() => Server = new TempBackend(_sandbox.PathOf("config"));

    internal TempBackend Server { get; }

    public static object? Run(NpgsqlConnection connection, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>Removes every player, and gives the service's address.</summary>
    public string Emptied()
    {
        using var admin = Server.ConnectAsAdmin();
        Run(admin, "TRUNCATE qzr_private.accounts CASCADE");
        return Server.Address;
    }

    /// <summary>A game's options, pointed at the service and trusting its certificate.</summary>
    public PlatformOptions Options(PlatformOptions options) => Server.Options(options);

    /// <summary>Runs ./host again, with the configuration that the tests share.</summary>
    public void Rehost() => Server.Host(_sandbox.PathOf("config"));

    public void Dispose()
    {
        Server.Dispose();
        _sandbox.Dispose();
    }
}

[CollectionDefinition(nameof(HostedBackend))]
public sealed class HostedBackendCollection : ICollectionFixture<HostedBackend>;
