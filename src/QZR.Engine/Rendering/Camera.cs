namespace QZR.Engine;

/// <summary>The scene's eye; it looks along its object's forward axis and its picture fills the canvas.</summary>
public sealed class Camera : Component
{
    // The distance at which switching to an orthographic picture changes no size.
    private const float Focus = 10;

    public static Camera? Main => App.Slot<Camera>();

    public float FieldOfView { get; init; } = 45;

    public bool IsOrthographic { get; set; }

    public Color Background { get; set; } = Color.Black;

    public Viewpoint Viewpoint =>
        new(Owner.Position, Owner.Position + Owner.Forward * Focus, FieldOfView) { IsOrthographic = IsOrthographic };

    /// <summary>The ray through a point of the canvas.</summary>
    public Ray RayThrough(Vector2 point)
    {
        var (right, up, forward) = Axes();
        var sideways = (right * point.X + up * point.Y) / FocalLength;
        return IsOrthographic
            ? new Ray(Owner.Position + sideways * Focus, forward)
            : new Ray(Owner.Position, Vector3.Normalize(forward + sideways));
    }

    public Vector2 ToCanvas(Vector3 world) => ToCanvas(world, out _);

    /// <param name="scale">Canvas units per world unit at that point.</param>
    public Vector2 ToCanvas(Vector3 world, out float scale)
    {
        var (right, up, forward) = Axes();
        var offset = world - Owner.Position;
        scale = FocalLength / (IsOrthographic ? Focus : Vector3.Dot(offset, forward));
        return new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, up)) * scale;
    }

    protected internal override void BecameActive() => App.SetSlot(this);

    protected internal override void BecameInactive()
    {
        if (Main == this)
            App.SetSlot<Camera>(null);
    }

    private float FocalLength => Canvas.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var forward = Owner.Forward;
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        return (right, Vector3.Cross(right, forward), forward);
    }
}
