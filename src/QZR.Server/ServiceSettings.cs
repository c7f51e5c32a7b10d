using System.Net;
using System.Security.Cryptography.X509Certificates;

namespace QZR.Server;

/// <summary>What a copy of the service is started with. Copies with the same settings are interchangeable.</summary>
public sealed record ServiceSettings
{
    /// <summary>An Npgsql connection string for the role qzr_server.</summary>
    public required string Database { get; init; }

    /// <summary>The service's certificate, with its private key.</summary>
    public required X509Certificate2 Certificate { get; init; }

    public IPEndPoint Endpoint { get; init; } = new(IPAddress.Any, 8443);

    /// <summary>Load balancers whose X-Forwarded-For is believed. The address of anyone else is the connection's own.</summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = [];

    public ServiceLimits Limits { get; init; } = new();

    /// <summary>From the environment variables that docs/hosting.md lists; the certificate from its files unless given.</summary>
    public static ServiceSettings FromEnvironment(Func<string, string?> read, X509Certificate2? certificate = null)
    {
        string Required(string name) => read(name) is { Length: > 0 } value
            ? value
            : throw new ArgumentException($"The environment variable {name} is not set: see docs/hosting.md.");

        var database = new Npgsql.NpgsqlConnectionStringBuilder(Required("QZR_SERVER_DATABASE"));
        if (string.IsNullOrEmpty(database.Password) && read("QZR_SERVER_PASSWORD") is { Length: > 0 } password)
        {
            database.Password = password;
        }

        var defaults = new ServiceLimits();
        int Limit(string name, int fallback) => read(name) is { Length: > 0 } value ? int.Parse(value) : fallback;
        return new ServiceSettings
        {
            Database = database.ConnectionString,
            Certificate = certificate
                ?? X509Certificate2.CreateFromPemFile(Required("QZR_SERVER_CERTIFICATE"), Required("QZR_SERVER_CERTIFICATE_KEY")),
            Endpoint = IPEndPoint.Parse(read("QZR_SERVER_LISTEN") is { Length: > 0 } listen ? listen : "0.0.0.0:8443"),
            Proxies = (read("QZR_SERVER_PROXIES") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(IPAddress.Parse).ToList(),
            Limits = new ServiceLimits
            {
                RequestsPerAddress = Limit("QZR_SERVER_REQUESTS_PER_ADDRESS", defaults.RequestsPerAddress),
                RequestsPerAccount = Limit("QZR_SERVER_REQUESTS_PER_ACCOUNT", defaults.RequestsPerAccount),
                SignInsPerAddress = Limit("QZR_SERVER_SIGN_INS_PER_ADDRESS", defaults.SignInsPerAddress),
                AccountsPerAddress = Limit("QZR_SERVER_ACCOUNTS_PER_ADDRESS", defaults.AccountsPerAddress),
                ConnectionsPerAddress = Limit("QZR_SERVER_CONNECTIONS_PER_ADDRESS", defaults.ConnectionsPerAddress),
                BodyMemoryBytes = read("QZR_SERVER_BODY_MEMORY_MB") is { Length: > 0 } megabytes
                    ? long.Parse(megabytes) * 1024 * 1024
                    : defaults.BodyMemoryBytes,
                TableReadsPerAddress = Limit("QZR_SERVER_TABLE_READS_PER_ADDRESS", defaults.TableReadsPerAddress),
            },
        };
    }
}

/// <summary>How much one address or one account may ask. Beyond it the service answers 429 with Retry-After.</summary>
public sealed record ServiceLimits
{
    /// <summary>Requests per second from one address (an IPv6 one counts by its /64), and twice as many in a burst.</summary>
    public int RequestsPerAddress { get; init; } = 50;

    /// <summary>Requests per minute of one signed-in account. A game makes about a dozen at its start and a few a minute after.</summary>
    public int RequestsPerAccount { get; init; } = 120;

    /// <summary>The burst of one account: a game's start, or a quick run of commits.</summary>
    public int AccountBurst { get; init; } = 40;

    /// <summary>Sign-ins and new accounts per minute from one address, each of which checks a password hash.</summary>
    public int SignInsPerAddress { get; init; } = 60;

    public int SignInBurst { get; init; } = 30;

    /// <summary>Tries at making an account from one address in any hour.</summary>
    public int AccountsPerAddress { get; init; } = 20;

    /// <summary>The bytes that the public tables' answers kept or being sent may take: an eighth of the service's memory when null.</summary>
    public long? AnswerBytes { get; init; }

    /// <summary>
    /// Connections held at once from one address (an IPv6 one counts by its /64). A game holds one or two; a school or a mobile
    /// carrier puts many games behind one address.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 1000;

    /// <summary>
    /// Reads of one table at once from one address. Each of a game's reads waits for the one before, but many games may share an
    /// address.
    /// </summary>
    public int TableReadsPerAddress { get; init; } = 10;

    /// <summary>Reads of one table at once by one account, whose game reads one at a time.</summary>
    public int TableReadsPerAccount { get; init; } = 2;

    /// <summary>How long a connection may wait for its next request. A game whose connection was closed opens another.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a new connection may take over its TLS handshake, and then a request over its headers.</summary>
    public TimeSpan HandshakeTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The largest request body: a whole player's records fit, with room for JSON.</summary>
    public long MaxBodyBytes { get; init; } = 6 * 1024 * 1024;

    /// <summary>
    /// The memory that request bodies may hold at once, over all connections; past it, a body is refused with 503 and Retry-After.
    /// A 32nd of what the process may use.
    /// </summary>
    public long BodyMemoryBytes { get; init; } = BodyBudget.ForMemory(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes);
}
