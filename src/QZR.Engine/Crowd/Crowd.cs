/*
 * Moves the agents in two passes over a snapshot of the frame's start. Move copies each agent into
 * a Body at its index in Agents and lays out the same circles in the Neighbourhood. Separate then
 * gathers the pushes that ease overlaps, and Walk gets a direction from Steer, which asks
 * FindBlocker what is in the way, and writes velocity, position and rotation back. Decisions read
 * the other agents' bodies, not their live objects, so an agent's place in the list gives it no
 * head start. A Vector2 here holds x and z.
 */
namespace QZR.Engine;

/// <summary>Moves all agents: each steers along the rim of whoever blocks its way, and overlaps are eased apart.</summary>
internal sealed class Crowd
{
    private const float LookAhead = 1.5f;
    private const float SideMemory = 0.5f;
    private const int MostDetours = 4;

    // Share of an overlap that is removed in a second, and the overlap that neighbours at rest put up with.
    private const float Stiffness = 12;
    private const float RestingOverlap = 0.2f;

    private readonly Neighbourhood _neighbourhood = new();
    private Body[] _bodies = [];

    public List<CrowdAgent> Agents { get; } = [];

    public void Move(float seconds)
    {
        if (seconds <= 0 || Agents.Count == 0)
            return;
        if (_bodies.Length < Agents.Count)
            _bodies = new Body[Agents.Count * 2];
        var bodies = _bodies.AsSpan(0, Agents.Count);
        _neighbourhood.Reset(bodies.Length);
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = new Body(Agents[i]);
            _neighbourhood.Set(i, bodies[i].Place, bodies[i].Radius);
        }

        // Has to finish before the first Walk, which adds the gathered Push to its step.
        Separate(bodies, seconds);
        for (var i = 0; i < bodies.Length; i++)
            Walk(Agents[i], bodies, i, seconds);
    }

    private void Walk(CrowdAgent agent, Span<Body> bodies, int index, float seconds)
    {
        ref var body = ref bodies[index];
        var velocity = Vector2.Zero;
        if (body.WayLeft > 0)
        {
            // It aims a little inside its stopping distance, so that it does arrive.
            var wanted = Steer(agent, bodies, index, seconds) * agent.Speed;
            // Speeding up and turning share one budget: at 40 units/s² a standing agent needs 1/8
            // s to reach a speed of 5. An agent with no way left skips this and stops at once.
            var change = Limited(wanted - body.Velocity, agent.Acceleration * seconds);
            velocity = Limited(body.Velocity + change, (body.WayLeft + 0.01f) / seconds);
        }

        agent.Velocity = new Vector3(velocity.X, 0, velocity.Y);
        var step = velocity * seconds + body.Push;

        // One that was put outside its lane comes back at its own pace.
        var limit = MathF.Max(agent.Lane, MathF.Abs(body.Place.X) - agent.Speed * seconds);
        // Bounds the walk and the push together. At x = 5 with a lane of 3, a speed of 5 and 0.1
        // s, the limit is 4.5, so it moves in by at least 0.5 instead of jumping to 3.
        if (MathF.Abs(body.Place.X + step.X) > limit)
            step.X = MathF.CopySign(limit, body.Place.X + step.X) - body.Place.X;
        if (step != default)
            agent.Owner.Position += new Vector3(step.X, 0, step.Y);
        // Below half a unit a second it keeps its facing, so that creeping does not spin it.
        if (velocity.LengthSquared() > 0.25f)
            agent.Owner.Rotation = Rotations.Towards(agent.Owner.Rotation, Rotations.Look(agent.Velocity), agent.AngularSpeed * seconds);
    }

    /// <summary>
    /// Returns a unit direction, or zero to wait for this frame. Called only with way left, so the
    /// goal is not underfoot when the vector to it is normalised.
    /// </summary>
    private Vector2 Steer(CrowdAgent agent, Span<Body> bodies, int index, float seconds)
    {
        ref var body = ref bodies[index];
        var direction = Vector2.Normalize(body.Goal - body.Place);
        var near = _neighbourhood.Touching(body.Place, body.Radius + LookAhead);
        agent.SideKeptFor -= seconds;
        // Each detour may run into another blocker, so the new direction is tested again; after
        // four that still end blocked, the agent waits.
        for (var detour = 0; FindBlocker(body, bodies, near, direction) is var blocker and >= 0; detour++)
        {
            if (detour == MostDetours)
                return default;
            var toBlocker = bodies[blocker].Place - body.Place;
            // A positive cross product puts the blocker anticlockwise of the direction, so -1
            // turns clockwise, away from it. Later detours in this call keep the same side.
            if (agent.SideKeptFor <= 0)
                agent.Side = Vector2.Cross(direction, toBlocker) > 0 ? -1 : 1;
            agent.SideKeptFor = SideMemory;

            var distance = toBlocker.Length();
            // The angle between the blocker's centre and a line just clear of its rim. Two radii
            // of 0.75 at distance 3 give asin(1.575 / 3), about 32°; when they touch, the cap of 1
            // gives 90°, straight sideways.
            var swerve = MathF.Asin(MathF.Min(1, (body.Radius + bodies[blocker].Radius) * 1.05f / distance));
            direction = Vector2.TransformNormal(toBlocker / distance, Matrix3x2.CreateRotation(swerve * agent.Side));
        }

        // A detour that leads out of the lane is given up for the other way round.
        var isDetouring = agent.SideKeptFor == SideMemory;
        // The memory is exactly full only if the loop above refilled it in this call, as the time
        // taken off before is positive.
        if (isDetouring && MathF.Abs(body.Place.X) >= agent.Lane - 0.01f && direction.X * body.Place.X > 0)
        {
            agent.Side = -agent.Side;
            return default;
        }

        return direction;
    }

    /// <summary>
    /// Finds the index of the body that a straight walk would touch first, or -1. Whoever is beyond
    /// the look-ahead or the remaining way does not count, and the agent skips itself because its
    /// own distance along is 0.
    /// </summary>
    private static int FindBlocker(in Body body, Span<Body> bodies, ReadOnlySpan<int> near, Vector2 direction)
    {
        var (nearest, nearestGap) = (-1, MathF.Min(LookAhead, body.WayLeft));
        var pace = 0.7f * body.Velocity.Length();
        foreach (var i in near)
        {
            ref var other = ref bodies[i];
            var apart = other.Place - body.Place;
            var along = Vector2.Dot(apart, direction);
            var width = body.Radius + other.Radius;
            if (along <= 0.05f || along - width >= nearestGap)
                continue;

            var aside = Vector2.Cross(direction, apart);
            if (MathF.Abs(aside) >= width)
                continue;
            // How far it can walk until the circles touch. With a width of 1.5, 2 ahead and 0.9
            // aside, that is 2 - 1.2 = 0.8; it is negative if they overlap already.
            var gap = along - MathF.Sqrt(width * width - aside * aside);
            // A walker going the same way at 70% of this agent's pace or more is followed, not
            // passed.
            var movesOn = other.WayLeft > 0 && Vector2.Dot(other.Velocity, direction) >= pace;
            if (gap < nearestGap && !movesOn && !body.IsHeadingFor(other))
                (nearest, nearestGap) = (i, gap);
        }

        return nearest;
    }

    private void Separate(Span<Body> bodies, float seconds)
    {
        // At 60 frames a second this takes away a fifth of an overlap each frame; from 1/24 s on,
        // the cap of a half keeps a long frame from overshooting.
        var ease = MathF.Min(0.5f, Stiffness * seconds);
        for (var i = 0; i < bodies.Length; i++)
        {
            ref var a = ref bodies[i];
            // Starting after i handles each pair once, with both pushes set together.
            foreach (var j in _neighbourhood.Touching(a.Place, a.Radius, first: i + 1))
            {
                ref var b = ref bodies[j];
                var apart = b.Place - a.Place;

                // However big its target, an agent may come as close as its stopping distance.
                var room = MathF.Min(a.Radius + b.Radius, MathF.Min(a.RoomFor(b), b.RoomFor(a)));
                var distance = apart.Length();
                var overlap = room - distance - (a.WayLeft > 0 || b.WayLeft > 0 ? 0 : RestingOverlap);
                if (overlap <= 0)
                    continue;
                // Two agents on the same spot have no direction between them, so the index serves
                // as an angle and sends a pile apart in different ways.
                var push = (distance > 1e-4f ? apart / distance : new Vector2(MathF.Cos(j), MathF.Sin(j))) * overlap * ease;
                // Each gives way by the other's share of the weight: of two equal radii, a walker
                // takes 100/101 of the push from one that stands.
                a.Push -= push * b.Weight / (a.Weight + b.Weight);
                b.Push += push * a.Weight / (a.Weight + b.Weight);
            }
        }
    }

    private static Vector2 Limited(Vector2 vector, float length) => vector.Length() > length ? Vector2.Normalize(vector) * length : vector;

    /// <summary>An agent as it stood at the start of the frame, seen from above.</summary>
    private struct Body
    {
        public readonly Vector2 Place, Goal, Velocity;
        public readonly float Radius, WayLeft, Weight;
        /// <summary>
        /// A displacement for this frame, not a velocity, so Walk adds it without multiplying by
        /// time.
        /// </summary>
        public Vector2 Push;

        private readonly float _stoppingDistance;
        private readonly bool _hasGoal;

        public Body(CrowdAgent agent)
        {
            (Place, Goal, Velocity) = (Flat(agent.Owner.Position), Flat(agent.Destination), Flat(agent.Velocity));
            (Radius, _stoppingDistance, _hasGoal) = (agent.Radius, agent.StoppingDistance, agent.HasDestination);
            WayLeft = _hasGoal && !agent.IsStopped ? Vector2.Distance(Place, Goal) - _stoppingDistance : 0;

            // Whoever stands is all but immovable to those who walk.
            Weight = Radius * Radius * (WayLeft > 0 ? 1 : 100);
        }

        /// <summary>
        /// Holds for a stopped agent too, as long as it has a destination.
        /// </summary>
        public readonly bool IsHeadingFor(in Body other) => _hasGoal && Vector2.Distance(other.Place, Goal) < other.Radius;

        public readonly float RoomFor(in Body other) => IsHeadingFor(other) ? _stoppingDistance : float.MaxValue;

        private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
    }
}
