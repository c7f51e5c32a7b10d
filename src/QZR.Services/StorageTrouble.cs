using System.Net.Http;
using System.Net.Sockets;
using System.Security.Authentication;
using Microsoft.Data.Sqlite;

namespace QZR.Services;

/// <summary>Why something could not be stored, in terms that a player can act on.</summary>
public enum StorageTrouble
{
    Unknown,
    DiskFull,
    NotWritable,

    /// <summary>The server could not be reached; see <see cref="KeptOnDeviceException"/> for whether the records are safe.</summary>
    Unreachable,

    /// <summary>The server was reached and would not take the records.</summary>
    Refused,

    /// <summary>The server's certificate is not one that the game trusts: not the one that the settings name, or none at all.</summary>
    Untrusted,

    /// <summary>The server was reached, and what answered was not the game's service at work; nothing was refused.</summary>
    ServerFailing,

    /// <summary>A file of the game's own is damaged; see <see cref="DamagedFileException"/>.</summary>
    Damaged,

    /// <summary>The certificate file that the settings name cannot be used; see <see cref="CertificateFileException"/>.</summary>
    CertificateFile,

    /// <summary>The disk failed to write, though it has room and the folder may be written to.</summary>
    DiskFault,
}

public static class StorageTroubles
{
    // errno values (Linux, then macOS where they differ), and the Windows errors inside an HRESULT.
    private const int EPERM = 1, EACCES = 13, EFBIG = 27, ENOSPC = 28, EROFS = 30, EDQUOT = 122, EDQUOT_MACOS = 69;
    private const int ERROR_WRITE_PROTECT = 0x13, ERROR_HANDLE_DISK_FULL = 0x27, ERROR_DISK_FULL = 0x70;
    private const int SQLITE_PERM = 3, SQLITE_READONLY = 8, SQLITE_IOERR = 10, SQLITE_CORRUPT = 11, SQLITE_FULL = 13, SQLITE_CANTOPEN = 14,
        SQLITE_NOTADB = 26;

    /// <summary>The first cause in the failure's chain that says what is wrong.</summary>
    public static StorageTrouble Classify(Exception failure) => All(failure) is [var first, ..] ? first : StorageTrouble.Unknown;

    /// <summary>
    /// Every cause that the failure names, the first of each chain first: a call can fail for two reasons at once, such as a server
    /// out of reach and a disk too full to keep its records. Empty when none says what is wrong.
    /// </summary>
    public static List<StorageTrouble> All(Exception failure)
    {
        List<StorageTrouble> found = [];
        Gather(failure, found);
        return found;
    }

    private static void Gather(Exception failure, List<StorageTrouble> found)
    {
        var kept = false;
        for (Exception? error = failure; error != null; error = error.InnerException)
        {
            if (error is AggregateException aggregate)
            {
                foreach (var inner in aggregate.InnerExceptions)
                    Gather(inner, found);
                return;
            }

            // What kept the records here is told by the cause beneath, when it says.
            kept |= error is KeptOnDeviceException;
            if (error is not KeptOnDeviceException && Of(error) is { } trouble)
            {
                Add(trouble);
                return;
            }
        }

        if (kept)
            Add(StorageTrouble.Unreachable);

        void Add(StorageTrouble trouble)
        {
            if (!found.Contains(trouble))
                found.Add(trouble);
        }
    }

    /// <summary>Whether the records that the failed call carried are safe in the data folder all the same.</summary>
    public static bool IsKept(Exception failure)
    {
        for (Exception? error = failure; error != null; error = Cause(error))
        {
            if (error is KeptOnDeviceException)
                return true;
        }

        return false;
    }

    private static Exception? Cause(Exception error) =>
        error is AggregateException { InnerExceptions: [var first, ..] } ? first : error.InnerException;

    /// <summary>
    /// What to give as the cause of a failure of the SQLite file <paramref name="file"/>: its own error, but told by what lies beneath
    /// where SQLite does not say. A file that is no database is damaged; an input or output error is looked into by opening the file
    /// and its journals for writing, and by writing beside them, which finds a file or a folder that takes no writes, or a full disk.
    /// </summary>
    public static Exception CauseOf(string file, Exception error)
    {
        if (error is SqliteException { SqliteErrorCode: SQLITE_NOTADB or SQLITE_CORRUPT })
            return new DamagedFileException(file, error);
        if (error is not SqliteException { SqliteErrorCode: SQLITE_IOERR })
            return error;
        var path = Path.GetFullPath(file);
        var probe = Path.Combine(Path.GetDirectoryName(path)!, $".write-test-{Guid.NewGuid():N}");
        try
        {
            foreach (var part in new[] { path, path + "-wal", path + "-shm" }.Where(File.Exists))
                new FileStream(part, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete).Dispose();
            using (var written = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.WriteThrough))
                written.Write(new byte[4096]);
            File.Delete(probe);
            return error;
        }
        catch (Exception beneath) when (beneath is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
            }

            return Of(beneath) is null ? error : beneath;
        }
    }

    private static StorageTrouble? Of(Exception error) => error switch
    {
        DamagedFileException => StorageTrouble.Damaged,
        CertificateFileException => StorageTrouble.CertificateFile,
        ServerFailingException => StorageTrouble.ServerFailing,
        RefusedException => StorageTrouble.Refused,
        AuthenticationException or HttpRequestException { InnerException: AuthenticationException } => StorageTrouble.Untrusted,
        SqliteException sqlite => sqlite.SqliteErrorCode switch
        {
            SQLITE_FULL => StorageTrouble.DiskFull,
            SQLITE_READONLY or SQLITE_CANTOPEN or SQLITE_PERM => StorageTrouble.NotWritable,
            SQLITE_IOERR => StorageTrouble.DiskFault,
            SQLITE_NOTADB or SQLITE_CORRUPT => StorageTrouble.Damaged,
            _ => null,
        },
        UnauthorizedAccessException => StorageTrouble.NotWritable,
        SocketException or HttpRequestException or TimeoutException => StorageTrouble.Unreachable,
        IOException io => FromCode(io.HResult),
        _ when error.GetType().Namespace?.StartsWith("Npgsql", StringComparison.Ordinal) == true => StorageTrouble.Unreachable,
        _ => null,
    };

    private static StorageTrouble? FromCode(int code)
    {
        var windows = (code & 0xFFFF0000) == 0x80070000 ? code & 0xFFFF : -1;
        return code switch
        {
            ENOSPC or EFBIG or EDQUOT or EDQUOT_MACOS => StorageTrouble.DiskFull,
            EROFS or EACCES or EPERM => StorageTrouble.NotWritable,
            _ when windows is ERROR_DISK_FULL or ERROR_HANDLE_DISK_FULL => StorageTrouble.DiskFull,
            _ when windows is ERROR_WRITE_PROTECT => StorageTrouble.NotWritable,
            _ => null,
        };
    }
}
