namespace QZR.Content.Models;

/// <summary>The basic shapes. Balls, boxes and rings are centred on the origin; domes, cones and cylinders stand on it.</summary>
internal static partial class Shapes
{
    public static Shape Sphere(float radius, Color color) => Zone(radius, -90, 90, color);

    public static Shape Ellipsoid(float x, float y, float z, Color color) => Sphere(1, color).Scale(x, y, z);

    /// <summary>The top of a ball, open below; a latitude under 0 reaches down past its middle.</summary>
    public static Shape Dome(float radius, Color color, float latitude = 0) => Zone(radius, latitude, 90, color);

    /// <summary>The skin of a ball between two latitudes; an arc below 360 leaves a gap at the front.</summary>
    public static Shape Zone(float radius, float from, float to, Color color, float arc = 360) => new(detail =>
    {
        var sides = Sides(radius * detail);
        var rows = Math.Max(1, (int)MathF.Ceiling(sides * (to - from) / 340));
        var rings = Enumerable.Range(0, rows + 1).Select(row => Direction(float.Lerp(from, to, (float)row / rows)));
        return Revolve([.. rings.Select(normal => (normal * radius, normal))], sides, arc, color);
    });

    public static Shape Cone(float radius, float height, Color color) => Lathe(color, (0, 0), (radius, 0), (0, height));

    /// <summary>A cone without its base, for where that is hidden.</summary>
    public static Shape Spike(float radius, float height, Color color) => Lathe(color, (radius, 0), (0, height));

    public static Shape Cylinder(float radius, float height, Color color) => Frustum(radius, radius, height, color);

    public static Shape Frustum(float bottom, float top, float height, Color color) =>
        Lathe(color, (0, 0), (bottom, 0), (top, height), (0, height));

    /// <summary>A rod with round ends, between the centres of those ends.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float radius, Color color)
    {
        var (length, along) = (Vector3.Distance(from, to), Rotations.Look(to - from));
        var rod = Zone(radius, -90, 0, color) + Lathe(color, (radius, 0), (radius, length)) + Dome(radius, color).Up(length);
        return rod.Turn(x: 90).Transform(Matrix4x4.CreateFromQuaternion(along)).Move(from);
    }

    /// <summary>A ring lying flat.</summary>
    public static Shape Torus(float radius, float thickness, Color color, float arc = 360) => new(detail =>
    {
        var rows = Sides(thickness * detail * 0.7f);
        var rings = Enumerable.Range(0, rows + 1).Select(row => Direction(360f * row / rows));
        var profile = rings.Select(normal => (new Vector2(radius, 0) + normal * thickness, normal));
        return Revolve([.. profile], Sides((radius + thickness) * detail), arc, color);
    });

    /// <summary>A box of that full size with its edges bevelled (44 triangles).</summary>
    public static Shape RoundedBox(float width, float height, float depth, Color color, float bevel = 0.08f) => new(_ =>
    {
        var inner = new Vector3(width, height, depth) / 2 - new Vector3(bevel);
        var mesh = new MeshBuilder();
        for (var corner = 0; corner < 8; corner++)
        {
            var signs = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            foreach (var axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
                mesh.Add(signs * (inner + axis * bevel), signs * axis, color);
            mesh.Triangle(corner * 3, corner * 3 + 1, corner * 3 + 2);
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var (second, third) = ((axis + 1) % 3, (axis + 2) % 3);
            for (var corner = 0; corner < 8; corner++)
            {
                var (along, across) = (corner | 1 << axis, corner | 1 << second | 1 << third);
                if (along != corner)
                    mesh.Quad(corner * 3 + second, along * 3 + second, along * 3 + third, corner * 3 + third);
                if ((corner & (1 << second | 1 << third)) == 0)
                    mesh.Quad(corner * 3 + axis, (corner | 1 << second) * 3 + axis, across * 3 + axis, (corner | 1 << third) * 3 + axis);
            }
        }

        return mesh.ToMesh();
    });

    public static Vector3 At(float x, float y, float z) => new(x, y, z);

    /// <summary>The facets round a circle that looks this large.</summary>
    private static int Sides(float radius) => Math.Clamp((int)MathF.Round(13 * MathF.Sqrt(radius)), 4, 40);

    private static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
