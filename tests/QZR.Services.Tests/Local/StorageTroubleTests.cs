/*
 * Checks how StorageTroubles turns an exception into the kind of trouble a player can be told
 * about. Most cases are exceptions made by hand with a known error code and run through Classify,
 * or through All when a failure has two reasons. CauseOf is tested on a real temporary folder,
 * because it tells a vague SQLite error apart by trying to write there. A last test takes a
 * full-disk error from the operating system itself.
 */
using System.Net.Http;
using System.Security.Authentication;
using Microsoft.Data.Sqlite;

namespace QZR.Services.Tests;

public sealed class StorageTroubleTests
{
    /// <summary>
    /// Each row pairs a failure with its expected kind. The cause may lie several wrappers deep: a
    /// KeptOnDeviceException inside an AggregateException is still Unreachable. A more telling
    /// inner cause wins, so a rejected certificate within an HttpRequestException is Untrusted.
    /// Plain IOExceptions carry a Linux error number or, for the Windows row, an HRESULT, which
    /// needs unchecked because 0x80070070 does not fit a positive int. The number decides, as code
    /// 5 gives Unknown.
    /// </summary>
    public static TheoryData<Exception, StorageTrouble> Failures => new()
    {
        { new IOException("No space left on device", 28), StorageTrouble.DiskFull },
        { new IOException("File too large", 27), StorageTrouble.DiskFull },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), StorageTrouble.DiskFull },
        { new IOException("Read-only file system", 30), StorageTrouble.NotWritable },
        { new UnauthorizedAccessException("Access to the path is denied."), StorageTrouble.NotWritable },
        { new ServiceException("Cannot write.", new SqliteException("database or disk is full", 13)), StorageTrouble.DiskFull },
        { new ServiceException("Cannot write.", new SqliteException("readonly database", 8)), StorageTrouble.NotWritable },
        { new ServiceException("Cannot open.", new SqliteException("unable to open database file", 14)), StorageTrouble.NotWritable },
        { new AggregateException(new KeptOnDeviceException(new ServiceException("Down."))), StorageTrouble.Unreachable },
        { new ServiceException("Down.", new System.Net.Sockets.SocketException(111)), StorageTrouble.Unreachable },
        { new RefusedException("The player has no room for more records."), StorageTrouble.Refused },
        { new ServiceException("The backend is down."), StorageTrouble.Unknown },
        { new IOException("I/O error", 5), StorageTrouble.Unknown },
        {
            new ServiceException("Down.", new HttpRequestException("SSL failed.", new AuthenticationException("The certificate was rejected."))),
            StorageTrouble.Untrusted
        },
        { new KeptOnDeviceException(new ServiceException("Down.", new AuthenticationException("Rejected."))), StorageTrouble.Untrusted },
        { new KeptOnDeviceException(new ServerFailingException("It answered 403.")), StorageTrouble.ServerFailing },
        { new ServiceException("Cannot use.", new SqliteException("file is not a database", 26)), StorageTrouble.Damaged },
        { new ServiceException("Cannot use.", new SqliteException("disk I/O error", 10)), StorageTrouble.DiskFault },
        { new CertificateFileException("server.pem", isMissing: true, "Missing."), StorageTrouble.CertificateFile },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_is_told_by_its_cause(Exception failure, StorageTrouble trouble) =>
        Assert.Equal(trouble, StorageTroubles.Classify(failure));

    [Fact]
    public void A_call_that_fails_for_two_reasons_names_both_the_first_first()
    {
        var both = new ServiceException("Down, nor kept.", new AggregateException(
            new ServiceException("Cannot write.", new IOException("No space left on device", 28)),
            new ServiceException("Down.", new System.Net.Sockets.SocketException(111))));
        // The sequences are compared in order, so the kinds must come out as the
        // AggregateException lists its inner exceptions.
        Assert.Equal([StorageTrouble.DiskFull, StorageTrouble.Unreachable], StorageTroubles.All(both));
    }

    // SQLite says only that it could not write; writing beside its file finds out why.
    [Fact]
    public void An_input_or_output_error_of_a_file_is_told_by_what_writing_beside_it_finds()
    {
        var ioError = new SqliteException("disk I/O error", 10);
        var folder = Directory.CreateTempSubdirectory("qzr-probe-").FullName;
        try
        {
            // When writing works, the same exception object comes back and not a copy or wrapper.
            // The next line checks that the trial write leaves no file behind.
            Assert.Same(ioError, StorageTroubles.CauseOf(Path.Combine(folder, "backend.db"), ioError));
            Assert.Empty(Directory.GetFiles(folder));
            if (OperatingSystem.IsLinux())
            {
                // Root writes through any permission, so the folder becomes a read-only disk of its own.
                ReadOnly(folder, true);
                // The folder must be writable again even after a failed assertion, as the journal
                // below is written into it and the final deletion empties it.
                try
                {
                    Assert.Equal(StorageTrouble.NotWritable,
                        StorageTroubles.Classify(StorageTroubles.CauseOf(Path.Combine(folder, "backend.db"), ioError)));
                }
                finally
                {
                    ReadOnly(folder, false);
                }
            }

            // A journal that takes no writes, as one made immutable while the game runs.
            var journal = Path.Combine(folder, "backend.db-wal");
            // SQLite names this journal by adding -wal to the database's name. The folder is
            // writable now, so only a check of the journal itself can find this trouble.
            File.WriteAllText(journal, "");
            // Setting the flag takes privileges and a file system that supports it; where the
            // command fails, this step is passed over.
            if (Run("chattr", "+i", journal))
            {
                try
                {
                    Assert.Equal(StorageTrouble.NotWritable,
                        StorageTroubles.Classify(StorageTroubles.CauseOf(Path.Combine(folder, "backend.db"), ioError)));
                }
                finally
                {
                    // An immutable file cannot be deleted, even by root, so the flag has to come
                    // off before the folder goes.
                    Run("chattr", "-i", journal);
                }
            }

            var damaged = StorageTroubles.CauseOf("outbox.db", new SqliteException("file is not a database", 26));
            // The exception carries the path that was passed in, which lets a message name the
            // damaged file.
            Assert.Equal("outbox.db", Assert.IsType<DamagedFileException>(damaged).File);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static void ReadOnly(string folder, bool readOnly)
        {
            // An ordinary user is stopped by permissions, so dropping the write bit is enough. A
            // privileged one gets a read-only tmpfs mounted over the folder, and umount brings the
            // real folder back.
            if (!Environment.IsPrivilegedProcess)
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | (readOnly ? 0 : UnixFileMode.UserWrite));
                return;
            }

            Assert.True(readOnly ? Run("mount", "-t", "tmpfs", "-o", "ro,size=1m", "tmpfs", folder) : Run("umount", folder));
        }

        // Whether the program ran and succeeded; a file system without immutable files says no.
        static bool Run(string program, params string[] arguments)
        {
            var start = new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardError = true };
            using var process = System.Diagnostics.Process.Start(start)!;
            // The redirected stream is read to its end before the wait, since a program that
            // filled the pipe would otherwise block and never exit.
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }

    [Fact]
    public void A_full_device_is_told_as_such_by_the_runtime_itself()
    {
        // The device used below exists on Linux; elsewhere the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;
        // Each write to /dev/full fails as if the disk were full, so this is the runtime's own
        // exception and shows that the hand-made codes above match real ones.
        var error = Assert.ThrowsAny<IOException>(() => File.WriteAllBytes("/dev/full", new byte[4096]));
        Assert.Equal(StorageTrouble.DiskFull, StorageTroubles.Classify(new ServiceException("Cannot write.", error)));
    }
}
