using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Npgsql;

namespace QZR.Playtest.Load;

/// <summary>
/// A throw-away database of the hosted backend on loopback, set up by ./host. It is gone when disposed, or when this process dies.
/// </summary>
internal sealed class TempPostgres : IDisposable
{
    private static readonly string Repository = FindRepository();

    private readonly string _adminPassword = RandomNumberGenerator.GetHexString(32);
    private readonly Process _script;

    /// <param name="configFolder">What to publish; the game's own configuration when null.</param>
    public TempPostgres(string? configFolder = null)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        _script = Launch("scripts/temp-postgres", Port.ToString());
        Start();
        Host(configFolder);
    }

    public int Port { get; }

    /// <summary>The web service's, with characters that need care in SQL, in a shell and in a connection string.</summary>
    public string ServerPassword { get; } = "'$@:/;\\ " + RandomNumberGenerator.GetHexString(32);

    /// <summary>What the web service connects with.</summary>
    public string ServerDatabase => new NpgsqlConnectionStringBuilder($"Host=127.0.0.1;Port={Port};Database=qzr")
    {
        Username = "qzr_server",
        Password = ServerPassword,
    }.ConnectionString;

    public void Start() => Tell("start");

    /// <summary>Stops the server as a crash would.</summary>
    public void Stop() => Tell("stop");

    public void Host(string? configFolder)
    {
        using var host = Launch("host", "qzr", configFolder ?? "");
        host.WaitForExit();
        if (host.ExitCode != 0)
        {
            throw new InvalidOperationException("./host failed.");
        }
    }

    public NpgsqlConnection ConnectAsAdmin() => Connect("postgres", _adminPassword);


    public void Dispose()
    {
        _script.StandardInput.Close();
        _script.WaitForExit();
        _script.Dispose();
    }

    private static string FindRepository()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "QZR.slnx")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("This program must run inside the repository.");
        }

        return folder;
    }

    private NpgsqlConnection Connect(string user, string password)
    {
        var address = new NpgsqlConnectionStringBuilder($"Host=127.0.0.1;Port={Port};Database=qzr;Pooling=false")
        {
            Username = user,
            Password = password,
            GssEncryptionMode = GssEncryptionMode.Disable,
        };
        var connection = new NpgsqlConnection(address.ConnectionString);
        connection.Open();
        return connection;
    }

    private void Tell(string command)
    {
        _script.StandardInput.WriteLine(command);
        _ = _script.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The throw-away PostgreSQL did not {command}.");
    }

    private Process Launch(string script, params string[] arguments) => Process.Start(
        new ProcessStartInfo(Path.Combine(Repository, script), arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["PGHOST"] = "127.0.0.1",
                ["PGPORT"] = Port.ToString(),
                ["PGUSER"] = "postgres",
                ["PGPASSWORD"] = _adminPassword,
                ["QZR_SERVER_PASSWORD"] = ServerPassword,
            },
        })!;
}
