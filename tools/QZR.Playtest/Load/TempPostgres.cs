using System.Diagnostics;
using System.Security.Cryptography;
using Npgsql;

namespace QZR.Playtest.Load;

/// <summary>
/// A throw-away database of the hosted backend on loopback, set up by ./host. It is gone when disposed, or when this process dies.
/// </summary>
internal sealed class TempPostgres : IDisposable
{
    private const string EphemeralPorts = "/proc/sys/net/ipv4/ip_local_port_range";
    private static readonly string Repository = FindRepository();
    private static readonly string PortClaims = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "qzr-port-claims")).FullName;
    private static readonly List<FileStream> Claims = [];

    private readonly string _adminPassword = RandomNumberGenerator.GetHexString(32);
    private readonly Process _script;

    /// <param name="configFolder">What to publish; the game's own configuration when null.</param>
    public TempPostgres(string? configFolder = null)
    {
        _script = Launch("scripts/temp-postgres");
        for (var tries = 1; Port == 0; tries++)
        {
            var port = UnassignedPort();
            if (Tell($"start {port}") == "done")
            {
                Port = port;
            }
            else if (tries == 20)
            {
                throw new InvalidOperationException("The throw-away PostgreSQL found every port that it tried taken.");
            }
        }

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

    /// <summary>Starts the server again, at its port.</summary>
    public void Start()
    {
        if (Tell($"start {Port}") != "done")
        {
            throw new InvalidOperationException($"Another program took port {Port} while the throw-away PostgreSQL was stopped.");
        }
    }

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

    /// <summary>
    /// A port that the system never gives a connection or a listener of its own choosing, so that none made elsewhere meanwhile takes
    /// it, and that no other test or tool of this machine has claimed: a service stopped for a while is started again at its port,
    /// and another run beside this one, choosing at random too, might take it meanwhile. A claim is a lock on a file, which this
    /// process holds until it ends. A server of some other program listening there already is still possible, and then the caller
    /// tries another.
    /// </summary>
    internal static int UnassignedPort()
    {
        while (true)
        {
            var port = OutsideTheSystemsRange();
            var claim = Path.Combine(PortClaims, $"{port}.lock");
            try
            {
                var held = new FileStream(claim, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                lock (Claims)
                {
                    Claims.Add(held);
                }

                return port;
            }
            catch (IOException)
            {
                // Claimed by another run, or by another backend of this one.
            }
        }
    }

    private static int OutsideTheSystemsRange()
    {
        var (low, high) = (32768, 60999);
        if (File.Exists(EphemeralPorts) && File.ReadAllText(EphemeralPorts).Split('\t') is [var first, var last])
        {
            (low, high) = (int.Parse(first), int.Parse(last));
        }

        while (true)
        {
            var port = Random.Shared.Next(10_000, 65_536);
            if (port < low || port > high)
            {
                return port;
            }
        }
    }

    private string Tell(string command)
    {
        _script.StandardInput.WriteLine(command);
        return _script.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The throw-away PostgreSQL did not {command}.");
    }

    private Process Launch(string script, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(Repository, script), arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["PGHOST"] = "127.0.0.1",
                ["PGUSER"] = "postgres",
                ["PGPASSWORD"] = _adminPassword,
                ["QZR_SERVER_PASSWORD"] = ServerPassword,
            },
        };

        // The script's servers would listen at PGPORT before they are told a port.
        start.Environment.Remove("PGPORT");
        if (Port != 0)
        {
            start.Environment["PGPORT"] = Port.ToString();
        }

        return Process.Start(start)!;
    }
}
