using System.Data;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using Npgsql;
using QZR.Services;

namespace QZR.Server;

/// <summary>
/// The functions of schema.sql, through one pool of connections. Each call is one statement, so that a copy of the service holds
/// nothing between calls.
/// </summary>
/// <param name="requests">Whose request a call serves: a call is given up once its request is gone, for nobody is left to take its
/// answer.</param>
internal sealed class Database(NpgsqlDataSource source, IHttpContextAccessor? requests = null)
{
    /// <summary>A refusal by the schema's rules: the message is the schema's own, and fit for the player.</summary>
    public const string Refused = "QZ001";

    public const string UnknownToken = "QZ002";

    public async Task<int> VersionAsync() => (await QueryAsync("SELECT qzr.version()", row => row.GetInt32(0)))[0];

    public async Task<SessionBody> CreateUserAsync(CredentialBody credential) =>
        (await QueryAsync("SELECT * FROM qzr.create_user($1, $2)", Session, credential.Email, credential.Password))[0];

    public async Task<SessionBody> SignInAsync(CredentialBody credential) =>
        (await QueryAsync("SELECT * FROM qzr.sign_in($1, $2)", Session, credential.Email, credential.Password))[0];

    public async Task<string?> AccountOfAsync(string token) =>
        (await QueryAsync("SELECT qzr.account_of($1)", row => row.IsDBNull(0) ? null : row.GetString(0), token))[0];

    public Task<List<StoredRecord>> ReadAsync(string token, string path) =>
        QueryAsync("SELECT * FROM qzr.read_node($1, $2)", row => new StoredRecord(row.GetString(0), row.GetString(1)), token, path);

    /// <summary>The version of a public table (schema.sql's table_versions), for a player who may read it.</summary>
    public async Task<long> TableVersionAsync(string token, string table) => (await QueryAsync(
        "SELECT qzr.table_version($1, $2)",
        row => row.IsDBNull(0) ? throw new ArgumentException($"{table} has no version.") : row.GetInt64(0),
        token,
        table))[0];

    /// <summary>A public table whole, as the body of an answer, and the version that it is.</summary>
    public Task<(long Version, byte[] Json)> ReadTableAsync(string token, string table) => Retried(async () =>
    {
        // One snapshot for both, so that no change falls between the version and the records.
        await using var connection = await source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.RepeatableRead);
        await using var version = new NpgsqlCommand("SELECT qzr.table_version($1, $2)", connection, transaction)
        {
            Parameters = { new() { Value = token }, new() { Value = table } },
        };
        var read = (long)(await version.ExecuteScalarAsync())!;
        await using var records = new NpgsqlCommand("SELECT * FROM qzr.read_node($1, $2)", connection, transaction)
        {
            Parameters = { new() { Value = token }, new() { Value = table } },
        };
        var json = new RecordsJson();
        await using (var rows = await records.ExecuteReaderAsync())
        {
            while (await rows.ReadAsync())
            {
                json.Add(rows.GetString(0), rows.GetString(1));
            }
        }

        await transaction.CommitAsync();
        return (read, json.ToArray());
    });

    public Task UpdateAsync(string token, StoredRecord[] records) => QueryAsync(
        "SELECT qzr.update_records($1, $2, $3)",
        _ => true,
        token,
        Array.ConvertAll(records, record => record.Path),
        Array.ConvertAll(records, record => record.Text));

    public Task RemoveAsync(string token, string path) => QueryAsync("SELECT qzr.remove_node($1, $2)", _ => true, token, path);

    public async Task<Dictionary<string, string>> ReadConfigAsync() =>
        (await QueryAsync("SELECT * FROM qzr.read_config()", row => (row.GetString(0), row.GetString(1)))).ToDictionary();

    public async Task<byte[]?> ReadFileAsync(string name) =>
        (await QueryAsync("SELECT qzr.read_file($1)", row => row.GetFieldValue<byte[]>(0), name)).FirstOrDefault();

    /// <summary>
    /// Whether the call was given up while it waited for a lock: the turn of its account (take_turn in schema.sql), behind others of
    /// the same account. The service's connections bound such a wait with lock_timeout; should a statement's time run out in the
    /// queue all the same, the function that it was in says so.
    /// </summary>
    public static bool IsTurnTooLate(PostgresException error) => error.SqlState == PostgresErrorCodes.LockNotAvailable
        || (error.SqlState == PostgresErrorCodes.QueryCanceled && error.Where?.Contains("take_turn", StringComparison.Ordinal) == true);

    /// <summary>A failure of the database itself, rather than a refusal: the service is then unavailable.</summary>
    public static bool IsOutage(Exception error) => error is NpgsqlException and not PostgresException { SqlState: Refused or UnknownToken }
        || error is SocketException or TimeoutException or IOException;

    private static SessionBody Session(NpgsqlDataReader row) => new(row.GetString(0), row.GetString(1));

    private Task<List<T>> QueryAsync<T>(string sql, Func<NpgsqlDataReader, T> read, params object[] values) =>
        Retried(() => ExecuteAsync(sql, read, values));

    private async Task<T> Retried<T>(Func<Task<T>> call)
    {
        try
        {
            return await call();
        }
        catch (NpgsqlException error) when (error is not PostgresException && error.IsTransient)
        {
            // The pooled connections may date from before a restart of the database, and are let go together. A call that runs
            // twice does no harm: at worst an account that was made just before the failure is refused as taken, and the game makes
            // another one at its next start.
            source.Clear();
            return await call();
        }
    }

    private CancellationToken Gone => requests?.HttpContext?.RequestAborted ?? default;

    private async Task<List<T>> ExecuteAsync<T>(string sql, Func<NpgsqlDataReader, T> read, object[] values)
    {
        var gone = Gone;
        await using var command = source.CreateCommand(sql);
        command.Parameters.AddRange(Array.ConvertAll(values, value => new NpgsqlParameter { Value = value }));
        await using var reader = await command.ExecuteReaderAsync(gone);
        var rows = new List<T>();
        while (await reader.ReadAsync(gone))
        {
            rows.Add(read(reader));
        }

        // Only the end of the answer says that the transaction was committed.
        await reader.NextResultAsync(gone);
        return rows;
    }
}
