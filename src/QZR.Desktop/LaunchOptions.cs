namespace QZR.Desktop;

/// <summary>What the <see cref="Launcher"/> starts the game with.</summary>
internal sealed record LaunchOptions(string DataFolder, string? Backend = null, int? Seed = null)
{
    /// <summary>Unset, as large as fits the monitor.</summary>
    public Pixels? WindowSize { get; init; }

    /// <summary>Called after every frame that has reached the screen.</summary>
    public Action<App>? FrameShown { get; init; }

    /// <summary>Leaves out the backend address, which may hold a password.</summary>
    public override string ToString() => DataFolder;
}
