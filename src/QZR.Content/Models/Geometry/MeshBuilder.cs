namespace QZR.Content.Models;

/// <summary>Gathers triangles, winds each to agree with its corners' normals, and drops those without area.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public void Add(Vector3 position, Vector3 normal, Color color) => _vertices.Add(new Vertex(position, Vector3.Normalize(normal), color));

    public void Triangle(int first, int second, int third)
    {
        var (a, b, c) = (_vertices[first], _vertices[second], _vertices[third]);
        var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (facing.LengthSquared() > 1e-13f)
            _indices.AddRange(Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) >= 0 ? [first, second, third] : [first, third, second]);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Joins all vertices, which were added in rows of that length.</summary>
    public Mesh ToGrid(int columns)
    {
        for (var i = 0; i + columns < _vertices.Count; i++)
        {
            if ((i + 1) % columns != 0)
                Quad(i, i + 1, i + columns + 1, i + columns);
        }

        return ToMesh();
    }

    public Mesh ToMesh() => new([.. _vertices], [.. _indices]);
}
