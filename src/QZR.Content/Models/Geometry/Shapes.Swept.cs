namespace QZR.Content.Models;

internal static partial class Shapes
{
    // The cosine of the sharpest bend of a profile that is still shaded as a curve.
    private const float Crease = 0.35f;

    /// <summary>A profile turned round the y axis, listed from the bottom up. An end with a radius above 0 stays open.</summary>
    public static Shape Lathe(Color color, params (float Radius, float Y)[] profile) => Shell(color, 360, profile);

    /// <summary>The part of a lathed shape that spans that many degrees round its back. It has no inside.</summary>
    public static Shape Shell(Color color, float arc, params (float Radius, float Y)[] profile) => new(detail =>
    {
        var points = Array.ConvertAll(profile, point => new Vector2(point.Radius, point.Y));
        var rings = new List<(Vector2, Vector2)>();
        for (var i = 0; i < points.Length; i++)
        {
            var (below, above) = (Outward(Math.Max(i - 1, 0)), Outward(Math.Min(i, points.Length - 2)));
            rings.AddRange(Vector2.Dot(below, above) > Crease ? [(points[i], below + above)] : [(points[i], below), (points[i], above)]);
        }

        return Revolve([.. rings], Sides(points.Max(point => point.X) * detail), arc, color);

        Vector2 Outward(int edge) =>
            Vector2.Normalize(new Vector2(points[edge + 1].Y - points[edge].Y, points[edge].X - points[edge + 1].X));
    });

    /// <summary>A tube along a curve through the points, tapering evenly from one radius to the other.</summary>
    public static Shape Tube(float from, float to, Color color, params Vector3[] points) =>
        Tube(color, [.. points.Select((point, i) => (point, float.Lerp(from, to, i / (points.Length - 1f))))]);

    /// <summary>
    /// A closed tube with a radius at each point: a horn, tail, plume or limb. Seen close up, it curves between the points.
    /// </summary>
    public static Shape Tube(Color color, params (Vector3 Point, float Radius)[] path) => new(detail =>
    {
        var knots = Smoothed([.. path.Select(knot => new Vector4(knot.Point, knot.Radius))], detail >= 3 ? 3 : 1);
        var sides = Sides(path.Max(knot => knot.Radius) * detail);
        var mesh = new MeshBuilder();
        var side = Vector3.Normalize(new Vector3(1, 0.013f, 0.017f));
        for (var i = -1; i <= knots.Length; i++)
        {
            var (index, cap) = (Math.Clamp(i, 0, knots.Length - 1), i < 0 ? -1 : i / knots.Length);
            var (centre, radius) = (knots[index].AsVector3(), Math.Max(knots[index].W, 0));
            var along = Vector3.Normalize((knots[Math.Min(index + 1, knots.Length - 1)] - knots[Math.Max(index - 1, 0)]).AsVector3());
            side = Vector3.Normalize(side - along * Vector3.Dot(side, along));
            for (var step = 0; step <= sides; step++)
            {
                var turn = Direction(360f * step / sides);
                var outward = side * turn.X + Vector3.Cross(along, side) * turn.Y;
                mesh.Add(centre + (cap == 0 ? outward : along * cap * 0.5f) * radius, cap == 0 ? outward : along * cap, color);
            }
        }

        return mesh.ToGrid(sides + 1);
    });

    private static Vector4[] Smoothed(Vector4[] knots, int steps) => [.. Enumerable.Range(0, (knots.Length - 1) * steps + 1).Select(i =>
    {
        var (index, t) = (i / steps, i % steps / (float)steps);
        var (a, b, c, d) = (Knot(index - 1), Knot(index), Knot(index + 1), Knot(index + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        Vector4 Knot(int at) => knots[Math.Clamp(at, 0, knots.Length - 1)];
    })];

    private static Mesh Revolve((Vector2 Point, Vector2 Normal)[] rings, int sides, float arc, Color color)
    {
        var steps = (int)MathF.Ceiling(sides * arc / 360);
        var mesh = new MeshBuilder();
        foreach (var (point, normal) in rings)
        {
            for (var step = 0; step <= steps; step++)
            {
                var turn = Direction(180 + arc * ((float)step / steps - 0.5f));
                mesh.Add(At(point.X * turn.Y, point.Y, point.X * turn.X), At(normal.X * turn.Y, normal.Y, normal.X * turn.X), color);
            }
        }

        return mesh.ToGrid(steps + 1);
    }
}
