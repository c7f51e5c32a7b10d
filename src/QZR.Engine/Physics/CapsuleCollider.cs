namespace QZR.Engine;

/// <summary>An upright capsule; a sphere while its height is no more than its width.</summary>
public sealed class CapsuleCollider : Collider
{
    public required float Radius { get; init; }

    public float Height { get; init; }

    internal override Capsule AsCapsule()
    {
        var scale = Vector3.Abs(Owner.Scale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return new Capsule(WorldCentre, MathF.Max(0, Height * scale.Y / 2 - radius), radius);
    }

    internal override float? Intersect(Ray ray)
    {
        // Tests the sphere around the point of the spine that the ray passes closest to.
        var capsule = AsCapsule();
        var level = ray.Direction with { Y = 0 };
        var passing = level.LengthSquared() < 1e-8f ? 0 : Vector3.Dot(capsule.Centre - ray.Origin, level) / level.LengthSquared();
        var toCentre = capsule.SpinePointNearest(ray.At(passing)) - ray.Origin;
        var along = Vector3.Dot(toCentre, ray.Direction);
        var depthSquared = capsule.Radius * capsule.Radius - (toCentre.LengthSquared() - along * along);
        return depthSquared >= 0 && along - MathF.Sqrt(depthSquared) is var entry and >= 0 ? entry : null;
    }

    internal override bool Touches(in Capsule own, in Capsule other, Vector3 offset)
    {
        var apart = own.Centre + offset - other.Centre;
        apart.Y = MathF.Max(0, MathF.Abs(apart.Y) - own.HalfSpine - other.HalfSpine);
        return apart.Length() <= own.Radius + other.Radius;
    }
}
