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

    // Those that have ended leave the list in the same pass; those started meanwhile wait for the next frame. One that ends after its
    // turn, stopped by a later one, leaves a frame later: until then it is passed over like any that has ended.
    public void Resume()
    {
        var (count, kept) = (_routines.Count, 0);
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (i < count && routine.IsRunning && routine.IsDue(time))
                routine.Advance(time);
            if (!routine.IsRunning)
                continue;

            // Until one has ended, each stays where it is.
            if (kept != i)
                _routines[kept] = routine;
            kept++;
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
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
