using System.Runtime.Versioning;

namespace QZR.Services;

/// <summary>Files that only the user who runs the game may read, whoever else shares the machine.</summary>
internal static class PrivateFiles
{
    public const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode Folder = ReadWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the file empty when there is none, so that a library that writes it later keeps its mode.</summary>
    public static void Ensure(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path))
            return;
        using var _ = new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            UnixCreateMode = ReadWrite,
        });
    }

    /// <summary>
    /// Takes group and other access away from a folder, and from every file and folder in it, that an earlier version made
    /// readable to all. Links are not followed, and what belongs to another user, which the game may not change, is left alone.
    /// </summary>
    public static void TightenAll(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        Tighten(new DirectoryInfo(folder));
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", Everything))
            Tighten(entry);
    }

    private static readonly EnumerationOptions Everything = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
        IgnoreInaccessible = true,
    };

    [UnsupportedOSPlatform("windows")]
    private static void Tighten(FileSystemInfo entry)
    {
        try
        {
            if (entry.LinkTarget != null || (entry.UnixFileMode & ~Folder) == 0)
                return;
            entry.UnixFileMode &= Folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another user's, or gone meanwhile.
        }
    }

    public static void Append(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = ReadWrite;
        using var file = new FileStream(path, options);
        file.Write(bytes);
    }
}
