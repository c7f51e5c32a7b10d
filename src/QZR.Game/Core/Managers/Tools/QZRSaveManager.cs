using System.Runtime.InteropServices;
using System.Text.Json;
using QZR.Services;

namespace QZR.Core;

/// <summary>Local save files, one for each record type. A scrambled file holds raw 16-bit units, which need not be valid text.</summary>
internal sealed class QZRSaveManager
{
    private readonly DataFolder _folder = QZRManager.Platform.Folder;

    private static string SAVE_KEY => QZRManager.Platform.Settings.SaveKey;

    // Records whose file could not be written, by type, with the text that it should hold.
    private readonly Dictionary<Type, string> _unsaved = [];

    /// <summary>Why the last write did not succeed; null once every record is in its file.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The types of the records whose file is behind.</summary>
    public IEnumerable<string> Unsaved => _unsaved.Keys.Select(type => type.Name);

    /// <summary>A file that cannot be written is reported and tried again later, and the earlier one stays whole.</summary>
    public void Save(IQZRSaveBase saveData)
    {
        _unsaved[saveData.GetType()] = QZRJson.Write(saveData);
        Write(saveData.GetType(), reports: true);
    }

    /// <summary>Writes again the files that could not be written.</summary>
    public void SaveAgain()
    {
        foreach (var type in _unsaved.Keys.ToArray())
        {
            if (!Write(type, reports: false))
                return;
        }
    }

    private bool Write(Type type, bool reports)
    {
        var (file, text) = (FileOf(type), _unsaved[type]);
        try
        {
            if (type.IsAssignableTo(typeof(IQZRSaveEncryptedData)))
                _folder.WriteBytes(file, MemoryMarshal.AsBytes(QZRExtension.EncryptDecrypt(text, SAVE_KEY).AsSpan()).ToArray());
            else
                _folder.WriteText(file, text);
            _unsaved.Remove(type);
            Failure = _unsaved.Count == 0 ? null : Failure;
            return true;
        }
        catch (ServiceException error)
        {
            if (reports)
                Report(error.Message);
            Failure = error;
            return false;
        }
    }

    /// <summary>Calls back at once; with null when there is no file, or an unreadable one, which is reported and kept aside.</summary>
    public void Load<T>(Action<T?> onComplete) where T : class, IQZRSaveBase
    {
        T? record = null;
        try
        {
            record = Read<T>();
        }
        catch (Exception error) when (error is ServiceException or JsonException)
        {
            SetAside(FileOf(typeof(T)));
        }

        onComplete(record);
    }

    /// <summary>Null only when there is no file: an unreadable one throws.</summary>
    public T? Read<T>() where T : class, IQZRSaveBase
    {
        var file = FileOf(typeof(T));
        var text = typeof(T).IsAssignableTo(typeof(IQZRSaveEncryptedData)) ? ReadScrambled(file) : _folder.ReadText(file);
        return text is null ? null : QZRJson.Read<T>(text);
    }

    public void Delete<T>() where T : IQZRSaveBase => _folder.Delete(FileOf(typeof(T)));

    public void ClearAllData()
    {
        foreach (var file in _folder.Find("*QZRSave*"))
            _folder.Delete(file);
        QZRManager.Platform.Preferences.DeleteAll();
    }

    private static string FileOf(Type recordType) => recordType.FullName + ".QZRSave";

    private static void Report(string message) => QZRManager.Instance.CrashManager.LogExceptionHandling(message);

    private string? ReadScrambled(string file)
    {
        if (_folder.ReadBytes(file) is not { } bytes)
            return null;
        var text = QZRExtension.EncryptDecrypt(new string(MemoryMarshal.Cast<byte, char>(bytes)), SAVE_KEY);

        // The writer escapes everything else, so this is damage or another key.
        return text.All(char.IsAscii) ? text : throw new JsonException("The text is not this key's.");
    }

    private void SetAside(string file)
    {
        try
        {
            Report($"{file} cannot be read and is kept as {_folder.SetAside(file)}.");
        }
        catch (ServiceException error)
        {
            Report($"{file} cannot be read. {error.Message}");
        }
    }
}
