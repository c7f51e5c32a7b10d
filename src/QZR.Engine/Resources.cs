namespace QZR.Engine;

/// <summary>The application's built-in things by path. Filled once, then only read, so applications can share it.</summary>
public sealed class Resources
{
    private readonly SortedDictionary<string, object> _byPath = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => _byPath.Keys;

    public void Add(string path, object resource) => _byPath.Add(path, resource);

    public T? Load<T>(string path) where T : class => _byPath.GetValueOrDefault(path) as T;

    /// <summary>Everything of that type directly in the folder, in path order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder + "/";
        return _byPath
            .Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal) && entry.Key.IndexOf('/', prefix.Length) < 0)
            .Select(entry => entry.Value)
            .OfType<T>()
            .ToArray();
    }
}
