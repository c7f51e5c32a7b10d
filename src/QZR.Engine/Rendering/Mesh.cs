namespace QZR.Engine;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color);

/// <summary>Indexed triangles, counter-clockwise seen from outside. Never changed once made, so it can be shared.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    /// <summary>The same triangles between other vertices, as many as these: the two meshes share their indices.</summary>
    public Mesh Over(Vertex[] moved) => moved.Length == vertices.Length
        ? new Mesh(moved, indices)
        : throw new ArgumentException($"A mesh of {vertices.Length} vertices cannot be laid over {moved.Length}.", nameof(moved));
}
