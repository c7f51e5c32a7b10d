/*
 * Answers ray casts and trigger contacts for a box by taking the ray or point into the object's
 * own space, where the box is axis-aligned, and measuring against half its size there.
 */
namespace QZR.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public required Vector3 Size { get; init; }

    internal override Capsule AsCapsule() => new(WorldCentre, 0, (Size * Owner.Scale).Length() / 2);

    internal override float? Intersect(Ray ray)
    {
        var origin = Owner.ToLocal(ray.Origin) - Centre;
        // Not normalised again after the division by the scale, so entry and exit stay distances
        // along the world ray.
        var direction = Vector3.Transform(ray.Direction, Quaternion.Conjugate(Owner.Rotation)) / Owner.Scale;
        float entry = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var half = Size[axis] / 2;
            if (MathF.Abs(direction[axis]) < 1e-6f)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }

            float a = (-half - origin[axis]) / direction[axis], b = (half - origin[axis]) / direction[axis];
            entry = MathF.Max(entry, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }

        // A ray that starts inside the box has a negative entry and so misses.
        return entry >= 0 && entry <= exit ? entry : null;
    }

    internal override bool Touches(in Capsule own, in Capsule other, Vector3 offset)
    {
        // Moves the other capsule back by the offset instead of moving the box forward.
        var point = other.SpinePointNearest(own.Centre + offset) - offset;
        var nearest = Owner.ToWorld(Centre + Vector3.Clamp(Owner.ToLocal(point) - Centre, -Size / 2, Size / 2));
        return Vector3.Distance(nearest, point) <= other.Radius;
    }
}
