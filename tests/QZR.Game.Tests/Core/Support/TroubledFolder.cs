using System.Diagnostics;
using System.Runtime.Versioning;

namespace QZR.Game.Tests.Core;

/// <summary>
/// A data folder whose disk fills up or turns read-only on demand. As root, on a small disk of its own and through a read-only
/// mount, since root writes through any permission; otherwise through the folder's permission, and a full disk is a device's own.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class TroubledFolder : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("qzr-troubled-").FullName;
    private bool _isReadOnly;

    public TroubledFolder()
    {
        Directory.CreateDirectory(Path);
        if (MayMount)
            Run("mount", "-t", "tmpfs", "-o", "size=24m,mode=0700", "tmpfs", Path);
    }

    /// <summary>Whether the disk and the mounts are real. Tests run as root in the build's container.</summary>
    public static bool MayMount => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    public string Path => System.IO.Path.Combine(_root, "data");

    private string Filler => System.IO.Path.Combine(_root, "data", "filler");

    /// <summary>Fills the disk to its last byte; without a disk of its own, hands over what a full device says instead.</summary>
    public Exception? Fill()
    {
        if (!MayMount)
        {
            try
            {
                File.WriteAllBytes("/dev/full", new byte[4096]);
            }
            catch (IOException full)
            {
                return full;
            }
        }

        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[64 * 1024];
        try
        {
            for (; ; )
                filler.Write(block);
        }
        catch (IOException)
        {
            for (var size = block.Length / 2; size > 0; size /= 2)
            {
                try
                {
                    filler.Write(block, 0, size);
                }
                catch (IOException)
                {
                }
            }
        }

        return null;
    }

    public void Empty() => File.Delete(Filler);

    public void MakeReadOnly()
    {
        _isReadOnly = true;
        if (MayMount)
        {
            Run("mount", "--bind", Path, Path);
            Run("mount", "-o", "remount,bind,ro", Path);
        }
        else
        {
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    public void MakeWritable()
    {
        if (!_isReadOnly)
            return;
        _isReadOnly = false;
        if (MayMount)
            Run("umount", Path);
        else
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public void Dispose()
    {
        MakeWritable();
        if (MayMount)
            Run("umount", "--lazy", Path);
        Directory.Delete(_root, recursive: true);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {error}");
    }
}
