/*
 * Restart runs Update as a routine on the host, and each pass does one thing: look for a target,
 * walk towards it, or attack. An attack is a routine of its own that Update waits for, so no
 * chasing or retargeting happens until its cooldown ends. Target survives Stop and Restart, and is
 * replaced once it is dead or the chase drags on.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The loop that heroes and enemies share: pick the closest target, chase it, turn to it, attack, wait.</summary>
internal sealed class QZRFightLoop<TTarget>(Component host, IQZRFighter<TTarget> fighter) where TTarget : class, IQZRUnit
{
    private const int FramesBetweenRetargets = 5;
    private const float SnapAngle = 25;

    private Routine? _updateCoroutine;
    private Routine? _attackCoroutine;
    /// <summary>
    /// Counts passes spent out of range: it reads 0 to 4 on the first five, and the sixth reads 5
    /// and looks for a closer target.
    /// </summary>
    private int _frameCounter;

    public TTarget? Target { get; set; }

    public void Restart()
    {
        Stop();
        _updateCoroutine = host.StartRoutine(Update());
    }

    public void Stop()
    {
        _attackCoroutine?.Stop();
        _updateCoroutine?.Stop();
    }

    /// <summary>Stops the loop and the unit's feet.</summary>
    public void Halt()
    {
        Stop();
        Stand();
    }

    private void Stand()
    {
        fighter.Agent.Stop();
        fighter.ShowWalk();
    }

    private IEnumerable<Wait> Update()
    {
        var agent = fighter.Agent;
        _frameCounter = 0;
        agent.IsStopped = false;
        while (true)
        {
            if (Target is not { } target || !target.GetIsAlive())
            {
                Target = fighter.FindClosestTarget();
                Stand();
            }
            else if (Approach(agent, target))
            {
                _attackCoroutine = host.StartRoutine(Attack(target));
                yield return Wait.For(_attackCoroutine);
            }
            else if (_frameCounter++ >= FramesBetweenRetargets)
            {
                Target = fighter.FindClosestTarget();
                _frameCounter = 0;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <returns>Whether the target is in range.</returns>
    private bool Approach(CrowdAgent agent, TTarget target)
    {
        var destination = target.Owner.Position;
        agent.SetDestination(destination);
        fighter.ShowWalk();
        return Vector3.Distance(destination, host.Owner.Position) <= agent.StoppingDistance + fighter.NotMovingBug;
    }

    private IEnumerable<Wait> Attack(TTarget target)
    {
        _frameCounter = 0;
        Stand();
        while (!TurnTo(target))
            yield return Wait.NextFrame;
        fighter.ShowAttack(target);
        // An attack speed of 2 waits half a second, and zero would break the division.
        yield return Wait.Seconds(1 / fighter.AttackSpeed);
    }

    /// <returns>Whether the turn is over.</returns>
    private bool TurnTo(TTarget target)
    {
        var unit = host.Owner;
        var offset = target.Owner.Position - unit.Position;
        // Height is dropped after normalizing, so a short remainder means the target is almost
        // directly above or below, or at the same spot; there is no useful direction to face, and
        // the turn counts as done.
        var level = (offset.Length() > 1e-5f ? Vector3.Normalize(offset) : default) with { Y = 0 };
        if (level.LengthSquared() < 0.1f)
            return true;

        var wanted = Rotations.Look(level);
        // Measured before turning: at 20 degrees the unit snaps round and may attack, at 90 it
        // turns by one frame's share and tries again.
        var snaps = Rotations.Angle(unit.Rotation, wanted) < SnapAngle;
        unit.Rotation = snaps ? wanted : Rotations.Towards(unit.Rotation, wanted, fighter.RotationSpeed * App.Current.Time.Delta);
        return snaps;
    }
}
