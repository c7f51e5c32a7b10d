/*
 * Keeps whole numbers by key in memory, filled once from a JSON file in the data folder when the
 * object is built. Reads touch only the memory; each change rewrites the whole file.
 */
using System.Text.Json;

namespace QZR.Services;

/// <summary>Small values that belong to the device. Every change is stored at once; trouble with the file goes to the crash log.</summary>
public sealed class Preferences
{
    private const string FileName = "preferences.json";

    private readonly DataFolder _folder;
    private readonly CrashLog _crashes;
    private readonly Dictionary<string, int> _values = [];

    internal Preferences(DataFolder folder, CrashLog crashes)
    {
        _folder = folder;
        _crashes = crashes;
        try
        {
            // A missing file, or one that holds the JSON word null, gives an empty set.
            _values = folder.ReadText(FileName) is { } text ? JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? [] : [];
        }
        catch (JsonException)
        {
            // The file is renamed so that the next store cannot overwrite it; the values stay
            // empty and fallbacks apply.
            crashes.RecordException($"The preferences were unreadable and are kept as {folder.SetAside(FileName)}.");
        }
    }

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Store();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Store();
    }

    private void Store()
    {
        try
        {
            _folder.WriteText(FileName, JsonSerializer.Serialize(_values));
        }
        catch (ServiceException error)
        {
            // The new value still holds in memory, and a later store that succeeds writes it too.
            _crashes.RecordException(error.Message);
        }
    }
}
