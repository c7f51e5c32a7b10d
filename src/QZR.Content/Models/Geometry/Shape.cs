namespace QZR.Content.Models;

/// <summary>
/// Coloured geometry as a recipe, never changed once made. Add shapes together with +, and make one mesh of the sum.
/// Curves get as many facets as their final size calls for.
/// </summary>
internal sealed class Shape(Func<float, Mesh> make)
{
    public static readonly Shape None = new(_ => new Mesh([], []));

    /// <param name="detail">How many times larger than in battle the mesh will be seen.</param>
    public Mesh ToMesh(float detail = 1) => make(detail);

    public static Shape operator +(Shape first, Shape second) => Group(first, second);

    public static Shape Group(params IEnumerable<Shape> shapes)
    {
        var members = shapes.ToArray();
        return new Shape(detail =>
        {
            // Made at their full size at once: a model is built of many groups, and growing lists would copy each several times.
            var meshes = Array.ConvertAll(members, member => member.ToMesh(detail));
            var vertices = new Vertex[meshes.Sum(mesh => mesh.Vertices.Length)];
            var indices = new int[meshes.Sum(mesh => mesh.Indices.Length)];
            var (vertexCount, indexCount) = (0, 0);
            foreach (var mesh in meshes)
            {
                foreach (var index in mesh.Indices)
                    indices[indexCount++] = vertexCount + index;
                mesh.Vertices.CopyTo(vertices.AsSpan(vertexCount));
                vertexCount += mesh.Vertices.Length;
            }

            return new Mesh(vertices, indices);
        });
    }

    public Shape Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Shape Move(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public Shape Up(float y) => Move(0, y, 0);

    /// <summary>Degrees about the origin: first z (top to -x), then x (top to the front), then y (front to +x).</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) =>
        Transform(Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(new Vector3(x, y, z))));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Detail((MathF.Abs(x) + MathF.Abs(y) + MathF.Abs(z)) / 3)
        .Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Gives curves the facets of a shape that many times as large.</summary>
    public Shape Detail(float factor) => new(detail => make(detail * factor));

    /// <summary>The mirror image across x = 0.</summary>
    public Shape Flip() => Transform(Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>This shape together with its mirror image across x = 0.</summary>
    public Shape Mirror() => this + Flip();

    /// <summary>Copies spread evenly round the y axis; with an arc below 360, centred on where this shape is.</summary>
    public Shape Around(int count, float arc = 360) => Group(Enumerable.Range(0, count)
        .Select(i => Turn(y: arc < 360 ? arc * (i / (count - 1f) - 0.5f) : arc * i / count)));

    public Shape When(bool condition) => condition ? this : None;

    public Shape Paint(Color color) => Map(vertex => vertex with { Color = color });

    /// <summary>Shades into another colour between two heights.</summary>
    public Shape Fade(Color color, float fromY, float toY) => Map(vertex => vertex with
    {
        Color = Color.Lerp(vertex.Color, color, Math.Clamp((vertex.Position.Y - fromY) / (toY - fromY), 0, 1)),
    });

    /// <summary>Wraps the xy plane onto a ball: x and y become distances from its front, z the height above it.</summary>
    public Shape OnBall(float radius) => Map(vertex =>
    {
        var turn = Quaternion.CreateFromYawPitchRoll(vertex.Position.X / radius, -vertex.Position.Y / radius, 0);
        var position = Vector3.Transform(new Vector3(0, 0, radius + vertex.Position.Z), turn);
        return vertex with { Position = position, Normal = Vector3.Transform(vertex.Normal, turn) };
    });

    /// <summary>Only the inside, as the lining of something open.</summary>
    public Shape InsideOut() => Map(vertex => vertex with { Normal = -vertex.Normal }, reverse: true);

    public Shape Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        return Map(
            vertex => new Vertex(
                Vector3.Transform(vertex.Position, matrix),
                Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
                vertex.Color),
            reverse: matrix.GetDeterminant() < 0);
    }

    public Shape Map(Func<Vertex, Vertex> change, bool reverse = false) => new(detail =>
    {
        var mesh = make(detail);
        var vertices = new Vertex[mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = change(mesh.Vertices[i]);
        if (!reverse)
            return mesh.Over(vertices);
        var indices = mesh.Indices.ToArray();
        Array.Reverse(indices);
        return new Mesh(vertices, indices);
    });
}
