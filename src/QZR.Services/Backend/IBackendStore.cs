namespace QZR.Services;

internal readonly record struct StoredRecord(string Path, string Text);

/// <summary>
/// Where a backend keeps its data. Calls block and come one at a time; a store enforces the access rules itself, for the player
/// who last signed in, and fails with a <see cref="ServiceException"/>.
/// </summary>
internal interface IBackendStore : IDisposable
{
    void Check();

    string CreateUser(Credential credential);

    string SignIn(Credential credential);

    /// <summary>The records at and below a path, in the ordinal order of their paths.</summary>
    List<StoredRecord> Read(string path);

    /// <summary>The same, with the answer's version; null when the records are still those that <paramref name="version"/> names.</summary>
    VersionedRecords? ReadIfChanged(string path, string? version) => new(null, Read(path));

    void Update(StoredRecord[] records);

    void Remove(string path);

    Dictionary<string, string> ReadConfig();

    byte[]? ReadFile(string path);

    /// <summary>This store as it is when every call to the backend fails with <paramref name="error"/>.</summary>
    IBackendStore Failing(Exception error) => new FailingStore(error);
}
