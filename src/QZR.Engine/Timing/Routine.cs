/*
 * Steps through an iterator of waits, one MoveNext per Advance. RoutineRunner resumes it when
 * IsDue holds or, for a physics wait, after a physics step; Advance then stores the next wait and
 * when it is due. It ends when the steps run out, Stop is called or the host's epoch changes.
 */
namespace QZR.Engine;

/// <summary>The handle of a resumable routine, which stops when its component's object becomes inactive.</summary>
public sealed class Routine
{
    // Absorbs the rounding of summed frame times, so that thirty frames of 1/60 s are half a second.
    private const double Slack = 1e-5;

    private readonly Component _host;
    private readonly int _epoch;
    private IEnumerator<Wait>? _steps;
    private Wait _wait;
    private long _waitingSinceFrame;
    private double _due;
    private Routine? _awaitedBy;

    internal Routine(Component host, IEnumerable<Wait> steps)
    {
        _host = host;
        _epoch = host.RoutineEpoch;
        _steps = host.Owner.IsActive ? steps.GetEnumerator() : null;
    }

    public bool IsRunning => _steps != null && _epoch == _host.RoutineEpoch;

    internal bool WaitsForPhysics => _wait.Kind == WaitKind.PhysicsStep;

    public void Stop() => _steps = null;

    /// <summary>
    /// A physics wait is never due here; ResumeAfterPhysicsStep advances it instead.
    /// </summary>
    internal bool IsDue(GameTime time) => time.Frame > _waitingSinceFrame && _wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.GameTime => time.Now + Slack >= _due,
        WaitKind.RealTime => time.RealNow + Slack >= _due,
        WaitKind.Routine => !_wait.Awaited!.IsRunning,
        _ => false,
    };

    internal void Advance(GameTime time)
    {
        var steps = _steps!;
        if (!steps.MoveNext())
        {
            // Must come before the check below, because the waiting routine's IsDue reads this
            // one's IsRunning. That routine can then go on in this same frame.
            Stop();
            if (_awaitedBy is { IsRunning: true } waiting && waiting.IsDue(time))
                waiting.Advance(time);
            return;
        }

        _wait = steps.Current;
        _waitingSinceFrame = time.Frame;
        _due = (_wait.Kind == WaitKind.RealTime ? time.RealNow : time.Now) + _wait.Duration;
        _wait.Awaited?._awaitedBy = this;
    }
}
