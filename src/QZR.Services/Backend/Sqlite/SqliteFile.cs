using Microsoft.Data.Sqlite;

namespace QZR.Services;

/// <summary>Opens the SQLite files of the game, each readable by its user alone, with a journal that is written ahead.</summary>
internal static class SqliteFile
{
    /// <summary>Opens the file, creating it empty where there is none, and runs <paramref name="setup"/> on it.</summary>
    /// <param name="synchronous">How far a commit waits for the disk: FULL, NORMAL or OFF.</param>
    /// <param name="alone">
    /// No other process opens the file while this one has it, as the data folder's lock makes it so for the files in it. The
    /// journal's index then stays in this process's memory, and no file beside it is mapped: a write into a mapped file that the
    /// disk stops taking (made immutable, or remounted read-only) ends the process at once, where a write to the journal that fails
    /// is an error like any other, and the next commit after the disk takes writes again succeeds. Other processes, and the sqlite3
    /// tool, find the file locked until the connection closes; other connections of this process use it as ever.
    /// </param>
    public static SqliteConnection Open(string path, bool alone, string synchronous, string setup, int timeoutSeconds = 30)
    {
        // Its journal files take the mode of the database file.
        PrivateFiles.Ensure(path);
        var address = new SqliteConnectionStringBuilder
        {
            DataSource = alone && !OperatingSystem.IsWindows() ? ExclusiveAddress(path) : path,
            Pooling = false,
            DefaultTimeout = timeoutSeconds,
        };
        var connection = new SqliteConnection(address.ConnectionString);
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA synchronous = {synchronous}; PRAGMA journal_mode = WAL; {setup}";
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // The file system layer that holds one lock on the file for the whole process, and the journal's index in its memory. The
    // path is a URI's: its own '%', '?' and '#' are escaped. Windows has no such layer, and maps the index as before.
    private static string ExclusiveAddress(string path)
    {
        var escaped = Path.GetFullPath(path).Replace("%", "%25").Replace("?", "%3F").Replace("#", "%23");
        return $"file://{escaped}?vfs=unix-excl";
    }
}
