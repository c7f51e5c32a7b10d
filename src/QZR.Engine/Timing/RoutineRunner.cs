namespace QZR.Engine;

/// <summary>Resumes routines in the order in which they first waited.</summary>
internal sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component host, IEnumerable<Wait> steps)
    {
        var routine = new Routine(host, steps);
        if (routine.IsRunning)
            routine.Advance(time);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    public void Resume()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i] is { IsRunning: true } routine && routine.IsDue(time))
                routine.Advance(time);
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void ResumeAfterPhysicsStep()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i] is { WaitsForPhysics: true, IsRunning: true } routine)
                routine.Advance(time);
        }
    }
}
