namespace QZR.Desktop;

/// <summary>One quad of a frame's widgets, kept until the whole frame is known. Equal quads give equal pixels.</summary>
/// <param name="Corners">In the picture's pixels, anticlockwise from the bottom left of the patch.</param>
internal readonly record struct WidgetQuad(Patch Patch, Corners Corners, uint Rgba, Box Clip, bool Greyscale, float Brightness)
{
    /// <summary>Its texture is drawn anew in every frame.</summary>
    public bool IsLive { get; init; }

    public void AddTo(QuadBatch batch)
    {
        var (min, max) = Patch.Uv;
        var quad = batch.Next(Patch.Texture);
        quad[0] = Vertex(Corners.A, min);
        quad[1] = Vertex(Corners.B, new Vector2(max.X, min.Y));
        quad[2] = Vertex(Corners.C, max);
        quad[3] = Vertex(Corners.D, new Vector2(min.X, max.Y));
    }

    private GpuVertex Vertex(Vector2 position, Vector2 uv) => new(new Vector3(position, 0), new Vector4(uv, 0, 0), Rgba);
}

internal readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public Box Bounds => new(Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D)), Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D)));

    // Each corner is transformed by itself, so that neighbouring slices share theirs exactly and no seam opens.
    public static Corners Of(Box box, in Matrix3x2 transform) => new(
        Vector2.Transform(box.Min, transform),
        Vector2.Transform(new Vector2(box.Max.X, box.Min.Y), transform),
        Vector2.Transform(box.Max, transform),
        Vector2.Transform(new Vector2(box.Min.X, box.Max.Y), transform));
}
