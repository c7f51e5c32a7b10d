namespace QZR.Engine;

/// <summary>
/// A shape that rays hit and triggers touch. One that <see cref="Senses"/> layers is a trigger: the components on its object
/// hear <see cref="Component.Touched"/> once for every collider that it begins to touch.
/// </summary>
public abstract class Collider : Component
{
    public Layers Layer { get; init; }

    public Layers Senses { get; init; }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Centre { get; init; }

    public Vector3 WorldCentre => Owner.ToWorld(Centre);

    /// <summary>Where a trigger stood when the physics step began; its path from there is swept.</summary>
    internal Vector3 StepStart { get; set; }

    internal List<Collider> Touching => field ??= [];

    /// <summary>The shape as a trigger sees it.</summary>
    internal abstract Capsule AsCapsule();

    /// <summary>The distance at which a ray from outside enters the shape.</summary>
    internal abstract float? Intersect(Ray ray);

    /// <summary>Whether the shape, moved by the offset, touches the capsule.</summary>
    /// <param name="own">The shape as <see cref="AsCapsule"/> gives it now, which a trigger works out once for all that it meets.</param>
    internal abstract bool Touches(in Capsule own, in Capsule other, Vector3 offset);

    protected internal override void BecameActive() => App.Current.Physics.Add(this);

    protected internal override void BecameInactive() => App.Current.Physics.Remove(this);
}

/// <summary>An upright segment with a radius around it.</summary>
internal readonly record struct Capsule(Vector3 Centre, float HalfSpine, float Radius)
{
    public float Reach => HalfSpine + Radius;

    public Vector3 SpinePointNearest(Vector3 point) => Centre with { Y = Math.Clamp(point.Y, Centre.Y - HalfSpine, Centre.Y + HalfSpine) };
}
