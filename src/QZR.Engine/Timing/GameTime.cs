namespace QZR.Engine;

/// <summary>Game time, which follows <see cref="Scale"/>, and real time, which does not. All in seconds.</summary>
public sealed class GameTime
{
    public const float PhysicsStep = 1f / 60;

    // After a hitch the game slows down rather than leaps.
    private const float LongestFrame = 0.1f;

    private double _unsimulated;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Now { get; private set; }

    /// <summary>Real time since start-up.</summary>
    public double RealNow { get; private set; }

    public long Frame { get; private set; }

    internal void Advance(float realSeconds, bool paused)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = paused ? 0 : MathF.Min(realSeconds, LongestFrame) * Scale;
        RealNow += RealDelta;
        Now += Delta;
        _unsimulated += Delta;
    }

    internal bool TakePhysicsStep()
    {
        if (_unsimulated < PhysicsStep * 0.999)
            return false;
        _unsimulated -= PhysicsStep;
        return true;
    }
}
