namespace QZR.Engine;

/// <summary>What a routine yields to say when it goes on. No wait ends in the frame in which it began.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, Routine? awaited = null) => (Kind, Duration, Awaited) = (kind, duration, awaited);

    public static Wait NextFrame => default;

    /// <summary>Until the next physics step; the one wait that can end several times in a frame.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Routine? Awaited { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Until another routine has ended or was stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, awaited: routine);
}

internal enum WaitKind
{
    Frame,
    GameTime,
    RealTime,
    PhysicsStep,
    Routine,
}
