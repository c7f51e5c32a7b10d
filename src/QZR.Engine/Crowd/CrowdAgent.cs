namespace QZR.Engine;

/// <summary>Walks its object over level ground to a destination, around the other enabled agents.</summary>
public sealed class CrowdAgent : Component
{
    public float Speed { get; init; } = 5;

    public float Acceleration { get; init; } = 40;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; init; } = 720;

    public float StoppingDistance { get; init; }

    public float Radius { get; init; } = 0.75f;

    /// <summary>It keeps within this distance of x = 0.</summary>
    public float Lane { get; init; } = float.PositiveInfinity;

    public Vector3 Destination { get; private set; }

    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>To the destination, along the ground.</summary>
    public float RemainingDistance => HasDestination ? ((Destination - Owner.Position) with { Y = 0 }).Length() : 0;

    internal bool HasDestination { get; private set; }

    /// <summary>The hand (+1 or -1) on which it passes obstacles; kept for a while, or it would dither between two of them.</summary>
    internal float Side { get; set; }

    internal float SideKeptFor { get; set; }

    /// <summary>Also clears <see cref="IsStopped"/>.</summary>
    public void SetDestination(Vector3 destination) => (Destination, HasDestination, IsStopped) = (destination, true, false);

    public void Stop() => (IsStopped, Velocity) = (true, default);

    protected internal override void BecameActive() => App.Current.Crowd.Agents.Add(this);

    protected internal override void BecameInactive()
    {
        App.Current.Crowd.Agents.Remove(this);
        (HasDestination, Velocity, SideKeptFor) = (false, default, 0);
    }
}
