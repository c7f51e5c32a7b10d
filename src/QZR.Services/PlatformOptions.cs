namespace QZR.Services;

/// <summary>What a <see cref="Platform"/> is opened from. The defaults are the real game's.</summary>
public sealed record PlatformOptions(string DataFolder, string ConfigFolder)
{
    public static string DefaultDataFolder => Path.Combine(
        System.Environment.GetFolderPath(
            System.Environment.SpecialFolder.LocalApplicationData, System.Environment.SpecialFolderOption.DoNotVerify),
        "QZR");

    /// <summary>A SQLite file or the https:// address of a hosted backend. Unset: the setting, or else a file in the data folder.</summary>
    public string? Backend { get; init; }

    /// <summary>
    /// A PEM file of certificates, one of which must have issued (or be) the hosted backend's, in place of those that the system
    /// trusts. Relative to the data folder. Unset: the setting, or else the system's.
    /// </summary>
    public string? BackendCertificate { get; init; }

    /// <summary>The local address that connections to a hosted backend leave from; unset, the system chooses.</summary>
    public System.Net.IPAddress? BackendLocalAddress { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public string AppVersion { get; init; } = typeof(Platform).Assembly.GetName().Version!.ToString(3);

    /// <summary>Work is done inside the call and its task is already complete, so that a run repeats frame for frame.</summary>
    public bool Inline { get; init; }

    /// <summary>Writes wait for the disk. Without this they survive a killed process, but not a power cut.</summary>
    public bool FlushToDisk { get; init; } = true;

    /// <summary>PBKDF2 rounds for new accounts of the embedded backend. Every launch waits for them once.</summary>
    public int PasswordIterations { get; init; } = 100_000;

    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>Every backend call first waits for this task: a pending one delays it, a faulted or cancelled one ends it so.</summary>
    public Func<BackendCall, Task>? BeforeBackendCall { get; init; }

    /// <summary>Wraps or replaces the web client.</summary>
    public Func<IWebClient, IWebClient>? WrapWeb { get; init; }

    public Func<bool> IsNetworkReachable { get; init; } = Device.HasNetwork;

    /// <summary>Shows a web address that has already been checked.</summary>
    public Action<Uri> Browser { get; init; } = Device.LaunchBrowser;

    /// <summary>For tests and bots: inline, quick, deaf to the environment, always online, and without a browser.</summary>
    public static PlatformOptions Simulated(string dataFolder, string configFolder) => new(dataFolder, configFolder)
    {
        Inline = true,
        FlushToDisk = false,
        PasswordIterations = 1,
        Environment = _ => null,
        IsNetworkReachable = () => true,
        Browser = _ => { },
    };

    /// <summary>Leaves out the backend address, which may hold a password.</summary>
    public override string ToString() => DataFolder;
}
