using System.Collections.Immutable;

namespace QZR.Engine;

/// <summary>
/// The application's built-in things by path, shared by every application of the process. An addition replaces the whole map, so
/// that another application that walks a folder at the same time never sees it change under it.
/// </summary>
public sealed class Resources
{
    private readonly Lock _gate = new();
    private ImmutableSortedDictionary<string, object> _byPath = ImmutableSortedDictionary.Create<string, object>(StringComparer.Ordinal);

    public IEnumerable<string> Paths => _byPath.Keys;

    public void Add(string path, object resource)
    {
        lock (_gate)
        {
            _byPath = _byPath.Add(path, resource);
        }
    }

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
