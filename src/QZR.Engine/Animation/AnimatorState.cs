namespace QZR.Engine;

/// <summary>A state of an animator. When its clip ends it goes on to <see cref="Next"/> or holds its last pose.</summary>
public sealed record AnimatorState(string Name, Clip Clip)
{
    /// <summary>
    /// Leads here from any state. It cuts short a state of lower priority, waits for the end of a clip of equal priority,
    /// and stays set for as long as a state of higher priority lasts.
    /// </summary>
    public string? Trigger { get; init; }

    public int Priority { get; init; }

    public string? Next { get; init; }

    /// <summary>The float that multiplies the clip's speed, while it is above 0.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>A looping clip that takes over from <see cref="Clip"/> as the named float goes from 0 to 1.</summary>
    public (Clip Clip, string Parameter)? Blend { get; init; }

    /// <summary>Seconds over which the previous pose gives way to this state.</summary>
    public float FadeIn { get; init; } = 0.08f;
}
