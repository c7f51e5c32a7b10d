using System.Web;
using Npgsql;

namespace QZR.Services;

/// <summary>Reads postgresql://user:password@host:port/database?sslmode=...&amp;sslrootcert=... No message ever quotes it.</summary>
internal static class PostgresAddress
{
    // Set on every connection, because any player can change the shared role's own defaults.
    private const string SessionOptions = "-c synchronous_commit=on -c default_transaction_read_only=off -c statement_timeout=8s "
        + @"-c default_transaction_isolation=read\ committed -c search_path=pg_catalog -c local_preload_libraries= "
        + "-c log_parameter_max_length_on_error=0";

    /// <summary>Also true of what was only meant as an address, lest a password end up as the name of a file.</summary>
    public static bool IsMeant(string address) =>
        address.Contains("://") || address.Contains("password=", StringComparison.OrdinalIgnoreCase);

    public static NpgsqlConnectionStringBuilder Parse(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("postgresql" or "postgres") || uri.Host == "")
        {
            throw new ServiceException("The backend must be a file, or an address like postgresql://qzr_game:password@host/qzr.");
        }

        var login = uri.UserInfo.Split(':', 2).Select(Uri.UnescapeDataString).ToArray();
        var database = Uri.UnescapeDataString(uri.AbsolutePath.Trim('/'));
        var query = HttpUtility.ParseQueryString(uri.Query);
        return new NpgsqlConnectionStringBuilder
        {
            Host = uri.IdnHost,
            Port = uri.Port > 0 ? uri.Port : NpgsqlConnection.DefaultPort,
            Database = database == "" ? "qzr" : database,
            Username = login[0] == "" ? "qzr_game" : login[0],
            Password = login.ElementAtOrDefault(1),
            SslMode = ParseSslMode(query["sslmode"] ?? (uri.IsLoopback ? "prefer" : "verify-full")),
            RootCertificate = query["sslrootcert"],
            GssEncryptionMode = GssEncryptionMode.Disable,
            Options = SessionOptions,
            MaxPoolSize = 1,
            ConnectionIdleLifetime = 2,
            ConnectionPruningInterval = 1,
            NoResetOnClose = true,
            Timeout = 5,
            CommandTimeout = 10,
            CancellationTimeout = -1,
        };
    }

    private static SslMode ParseSslMode(string name) =>
        Enum.TryParse(name.Replace("-", ""), ignoreCase: true, out SslMode mode) && Enum.IsDefined(mode)
            ? mode
            : throw new ServiceException("The backend's sslmode must be disable, prefer, require, verify-ca or verify-full.");
}
