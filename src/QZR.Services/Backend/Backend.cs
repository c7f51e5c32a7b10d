using System.Collections.Concurrent;

namespace QZR.Services;

/// <summary>One player's connection to the backend. A task that fails does so with a <see cref="ServiceException"/>.</summary>
public sealed class Backend : IAccounts, IDatabase, IFileStorage, IDisposable
{
    private readonly BackendWorker _worker;
    private readonly ConcurrentQueue<LetGoRecord> _letGo = [];
    private volatile string? _userId;

    private Backend(string address, PlatformOptions options)
    {
        (Address, CertificateFile) = (address, options.BackendCertificate);
        _worker = new BackendWorker(OpenStore(address, options, _letGo.Enqueue), options);
        Config = new RemoteConfig(_worker, options.Time);
    }

    /// <summary>The SQLite file or the web address, as given.</summary>
    public string Address { get; }

    /// <summary>The certificate that a hosted backend's is checked against, when the settings name one.</summary>
    public string? CertificateFile { get; }

    public IAccounts Accounts => this;
    public IDatabase Database => this;
    public IFileStorage Storage => this;
    public IRemoteConfig Config { get; }

    string? IAccounts.CurrentUserId => _userId;

    /// <summary>
    /// Takes a SQLite file or the https:// address of the hosted backend's web service. Nothing is opened before the first call; a
    /// postgresql:// address, or any other, fails each call with a message that says what to give instead.
    /// </summary>
    public static Backend Open(string address, PlatformOptions options) => new(address, options);

    /// <summary>Succeeds when the backend is available; otherwise the failure says why not.</summary>
    public Task CheckDependenciesAsync() => _worker.Run(new(BackendOperation.CheckDependencies), store => store.Check());

    public void Dispose() => _worker.Dispose();

    Task<string> IAccounts.CreateUserAsync(Credential credential) =>
        _worker.Run<string>(new(BackendOperation.CreateUser), store => _userId = store.CreateUser(credential));

    Task<string> IAccounts.SignInAsync(Credential credential) =>
        _worker.Run<string>(new(BackendOperation.SignIn), store => _userId = store.SignIn(credential));

    Task<T> IDatabase.ReadAsync<T>(string path, Func<DataNode?, T> convert) =>
        _worker.Run(new(BackendOperation.Read, path), store => Converted(path, store.Read(path), convert));

    Task<VersionedRead<T>> IDatabase.ReadIfChangedAsync<T>(string path, string? version, Func<DataNode?, T> convert, Func<T> unchanged) =>
        _worker.Run(new(BackendOperation.Read, path), store => store.ReadIfChanged(path, version) is { } read
            ? new VersionedRead<T>(read.Version, false, Converted(path, read.Records, convert))
            : new VersionedRead<T>(version, true, unchanged()));

    // A large table's tree and records are let go of as soon as they are converted, and emptied: old and outgrown, they would
    // otherwise hold the nodes made last alive, for the collector to copy, until a full collection finds them all dead.
    private static T Converted<T>(string path, List<StoredRecord> records, Func<DataNode?, T> convert)
    {
        var node = DataNode.Build(path, records);
        var converted = convert(node);
        records.Clear();
        if (!ReferenceEquals(converted, node))
            node?.Release();
        return converted;
    }

    Task IDatabase.UpdateAsync(IReadOnlyDictionary<string, string> records)
    {
        // Copied now: the caller may reuse its map while the worker writes.
        StoredRecord[] copy = [.. records.Select(record => new StoredRecord(record.Key, record.Value))];
        return _worker.Run(new(BackendOperation.Update, [.. records.Keys]), store => store.Update(copy));
    }

    Task IDatabase.RemoveAsync(string path) => _worker.Run(new(BackendOperation.Remove, path), store => store.Remove(path));

    // Looked at every frame: nothing is made while there is nothing to tell.
    IReadOnlyList<LetGoRecord> IDatabase.TakeLetGo()
    {
        if (_letGo.IsEmpty)
        {
            return [];
        }

        List<LetGoRecord> taken = [];
        while (_letGo.TryDequeue(out var record))
        {
            taken.Add(record);
        }

        return taken;
    }

    private static IBackendStore OpenStore(string address, PlatformOptions options, Action<LetGoRecord> letGo)
    {
        if (!BackendAddress.IsMeant(address))
        {
            return new SqliteStore(address, options);
        }

        return BackendAddress.Parse(address) is { } root
            ? OutboxStore.Around(new HttpStore(root, options), options, letGo)
            : new UnusableStore(BackendAddress.Refusal);
    }

    Task<string> IFileStorage.GetDownloadUrlAsync(string path) => _worker.Run(
        new(BackendOperation.GetDownloadUrl, path),
        store => WebAddress.Embed(store.ReadFile(path) ?? throw new ServiceException($"There is no stored file '{path}'.")));
}
