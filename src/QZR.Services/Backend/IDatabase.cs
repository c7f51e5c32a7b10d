namespace QZR.Services;

/// <summary>
/// The JSON tree, with paths such as "users_data/{uid}/{record}". A player reads the public tables and their own records, and
/// writes only their own. Calls run in the order they were made, and a write is durable when its task succeeds.
/// </summary>
public interface IDatabase
{
    /// <summary>Null when there is no such node.</summary>
    Task<DataNode?> ReadAsync(string path) => ReadAsync(path, node => node);

    /// <summary>
    /// Runs <paramref name="convert"/> on the worker too, so that parsing a large table costs no frame. It may answer the node
    /// itself, but keeps nothing else of it: the tree is emptied once it is converted.
    /// </summary>
    Task<T> ReadAsync<T>(string path, Func<DataNode?, T> convert);

    /// <summary>
    /// The same, for a node that is read again and again: when it is still what <paramref name="version"/>, of an earlier answer,
    /// names, it is neither sent nor converted, and <paramref name="unchanged"/> gives the value instead, on the worker too.
    /// </summary>
    Task<VersionedRead<T>> ReadIfChangedAsync<T>(string path, string? version, Func<DataNode?, T> convert, Func<T> unchanged) =>
        ReadAsync(path, node => new VersionedRead<T>(null, false, convert(node)));

    /// <summary>Sets every record, or none.</summary>
    Task UpdateAsync(IReadOnlyDictionary<string, string> records);

    Task SetAsync(string path, string text) => UpdateAsync(new Dictionary<string, string> { [path] = text });

    /// <summary>Removes a node with everything below it.</summary>
    Task RemoveAsync(string path);

    /// <summary>
    /// The records that waited on this device until the server refused them, each once: a call that meets them lets them go and
    /// goes on, so that they hold back nothing, and tells of them only here.
    /// </summary>
    IReadOnlyList<LetGoRecord> TakeLetGo() => [];
}
