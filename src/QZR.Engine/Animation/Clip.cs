namespace QZR.Engine;

/// <summary>A motion, shared by any number of animators. Tracks of parts that a model lacks are passed over.</summary>
public sealed record Clip(float Duration, params Track[] Tracks)
{
    public bool Loops { get; init; }

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events { get; init; } = [];
}

/// <summary>Calls the parameterless method of that name on a component of the animator's object.</summary>
/// <param name="At">A share of the clip's duration, 0..1.</param>
public readonly record struct ClipEvent(float At, string Method);
