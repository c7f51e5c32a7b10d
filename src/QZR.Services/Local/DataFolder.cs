using System.Text;

namespace QZR.Services;

/// <summary>
/// The player's folder on this device, locked against a second game. Names are relative to it,
/// and every failure is a <see cref="ServiceException"/>.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string KnockFile = "knock";
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly FileStream _lock;
    private readonly bool _flushToDisk;

    private DataFolder(string root, bool flushToDisk)
    {
        Root = root;
        _flushToDisk = flushToDisk;
        CreatePrivateFolder(root);
        var lockFile = PathOf("game.lock");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Read, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerReadWrite;
            }

            _lock = new FileStream(lockFile, options);
        }
        catch (IOException error) when (File.Exists(lockFile))
        {
            throw new FolderInUseException(root, error);
        }

        // Earlier versions left the folder and what it holds readable to every user of the machine.
        PrivateFiles.TightenAll(root);
    }

    public string Root { get; }

    public static DataFolder Open(string path, bool flushToDisk = true) =>
        Attempt($"use the data folder {path}", () => new DataFolder(Path.GetFullPath(path), flushToDisk));

    public string PathOf(string name) => Path.Combine(Root, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Null when there is no such file.</summary>
    public byte[]? ReadBytes(string name) => Attempt($"read {PathOf(name)}", () => Exists(name) ? File.ReadAllBytes(PathOf(name)) : null);

    /// <summary>Null when there is no such file.</summary>
    public string? ReadText(string name) => Attempt($"read {PathOf(name)}", () => Exists(name) ? File.ReadAllText(PathOf(name)) : null);

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Written beside the old file, flushed and swapped in, so a crash leaves one of them whole. Private to the user.</summary>
    public void WriteBytes(string name, byte[] content) => Attempt($"write {PathOf(name)}", () =>
    {
        var path = PathOf(name);
        CreatePrivateFolder(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerReadWrite;
        }

        using (var file = new FileStream(path + ".new", options))
        {
            file.Write(content);
            file.Flush(_flushToDisk);
        }

        File.Move(path + ".new", path, overwrite: true);
    });

    public void Delete(string name) => Attempt($"delete {PathOf(name)}", () => File.Delete(PathOf(name)));

    /// <summary>The names of the files that match a search pattern, in the folder itself or in one below it.</summary>
    public string[] Find(string pattern, string subfolder = "") => Attempt<string[]>($"list {PathOf(subfolder)}", () =>
        Directory.Exists(PathOf(subfolder))
            ? [.. Directory.GetFiles(PathOf(subfolder), pattern).Select(path => Path.GetRelativePath(Root, path)).Order()]
            : []);

    /// <summary>Renames an unreadable file, never over an earlier one, and returns its new name.</summary>
    public string SetAside(string name)
    {
        var aside = UnusedName(name + ".unreadable");
        Attempt($"rename {PathOf(name)}", () => File.Move(PathOf(name), PathOf(aside)));
        return aside;
    }

    /// <summary>The name itself, or the name with the first number that no file has.</summary>
    public string UnusedName(string name)
    {
        var unused = name;
        for (var number = 2; Exists(unused); number++)
        {
            unused = $"{name}-{number}";
        }

        return unused;
    }

    /// <summary>Asks the game that holds the folder to show its window.</summary>
    public static void Knock(string path) => Attempt($"write in {path}", () =>
    {
        var knock = Path.Combine(Path.GetFullPath(path), KnockFile);
        PrivateFiles.Ensure(knock);
    });

    /// <summary>Whether another launch has knocked since the last call.</summary>
    public bool TakeKnock()
    {
        try
        {
            if (!Exists(KnockFile))
                return false;
            Delete(KnockFile);
            return true;
        }
        catch (ServiceException)
        {
            return false;
        }
    }

    public void Dispose() => _lock.Dispose();

    private static void CreatePrivateFolder(string path) =>
        _ = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path)
            : Directory.CreateDirectory(path, OwnerReadWrite | UnixFileMode.UserExecute);

    private static void Attempt(string what, Action action) => Attempt(what, () =>
    {
        action();
        return true;
    });

    private static T Attempt<T>(string what, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ServiceException($"Cannot {what}: {error.Message}", error);
        }
    }
}
