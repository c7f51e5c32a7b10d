namespace QZR.Engine;

/// <summary>Where a picture is taken from, upright.</summary>
/// <param name="FieldOfView">From top to bottom, in degrees.</param>
public readonly record struct Viewpoint(Vector3 Eye, Vector3 Target, float FieldOfView)
{
    private const float Near = 0.5f;
    private const float Far = 300;

    /// <summary>No perspective: everything has the size that it would have at the target.</summary>
    public bool IsOrthographic { get; init; }

    public Matrix4x4 View => Matrix4x4.CreateLookAt(Eye, Target, Vector3.UnitY);

    /// <summary>Depth runs from 0 to 1.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var field = float.DegreesToRadians(FieldOfView);
        if (!IsOrthographic)
            return Matrix4x4.CreatePerspectiveFieldOfView(field, aspect, Near, Far);
        var height = 2 * MathF.Tan(field / 2) * Vector3.Distance(Eye, Target);
        return Matrix4x4.CreateOrthographic(height * aspect, height, Near, Far);
    }
}
