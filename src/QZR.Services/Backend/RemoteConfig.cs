/*
 * Serves configuration texts in two steps: FetchAsync reads them on the worker into a holding
 * slot, and lookups see them only once ActivateAsync moves them into force.
 */
namespace QZR.Services;

internal sealed class RemoteConfig(BackendWorker worker, TimeProvider time) : IRemoteConfig
{
    private Dictionary<string, string> _defaults = [];
    private Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;
    private DateTimeOffset? _fetchedAt;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = new(defaults);

    public Task FetchAsync(TimeSpan cacheAge)
    {
        var now = time.GetUtcNow();
        return worker.Run(new(BackendOperation.FetchConfig), store =>
        {
            // The absolute gap counts, so a clock set back by cacheAge or more also causes a read.
            if (_fetchedAt is not { } last || (now - last).Duration() >= cacheAge)
            {
                _fetched = store.ReadConfig();
                // Stamped only after the read returns, so a failed one is retried.
                _fetchedAt = now;
            }
        });
    }

    public Task<bool> ActivateAsync()
    {
        var fetched = Interlocked.Exchange(ref _fetched, null);
        _active = fetched ?? _active;
        return Task.FromResult(fetched is not null);
    }

    public string GetString(string key) => _active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");
}
