/*
 * Keeps the running colliders in two lists, triggers that sense layers and solids that do not;
 * rays and triggers meet only solids. Colliders enter and leave as they become active or inactive.
 * BeginStep must come before the objects move and ReportContacts after: the first notes where each
 * trigger stands, the second sweeps it from there to its present place and tells its object's
 * components of new contacts.
 */
namespace QZR.Engine;

/// <summary>Ray casts and trigger contacts among the running colliders. They always see the objects' present places.</summary>
public sealed class Physics
{
    private readonly List<Collider> _solids = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<(Collider Trigger, int Epoch)> _stepping = [];
    private readonly List<(Collider Collider, Capsule Shape)> _sensed = [];
    private readonly List<(Collider Collider, float When)> _entered = [];

    /// <summary>Finds the nearest hit.</summary>
    public bool Cast(Ray ray, Layers layers, out RayHit hit, float length = float.PositiveInfinity)
    {
        hit = default;
        foreach (var collider in _solids)
        {
            // On equal distances the collider that was added first wins.
            if (TryHit(collider, ray, layers, length, out var candidate) && (hit.Collider is null || candidate.Distance < hit.Distance))
                hit = candidate;
        }

        return hit.Collider != null;
    }

    /// <summary>Every hit, nearest first.</summary>
    public RayHit[] CastAll(Ray ray, Layers layers, float length = float.PositiveInfinity)
    {
        var hits = new List<RayHit>();
        foreach (var collider in _solids)
        {
            if (TryHit(collider, ray, layers, length, out var hit))
                hits.Add(hit);
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    internal void Add(Collider collider) => ListOf(collider).Add(collider);

    internal void Remove(Collider collider)
    {
        ListOf(collider).Remove(collider);
        // Contacts are forgotten on both sides, so a collider that is switched off and on again
        // counts as newly met.
        if (collider.Senses != default)
            collider.Touching.Clear();
        foreach (var trigger in _triggers)
            trigger.Touching.Remove(collider);
    }

    internal void BeginStep()
    {
        _stepping.Clear();
        foreach (var trigger in _triggers)
        {
            trigger.StepStart = trigger.WorldCentre;
            // The epoch lets ReportContacts pass over a trigger that was switched off since, even
            // if it is running again by then.
            _stepping.Add((trigger, trigger.RunEpoch));
        }
    }

    internal void ReportContacts()
    {
        Layers sensed = default;
        foreach (var (trigger, _) in _stepping)
            sensed |= trigger.Senses;
        // Listed before any component is told, since a Touched step may switch colliders on or off
        // and so change _solids.
        _sensed.Clear();
        foreach (var solid in _solids)
        {
            if (solid.Layer.Overlaps(sensed))
                _sensed.Add((solid, solid.AsCapsule()));
        }

        foreach (var (trigger, epoch) in _stepping)
        {
            if (trigger.RunEpoch != epoch)
                continue;
            Sweep(trigger);
            foreach (var (other, _) in _entered)
            {
                // A projectile switches its trigger off at its first victim; it must not hear of those behind.
                for (var i = 0; i < trigger.Owner.Components.Length && trigger.RunEpoch == epoch && other.IsRunning; i++)
                    trigger.Owner.Components[i].Touched(other);
            }
        }
    }

    private static bool TryHit(Collider collider, Ray ray, Layers layers, float length, out RayHit hit)
    {
        hit = default;
        if (!collider.Layer.Overlaps(layers) || collider.Intersect(ray) is not { } distance || distance > length)
            return false;
        hit = new RayHit(collider, ray.At(distance), distance);
        return true;
    }

    private List<Collider> ListOf(Collider collider) => collider.Senses == default ? _solids : _triggers;

    /// <summary>Lists what the trigger newly met on its path, in the order in which it passed them.</summary>
    private void Sweep(Collider trigger)
    {
        _entered.Clear();
        var own = trigger.AsCapsule();
        var path = own.Centre - trigger.StepStart;
        var range = own.Reach + path.Length();
        foreach (var (other, shape) in _sensed)
        {
            // Most are far off, and cost no more than this.
            var isFar = Vector3.DistanceSquared(own.Centre, shape.Centre) > (range + shape.Reach) * (range + shape.Reach);
            // While the trigger touches anything, even a far collider goes on, as it may be one
            // that was left behind and must now be forgotten.
            if ((isFar && trigger.Touching.Count == 0) || !other.IsRunning || !other.Layer.Overlaps(trigger.Senses))
                continue;
            // The share of the path at which the trigger passes the other. From x = 0 to 10 with
            // the other at 4, it is 40 / 100 = 0.4 and the offset is -6, which puts the trigger
            // back at 4. The lower bound avoids a division by zero when the trigger stood still.
            var when = Vector3.Dot(shape.SpinePointNearest(own.Centre) - trigger.StepStart, path) / MathF.Max(path.LengthSquared(), 1e-8f);
            var offset = path * (Math.Clamp(when, 0, 1) - 1);
            if (Vector3.Distance(own.Centre + offset, shape.Centre) > own.Reach + shape.Reach || !trigger.Touches(own, shape, offset))
            {
                trigger.Touching.Remove(other);
            }
            else if (!trigger.Touching.Contains(other))
            {
                trigger.Touching.Add(other);
                _entered.Add((other, when));
            }
        }

        // The shares are compared unclamped, so colliders behind the start come first.
        _entered.Sort(static (a, b) => a.When.CompareTo(b.When));
    }
}
