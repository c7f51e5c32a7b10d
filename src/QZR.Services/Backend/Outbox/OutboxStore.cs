namespace QZR.Services;

/// <summary>
/// Around a hosted store: an update that the server does not take is kept in the data folder, and sent before the account's next
/// call, together with that call's own records when it is an update. A kept record goes once the server has taken it, or once it
/// has refused it, which is told.
/// </summary>
internal sealed class OutboxStore : IBackendStore
{
    public const string FileName = "outbox.db";

    private readonly IBackendStore _inner;
    private readonly OutboxFile _kept;
    private readonly Account _account;
    private readonly Action<LetGoRecord> _letGo;

    private OutboxStore(IBackendStore inner, OutboxFile kept, Account account, Action<LetGoRecord> letGo) =>
        (_inner, _kept, _account, _letGo) = (inner, kept, account, letGo);

    /// <param name="letGo">Told of each kept record that the server refused, on the backend's thread.</param>
    public static IBackendStore Around(IBackendStore inner, PlatformOptions options, Action<LetGoRecord> letGo) => new OutboxStore(
        inner, new OutboxFile(System.IO.Path.Combine(options.DataFolder, FileName), options.FlushToDisk), new Account(), letGo);

    public void Check() => _inner.Check();

    public string CreateUser(Credential credential) => _account.SignedIn(_inner.CreateUser(credential));

    public string SignIn(Credential credential) => _account.SignedIn(_inner.SignIn(credential));

    public List<StoredRecord> Read(string path)
    {
        SendKept();
        return _inner.Read(path);
    }

    public VersionedRecords? ReadIfChanged(string path, string? version)
    {
        SendKept();
        return _inner.ReadIfChanged(path, version);
    }

    public void Update(StoredRecord[] records)
    {
        var (owner, earlier) = (_account.Id, KeptRecords());
        try
        {
            UpdateAfter(earlier, records);
        }
        catch (ServiceException error) when (error is not RefusedException && owner != null)
        {
            try
            {
                Keep(owner, records);
            }
            catch (ServiceException unkept)
            {
                // Both causes stay, so that the player hears of the server as well as of the disk.
                throw new ServiceException(
                    $"{error.Message} Nor can it be kept on this device. {unkept.Message}", new AggregateException(unkept, error));
            }

            throw new KeptOnDeviceException(error);
        }

        Forget(earlier);
    }

    public void Remove(string path)
    {
        SendKept();
        _inner.Remove(path);
        if (_account is { Id: { } owner, MayHoldKept: not false })
            _kept.ClearBelow(owner, path);
    }

    public Dictionary<string, string> ReadConfig() => _inner.ReadConfig();

    public byte[]? ReadFile(string path) => _inner.ReadFile(path);

    public IBackendStore Failing(Exception error) => new OutboxStore(_inner.Failing(error), _kept, _account, _letGo);

    public void Dispose()
    {
        _inner.Dispose();
        _kept.Dispose();
    }

    // Later records win: the call's own are newer than anything kept.
    private static StoredRecord[] Merge(StoredRecord[] earlier, StoredRecord[] records)
    {
        var merged = earlier.ToDictionary(record => record.Path);
        foreach (var record in records)
            merged[record.Path] = record;
        return [.. merged.Values];
    }

    private StoredRecord[] KeptRecords()
    {
        if (_account is not { Id: { } owner, MayHoldKept: not false })
            return [];
        var kept = _kept.Read(owner);
        _account.MayHoldKept = kept.Length > 0;
        return kept;
    }

    private void SendKept()
    {
        if (KeptRecords() is not { Length: > 0 } kept)
            return;
        try
        {
            _inner.Update(kept);
        }
        catch (RefusedException)
        {
            SendAlone(kept);
        }

        Forget(kept);
    }

    // Sends the kept records with the call's own.
    private void UpdateAfter(StoredRecord[] earlier, StoredRecord[] records)
    {
        if (earlier.Length == 0)
        {
            _inner.Update(records);
            return;
        }

        try
        {
            _inner.Update(Merge(earlier, records));
        }
        catch (RefusedException)
        {
            var own = records.Select(record => record.Path).ToHashSet();
            SendAlone([.. earlier.Where(record => !own.Contains(record.Path))]);
            _inner.Update(records);
        }
    }

    // A kept record that the server will not take any more (a quota, a rule of a newer configuration, an account that the host
    // marked) would hold back every later call. So each goes alone, and one that is refused is let go and told; the others arrive
    // as they would have.
    private void SendAlone(StoredRecord[] kept)
    {
        foreach (var record in kept)
        {
            string? refusal = null;
            try
            {
                _inner.Update([record]);
            }
            catch (RefusedException refused)
            {
                refusal = refused.Message;
            }

            // Told once it is gone from the file: one that stays there is sent, and told, again.
            Forget([record]);
            if (refusal != null)
            {
                _letGo(new LetGoRecord(record.Path, refusal));
            }
        }
    }

    private void Keep(string owner, StoredRecord[] records)
    {
        _kept.Keep(owner, records);
        _account.MayHoldKept = true;
    }

    // Sent twice if the game is killed before this, which writes the same texts again: no newer call can have come between.
    private void Forget(StoredRecord[] sent)
    {
        if (sent.Length == 0 || _account.Id is not { } owner)
            return;
        _kept.Clear(owner, sent);
        _account.MayHoldKept = null;
    }

    /// <summary>Who is signed in, shared with the views that <see cref="Failing"/> makes.</summary>
    private sealed class Account
    {
        public string? Id { get; private set; }

        /// <summary>Null until the file has been looked at since the last change.</summary>
        public bool? MayHoldKept { get; set; }

        public string SignedIn(string id)
        {
            (Id, MayHoldKept) = (id, null);
            return id;
        }
    }
}
