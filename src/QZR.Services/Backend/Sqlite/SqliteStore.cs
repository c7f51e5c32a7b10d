using Microsoft.Data.Sqlite;

namespace QZR.Services;

/// <summary>The embedded backend: accounts and records in one file that several games may share, configuration from a folder.</summary>
internal sealed class SqliteStore(string file, PlatformOptions options) : IBackendStore
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, password_hash TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS records (path TEXT PRIMARY KEY, owner TEXT, value TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS records_by_owner ON records (owner);
        """;

    // The cheater flag belongs to the account, and only the host sets or clears it (docs/hosting.md); the account's leaderboard
    // record says so at once. Files of older versions had the flag in that record alone, where the host set it: it moves over.
    private const string CheaterFlag = """
        ALTER TABLE accounts ADD COLUMN cheater INTEGER NOT NULL DEFAULT 0;
        UPDATE accounts SET cheater = 1 WHERE id IN (SELECT owner FROM records
            WHERE path = 'leaderboard_users/' || owner || '/QZRLeaderBoardData'
                AND CASE WHEN json_valid(value) THEN json_type(value, '$.IsCheater') END = 'true');
        CREATE TRIGGER cheater_flag AFTER UPDATE OF cheater ON accounts WHEN OLD.cheater IS NOT NEW.cheater
        BEGIN
            UPDATE records SET value = json_set(value, '$.IsCheater', json(CASE WHEN NEW.cheater THEN 'true' ELSE 'false' END))
            WHERE path = 'leaderboard_users/' || NEW.id || '/QZRLeaderBoardData'
                AND CASE WHEN json_valid(value) THEN json_type(value) END = 'object';
        END;
        """;

    // A marked account takes no part in the main event: its results there go when the host marks it, and it may write no more.
    // Accounts marked before this trigger was made lose theirs when it is.
    private const string CheaterEvent = """
        CREATE TRIGGER cheater_event AFTER UPDATE OF cheater ON accounts WHEN NEW.cheater AND NOT OLD.cheater
        BEGIN
            DELETE FROM records WHERE owner = NEW.id AND path >= 'main_event/' AND path < 'main_event0';
        END;
        DELETE FROM records WHERE owner IN (SELECT id FROM accounts WHERE cheater) AND path >= 'main_event/' AND path < 'main_event0';
        """;

    // The version of each public table, moved with any change to its records, however it is made: a game that holds the current
    // version need not read the table again. The first version of a file is chosen at random, so that another file does not repeat
    // the versions of this one.
    private const string TableVersions = """
        CREATE TABLE table_versions (name TEXT PRIMARY KEY, version INTEGER NOT NULL);
        INSERT INTO table_versions VALUES ('leaderboard_users', abs(random() % 281474976710656)), ('main_event', abs(random() % 281474976710656));
        CREATE TRIGGER public_table_insert AFTER INSERT ON records
        BEGIN
            UPDATE table_versions SET version = version + 1 WHERE substr(NEW.path, 1, length(name) + 1) = name || '/';
        END;
        CREATE TRIGGER public_table_update AFTER UPDATE ON records
            WHEN OLD.path IS NOT NEW.path OR OLD.owner IS NOT NEW.owner OR OLD.value IS NOT NEW.value
        BEGIN
            UPDATE table_versions SET version = version + 1
            WHERE substr(OLD.path, 1, length(name) + 1) = name || '/' OR substr(NEW.path, 1, length(name) + 1) = name || '/';
        END;
        CREATE TRIGGER public_table_delete AFTER DELETE ON records
        BEGIN
            UPDATE table_versions SET version = version + 1 WHERE substr(OLD.path, 1, length(name) + 1) = name || '/';
        END;
        """;

    // '0' is the character after '/', so the range is exactly the paths below @0.
    private const string AtOrBelow = "path = @0 OR (path > @0 || '/' AND path < @0 || '0')";

    private readonly ConfigFolder _config = new(options.ConfigFolder);
    private SqliteConnection? _connection;
    private string? _userId;

    // Whether this store made the file, which holds nothing yet.
    private bool _made;

    private string UserId => _userId ?? throw new RefusedException("Nobody is signed in.");

    private SqliteConnection Connection => _connection ??= Connect();

    public void Check() => Attempt(() => Connection);

    public string CreateUser(Credential credential) => Attempt(() =>
    {
        AccessRules.CheckCredential(credential);
        var id = Guid.NewGuid().ToString("N");
        var hash = PasswordHash.Create(credential.Password, options.PasswordIterations);
        var added = Execute(
            "INSERT INTO accounts (id, email, password_hash) VALUES (@0, @1, @2) ON CONFLICT DO NOTHING", id, credential.Email, hash);
        AccessRules.Require(added == 1, "The e-mail address is already in use.");
        return _userId = id;
    });

    public string SignIn(Credential credential) => Attempt(() =>
    {
        var accounts = Query("SELECT id, password_hash FROM accounts WHERE email = @0", credential.Email);
        if (accounts is [])
        {
            throw new UnknownAccountException(holdsNoAccount: ForgetIfEmpty());
        }

        return accounts is [var (id, hash)] && PasswordHash.Matches(credential.Password, hash)
            ? _userId = id
            : throw new RefusedException("The e-mail address or the password is wrong.");
    });

    // A file that this store made a moment ago, for an account that it turns out not to hold, goes again, so that a folder opened
    // with the wrong backend is left as it was. True when the file holds no account.
    private bool ForgetIfEmpty()
    {
        using (var count = Command("SELECT count(*) FROM accounts", []))
        {
            if (count.ExecuteScalar() is not 0L)
            {
                return false;
            }
        }

        if (_made)
        {
            _connection?.Dispose();
            _connection = null;
            _made = false;
            foreach (var part in new[] { "", "-wal", "-shm" })
            {
                File.Delete(Path.GetFullPath(file) + part);
            }
        }

        return true;
    }

    public List<StoredRecord> Read(string path) => Attempt(() =>
    {
        AccessRules.CheckRead(UserId, path);
        return Query($"SELECT path, value FROM records WHERE {AtOrBelow} ORDER BY path", path)
            .ConvertAll(row => new StoredRecord(row.First, row.Second));
    });

    public VersionedRecords? ReadIfChanged(string path, string? version) => Attempt(() =>
    {
        AccessRules.CheckRead(UserId, path);

        // One snapshot for both, so that no change falls between the version and the records.
        using var transaction = Connection.BeginTransaction(deferred: true);
        using var read = Command("SELECT 'v' || version FROM table_versions WHERE name = @0", [path]);
        var current = read.ExecuteScalar() as string;
        var records = current is not null && current == version ? null : Read(path);
        transaction.Commit();
        return records is null ? null : new VersionedRecords(current, records);
    });

    public void Update(StoredRecord[] records) => Attempt(() =>
    {
        using var transaction = Connection.BeginTransaction();
        foreach (var given in records)
        {
            AccessRules.CheckWrite(UserId, given);
            AccessRules.Require(
                !AccessRules.IsMainEventRecord(given.Path) || !IsCheater(),
                "A player marked as a cheater takes no part in the main event.");
            var record = AccessRules.Stored(given, AccessRules.IsLeaderboardRecord(given.Path) ? IsCheater() : null);
            AccessRules.CheckWrite(UserId, record);
            Execute("INSERT INTO records VALUES (@0, @1, @2) ON CONFLICT DO UPDATE SET value = @2", record.Path, UserId, record.Text);
        }

        using var withinQuota = Command(
            "SELECT count(*) <= @1 AND total(octet_length(value)) <= @2 FROM records WHERE owner = @0",
            [UserId, AccessRules.MaxRecordsPerPlayer, AccessRules.MaxBytesPerPlayer]);
        AccessRules.Require(withinQuota.ExecuteScalar() is 1L, "The player has no room for more records.");
        transaction.Commit();
        return true;
    });

    private bool IsCheater()
    {
        using var flag = Command("SELECT cheater FROM accounts WHERE id = @0", [UserId]);
        return flag.ExecuteScalar() is 1L;
    }

    public void Remove(string path) => Attempt(() =>
    {
        AccessRules.CheckRemove(UserId, path);
        return Execute($"DELETE FROM records WHERE {AtOrBelow}", path);
    });

    public Dictionary<string, string> ReadConfig() => Attempt(_config.ReadDocuments);

    public byte[]? ReadFile(string path) => Attempt(() => _config.ReadFile(path));

    public void Dispose() => _connection?.Dispose();

    private SqliteConnection Connect()
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _made = !File.Exists(path);

        // Its journal files take the mode of the database file.
        PrivateFiles.Ensure(path);
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 10 };
        var connection = new SqliteConnection(address.ConnectionString);
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA synchronous = {(options.FlushToDisk ? "FULL" : "OFF")}; PRAGMA journal_mode = WAL; {Schema}";
            command.ExecuteNonQuery();
            AddCheaterFlag(connection);
            AddCheaterEvent(connection);
            Upgrade(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'table_versions'", TableVersions);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void AddCheaterFlag(SqliteConnection connection) => Upgrade(
        connection, "SELECT count(*) FROM pragma_table_info('accounts') WHERE name = 'cheater'", CheaterFlag);

    private static void AddCheaterEvent(SqliteConnection connection) => Upgrade(
        connection, "SELECT count(*) FROM sqlite_master WHERE type = 'trigger' AND name = 'cheater_event'", CheaterEvent);

    /// <summary>Runs <paramref name="upgrade"/> on a file whose <paramref name="check"/> counts nothing yet.</summary>
    private static void Upgrade(SqliteConnection connection, string check, string upgrade)
    {
        using var command = connection.CreateCommand();
        command.CommandText = check;
        if (command.ExecuteScalar() is not 0L)
        {
            return;
        }

        // Another game on the same file may be doing the same: the second to take the lock finds it done.
        using var transaction = connection.BeginTransaction();
        command.Transaction = transaction;
        if (command.ExecuteScalar() is 0L)
        {
            command.CommandText = upgrade;
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"@{index}", value)));
        return command;
    }

    private int Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    private List<(string First, string Second)> Query(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }

        return rows;
    }

    private T Attempt<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ServiceException($"The backend in {file} cannot be used: {error.Message}", StorageTroubles.CauseOf(file, error));
        }
    }
}
