using QZR.Services;

namespace QZR.Playtest;

/// <summary>How a <see cref="Driver"/> starts the game.</summary>
internal sealed record DriverOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Unset: a temporary folder, which goes with the driver.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The calendar at the first start; a Wednesday noon unless set.</summary>
    public DateTime Now { get; init; } = new(2026, 3, 4, 12, 0, 0);

    public float FrameSeconds { get; init; } = 1f / 60;

    /// <summary>Starts as a device on which the terms were accepted before.</summary>
    public bool TermsAccepted { get; init; } = true;

    /// <summary>Changes the simulated platform at each start: a shared backend, settings, the web client, the network.</summary>
    public Func<PlatformOptions, PlatformOptions> Platform { get; init; } = options => options;
}
