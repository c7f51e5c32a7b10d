using Microsoft.Data.Sqlite;

namespace QZR.Services;

/// <summary>
/// The records that the server has not taken yet, by account, in a SQLite file of the data folder. Every change is one transaction,
/// so a killed game leaves either all of a change or none of it.
/// </summary>
internal sealed class OutboxFile(string path, bool flushToDisk) : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS kept (owner TEXT NOT NULL, path TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (owner, path));
        """;

    private SqliteConnection? _connection;

    public string Path => path;

    public StoredRecord[] Read(string owner) => Attempt("read", () =>
    {
        if (_connection is null && !File.Exists(path))
            return [];
        using var command = Command("SELECT path, value FROM kept WHERE owner = @0 ORDER BY path", owner);
        using var reader = command.ExecuteReader();
        var records = new List<StoredRecord>();
        while (reader.Read())
            records.Add(new StoredRecord(reader.GetString(0), reader.GetString(1)));
        return records.ToArray();
    });

    /// <summary>Adds the records, each in place of an earlier one of the same path.</summary>
    public void Keep(string owner, IEnumerable<StoredRecord> records) => Change(owner, records,
        "INSERT INTO kept VALUES (@0, @1, @2) ON CONFLICT DO UPDATE SET value = @2");

    /// <summary>Removes the records that were sent, unless they have been kept again with another text meanwhile.</summary>
    public void Clear(string owner, IEnumerable<StoredRecord> sent) => Change(owner, sent,
        "DELETE FROM kept WHERE owner = @0 AND path = @1 AND value = @2");

    /// <summary>Removes what lies at or below a path that has been removed on the server.</summary>
    public void ClearBelow(string owner, string node) => Change(owner, [new StoredRecord(node, "")],
        "DELETE FROM kept WHERE owner = @0 AND (path = @1 OR (path > @1 || '/' AND path < @1 || '0'))");

    public void Dispose() => _connection?.Dispose();

    private void Change(string owner, IEnumerable<StoredRecord> records, string sql) => Attempt("written", () =>
    {
        using var transaction = Connection().BeginTransaction();
        foreach (var record in records)
        {
            using var command = Command(sql, owner, record.Path, record.Text);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
        return true;
    });

    private SqliteConnection Connection()
    {
        if (_connection != null)
            return _connection;
        PrivateFiles.Ensure(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA synchronous = {(flushToDisk ? "FULL" : "NORMAL")}; PRAGMA journal_mode = WAL; {Schema}";
            command.ExecuteNonQuery();
            return _connection = connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = Connection().CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"@{index}", value)));
        return command;
    }

    private T Attempt<T>(string verb, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A connection that failed may hold a half-begun transaction; the next change starts afresh.
            _connection?.Dispose();
            _connection = null;
            throw new ServiceException(
                $"The progress kept in {path} cannot be {verb}: {error.Message}", StorageTroubles.CauseOf(path, error));
        }
    }
}
