using System.Net;
using Npgsql;
using QZR.Server;
using QZR.Services;

namespace QZR.Playtest.Load;

/// <summary>
/// A throw-away hosted backend on loopback: the database, set up by ./host, and the web service in front of it, over TLS with a
/// certificate made for the occasion. Games reach it only through the service, as players do.
/// </summary>
internal sealed class TempBackend : IDisposable
{
    private readonly SelfMadeCertificate _certificate = SelfMadeCertificate.For("127.0.0.1");
    private readonly string _folder = Directory.CreateTempSubdirectory("qzr-backend-").FullName;
    private readonly bool _ownProcess;
    private Service? _service;
    private ServiceProcess? _process;
    private int _port;

    /// <param name="configFolder">What to publish; the game's own configuration when null.</param>
    /// <param name="limits">Unless given, those of a real service for requests and accounts, but with a loopback address that may
    /// make as many accounts as the tests do.</param>
    /// <param name="ownProcess">Whether the service runs as a process of its own, as a host runs it, rather than in this one.</param>
    public TempBackend(string? configFolder = null, ServiceLimits? limits = null, bool ownProcess = false)
    {
        _ownProcess = ownProcess;
        Limits = limits ?? new ServiceLimits
        {
            RequestsPerAddress = 1000,
            SignInsPerAddress = 10_000,
            SignInBurst = 1000,
            AccountsPerAddress = 10_000,
        };
        Database = new TempPostgres(configFolder);
        CertificateFile = Path.Combine(_folder, "authority.pem");
        File.WriteAllText(CertificateFile, _certificate.AuthorityPem);
        StartService();
    }

    public TempPostgres Database { get; }

    /// <summary>What a player passes as the backend.</summary>
    public string Address => $"https://127.0.0.1:{_port}";

    /// <summary>The authority that issued the service's certificate, for BACKEND_CERTIFICATE.</summary>
    public string CertificateFile { get; }

    public ServiceLimits Limits { get; }

    /// <summary>Whether the service, run as a process of its own, ended by itself.</summary>
    public bool HasEnded => _process?.HasEnded == true;

    /// <summary>The service's process, when it runs in one of its own.</summary>
    public int? ServiceProcessId => _process?.Id;

    /// <summary>What the service's process wrote to its console so far.</summary>
    public string Console => _process?.Console ?? "";

    /// <summary>More environment variables of the service's process at its next start, such as a limit of its memory.</summary>
    public IReadOnlyDictionary<string, string> MoreSettings { get; set; } = new Dictionary<string, string>();

    /// <summary>A game's options, pointed at this backend.</summary>
    public PlatformOptions Options(PlatformOptions options) => options with { Backend = Address, BackendCertificate = CertificateFile };

    /// <summary>Another copy of the service, on the same database and at an address of its own.</summary>
    public Service StartCopy(ServiceLimits? limits = null) => Service.StartAsync(Settings(0, limits ?? Limits)).GetAwaiter().GetResult();

    /// <summary>Starts the service and its database again, at the same address.</summary>
    public void Start()
    {
        Database.Start();
        StartService();
    }

    /// <summary>Stops the service and its database, as a crash of the machine would.</summary>
    public void Stop()
    {
        StopService();
        Database.Stop();
    }

    /// <summary>
    /// At first at a port that the system gives no connection or listener of its own choosing, so that none can take it while the
    /// service is stopped; another that a server holds already is tried in its place. Later at the same port.
    /// </summary>
    public void StartService()
    {
        for (var tries = 1; ; tries++)
        {
            var port = _port == 0 ? TempPostgres.UnassignedPort() : _port;
            try
            {
                if (_ownProcess)
                {
                    var settings = Environment(Limits);
                    foreach (var (name, value) in MoreSettings)
                    {
                        settings[name] = value;
                    }

                    _process = new ServiceProcess(Database.ServerDatabase, _certificate, settings, port: port);
                }
                else
                {
                    _service = Service.StartAsync(Settings(port, Limits)).GetAwaiter().GetResult();
                }

                _port = port;
                return;
            }
            catch (Exception error) when (_port == 0 && tries < 20 && IsTaken(error))
            {
            }
        }
    }

    public void StopService()
    {
        Interlocked.Exchange(ref _process, null)?.Dispose();
        if (Interlocked.Exchange(ref _service, null) is { } service)
        {
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    public NpgsqlConnection ConnectAsAdmin() => Database.ConnectAsAdmin();

    public void Host(string? configFolder) => Database.Host(configFolder);

    public void Dispose()
    {
        StopService();
        Database.Dispose();
        _certificate.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The limits as the environment variables of docs/hosting.md.</summary>
    private static Dictionary<string, string> Environment(ServiceLimits limits) => new()
    {
        ["QZR_SERVER_REQUESTS_PER_ADDRESS"] = $"{limits.RequestsPerAddress}",
        ["QZR_SERVER_REQUESTS_PER_ACCOUNT"] = $"{limits.RequestsPerAccount}",
        ["QZR_SERVER_SIGN_INS_PER_ADDRESS"] = $"{limits.SignInsPerAddress}",
        ["QZR_SERVER_ACCOUNTS_PER_ADDRESS"] = $"{limits.AccountsPerAddress}",
        ["QZR_SERVER_CONNECTIONS_PER_ADDRESS"] = $"{limits.ConnectionsPerAddress}",
        ["QZR_SERVER_TABLE_READS_PER_ADDRESS"] = $"{limits.TableReadsPerAddress}",
    };

    // As the listener says it, in this process or on the console of a process of its own, which the failure carries.
    private static bool IsTaken(Exception error) => error.ToString().Contains("address already in use", StringComparison.OrdinalIgnoreCase);

    private ServiceSettings Settings(int port, ServiceLimits limits) => new()
    {
        Database = Database.ServerDatabase,
        Certificate = _certificate.Service,
        Endpoint = new IPEndPoint(IPAddress.Loopback, port),
        Limits = limits,
    };
}
