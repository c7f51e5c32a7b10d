using System.Data;
using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;
using Npgsql;

namespace QZR.Services;

/// <summary>
/// The hosted backend, through the functions of schema.sql. A connection is let go after two idle seconds: a game calls about twice
/// a minute, so a server carries far more players than it has connections.
/// </summary>
internal sealed class PostgresStore(NpgsqlConnectionStringBuilder address) : IBackendStore
{
    private const int SchemaVersion = 1;
    private const string Refused = "QZ001";
    private const string UnknownToken = "QZ002";

    private NpgsqlDataSource? _source;
    private Credential? _credential;
    private string _token = "";

    private string Name => $"The backend at {address.Host}:{address.Port}";

    public void Check()
    {
        if (Query("SELECT qzr.version()", row => row.GetInt32(0)) is not [SchemaVersion])
        {
            throw new ServiceException($"{Name} is set up for another version of the game.");
        }
    }

    public string CreateUser(Credential credential) => Authenticate("SELECT * FROM qzr.create_user($1, $2)", credential);

    public string SignIn(Credential credential) => Authenticate("SELECT * FROM qzr.sign_in($1, $2)", credential);

    public List<StoredRecord> Read(string path) =>
        QuerySignedIn("SELECT * FROM qzr.read_node($1, $2)", row => new StoredRecord(row.GetString(0), row.GetString(1)), path);

    public void Update(StoredRecord[] records) => QuerySignedIn(
        "SELECT qzr.update_records($1, $2, $3)",
        _ => true,
        Array.ConvertAll(records, record => record.Path),
        Array.ConvertAll(records, record => record.Text));

    public void Remove(string path) => QuerySignedIn("SELECT qzr.remove_node($1, $2)", _ => true, path);

    public Dictionary<string, string> ReadConfig() =>
        Query("SELECT * FROM qzr.read_config()", row => (row.GetString(0), row.GetString(1))).ToDictionary();

    public byte[]? ReadFile(string path) => Query("SELECT qzr.read_file($1)", row => row.GetFieldValue<byte[]>(0), path).FirstOrDefault();

    public void Dispose() => _source?.Dispose();

    private static List<T> Execute<T>(NpgsqlConnection connection, string sql, Func<NpgsqlDataReader, T> read, object[] values)
    {
        using var command = new NpgsqlCommand(sql, connection);
        command.Parameters.AddRange(Array.ConvertAll(values, value => new NpgsqlParameter { Value = value }));
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        // Only the end of the answer says that the transaction was committed.
        reader.NextResult();
        return rows;
    }

    private string Authenticate(string sql, Credential credential)
    {
        (var userId, _token) = Query(sql, row => (row.GetString(0), row.GetString(1)), credential.Email, credential.Password)[0];
        _credential = credential;
        return userId;
    }

    private List<T> QuerySignedIn<T>(string sql, Func<NpgsqlDataReader, T> read, params object[] values)
    {
        try
        {
            return Query(sql, read, [_token, .. values]);
        }
        catch (RefusedException error) when (error.InnerException is PostgresException { SqlState: UnknownToken } && _credential != null)
        {
            // The server keeps only an account's latest few tokens.
            SignIn(_credential);
            return Query(sql, read, [_token, .. values]);
        }
    }

    private List<T> Query<T>(string sql, Func<NpgsqlDataReader, T> read, params object[] values)
    {
        try
        {
            using var connection = Connect();
            try
            {
                return Execute(connection, sql, read, values);
            }
            catch (NpgsqlException error) when (connection.State != ConnectionState.Open && error.InnerException is not TimeoutException)
            {
                // The kept connection may date from before a restart of the server. No call does harm when it runs twice.
                using var fresh = Connect();
                return Execute(fresh, sql, read, values);
            }
        }
        catch (PostgresException error) when (error.SqlState is Refused or UnknownToken)
        {
            throw new RefusedException(error.MessageText, error);
        }
        catch (Exception error)
            when (error is NpgsqlException or SocketException or IOException or TimeoutException or CryptographicException)
        {
            throw new ServiceException($"{Name} is unavailable: {(error as PostgresException)?.MessageText ?? error.Message}", error);
        }
    }

    private NpgsqlConnection Connect()
    {
        _source ??= new NpgsqlSlimDataSourceBuilder(address.ConnectionString)
            .EnableArrays()
            .EnableTransportSecurity()
            .ConfigureTypeLoading(types => types.EnableTypeLoading(false))
            .Build();
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return _source.OpenConnection();
            }
            catch (PostgresException error)
                when (error.SqlState == PostgresErrorCodes.TooManyConnections && waited.Elapsed.TotalSeconds < address.Timeout)
            {
                Thread.Sleep(Random.Shared.Next(50, 250));
            }
        }
    }
}
