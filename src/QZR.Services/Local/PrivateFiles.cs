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

    /// <summary>Takes group and other access away from a file that an earlier version made readable to all.</summary>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~Folder) != 0)
            File.SetUnixFileMode(path, mode & Folder);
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
