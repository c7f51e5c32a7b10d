namespace QZR.Services;

/// <summary>Everything outside the game, opened once and handed to it. Holds the data folder's lock until disposed.</summary>
public sealed class Platform : IDisposable
{
    private readonly HttpWebClient _http;

    private Platform(PlatformOptions options, DataFolder folder)
    {
        Folder = folder;
        Settings = Settings.Load(folder, options.Environment);
        Crashes = new CrashLog(new JsonLog(folder.PathOf("crashes.jsonl"), options.Time));
        Analytics = new Analytics(new JsonLog(folder.PathOf("analytics.jsonl"), options.Time));
        Publisher = new Publisher(new JsonLog(folder.PathOf("publisher.jsonl"), options.Time));
        Preferences = new Preferences(folder, Crashes);
        Device = new Device(folder, options);
        _http = new HttpWebClient(options.Inline);
        Web = options.WrapWeb?.Invoke(_http) ?? _http;
        Backend = Backend.Open(
            options.Backend ?? Settings.Backend ?? folder.PathOf(SqliteStore.FileName),
            options with { BackendCertificate = options.BackendCertificate ?? Settings.BackendCertificate });
        Credentials = new CredentialStore(folder, options.Inline);
    }

    public DataFolder Folder { get; }
    public Settings Settings { get; }
    public Backend Backend { get; }
    public CrashLog Crashes { get; }
    public Analytics Analytics { get; }
    public Publisher Publisher { get; }
    public OnlineServices OnlineServices { get; } = new();
    public IWebClient Web { get; }
    public Device Device { get; }
    public CredentialStore Credentials { get; }
    public Preferences Preferences { get; }

    /// <summary>The backend is not touched before <see cref="Backend.CheckDependenciesAsync"/>.</summary>
    /// <exception cref="ServiceException">The folder is unusable or in use, or a setting is malformed.</exception>
    public static Platform Open(PlatformOptions options)
    {
        var folder = DataFolder.Open(options.DataFolder, options.FlushToDisk);
        try
        {
            return new Platform(options, folder);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>Gives backend calls that are still under way a few seconds to finish.</summary>
    public void Dispose()
    {
        Backend.Dispose();
        Credentials.FinishWarmUp();
        _http.Dispose();
        Folder.Dispose();
    }
}
