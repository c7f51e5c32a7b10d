using System.Runtime.Intrinsics;

namespace QZR.Engine;

/// <summary>The scene's eye; it looks along its object's forward axis and its picture fills the canvas.</summary>
public sealed class Camera : Component
{
    // The distance at which switching to an orthographic picture changes no size.
    private const float Focus = 10;

    private float? _focalLength;

    private (Quaternion Of, Vector3 Right, Vector3 Up, Vector3 Forward)? _axes;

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

    private float FocalLength => _focalLength ??= Canvas.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    // Every floating number asks for them every frame, while the camera mostly keeps still.
    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var rotation = Owner.Rotation;
        if (_axes is not { } axes || !Vector128.EqualsAll(rotation.AsVector128().AsInt32(), axes.Of.AsVector128().AsInt32()))
        {
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
            _axes = axes = (rotation, right, Vector3.Cross(right, forward), forward);
        }

        return (axes.Right, axes.Up, axes.Forward);
    }
}
