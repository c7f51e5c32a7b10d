namespace QZR.Content.Models;

internal static partial class Shapes
{
    /// <summary>
    /// An outline in the xy plane, given a thickness and shaded like a cushion: a blade, wing or leaf. It may be concave.
    /// </summary>
    public static Shape Extrude(float thickness, Color color, params (float X, float Y)[] outline) => new(_ =>
    {
        var points = CounterClockwise(outline);
        var count = points.Length;
        var mesh = new MeshBuilder();
        foreach (var side in (int[])[1, -1])
        {
            for (var i = 0; i < count; i++)
            {
                var along = Vector2.Normalize(points[(i + 1) % count] - points[i])
                    + Vector2.Normalize(points[i] - points[(i + count - 1) % count]);
                var outward = Vector2.Normalize(new Vector2(along.Y, -along.X));
                mesh.Add(new Vector3(points[i], side * thickness / 2), new Vector3(outward, side), color);
            }
        }

        foreach (var (a, b, c) in Triangulate(points))
        {
            mesh.Triangle(a, b, c);
            mesh.Triangle(a + count, b + count, c + count);
        }

        for (var i = 0; i < count; i++)
            mesh.Quad(i, (i + 1) % count, (i + 1) % count + count, i + count);
        return mesh.ToMesh();
    });

    /// <summary>
    /// A marking in the xy plane, seen from the front only. It gets no ink outline, so it suits eyes, mouths and emblems.
    /// </summary>
    public static Shape Decal(Color color, params (float X, float Y)[] outline) => new(_ =>
    {
        var points = CounterClockwise(outline);
        var mesh = new MeshBuilder();
        foreach (var point in points)
            mesh.Add(new Vector3(point, 0), Vector3.UnitZ, color);
        foreach (var (a, b, c) in Triangulate(points))
            mesh.Triangle(a, b, c);
        return mesh.ToMesh();
    });

    /// <summary>An oval marking of those radii; see <see cref="Decal"/>.</summary>
    public static Shape Spot(float x, float y, Color color) => new(detail =>
    {
        Vector2[] rim = [Vector2.One, Vector2.Zero];
        var disc = Revolve([.. rim.Select(end => (end * Vector2.UnitX, Vector2.UnitY))], Sides(Math.Max(x, y) * detail) + 2, 360, color);
        return new Shape(_ => disc).Turn(x: 90).Scale(x, y, 1).ToMesh();
    });

    /// <summary>The outline of something symmetrical, from its half at x >= 0.</summary>
    public static (float X, float Y)[] Symmetric(params (float X, float Y)[] half) =>
        [.. half, .. half.Where(point => point.X != 0).Reverse().Select(point => (-point.X, point.Y))];

    public static (float X, float Y)[] StarOutline(int points, float outer, float inner) =>
    [
        .. Enumerable.Range(0, points * 2)
            .Select(i => Direction(90 + 180f * i / points) * (i % 2 == 0 ? outer : inner))
            .Select(point => (point.X, point.Y)),
    ];

    private static Vector2[] CounterClockwise((float X, float Y)[] outline)
    {
        var points = Array.ConvertAll(outline, point => new Vector2(point.X, point.Y));
        if (points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Clips ears, the shortest cut first.</summary>
    private static IEnumerable<(int, int, int)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            var ear = left
                .Select((corner, i) => (A: left[(i + left.Count - 1) % left.Count], B: corner, C: left[(i + 1) % left.Count]))
                .MinBy(cut => IsEar(cut.A, cut.B, cut.C) ? Vector2.Distance(points[cut.A], points[cut.C]) : float.MaxValue);
            left.Remove(ear.B);
            yield return ear;
        }

        bool IsEar(int a, int b, int c) =>
            IsLeft(a, b, c) && !left.Any(other => IsLeft(a, b, other) && IsLeft(b, c, other) && IsLeft(c, a, other));

        bool IsLeft(int from, int to, int point) => Vector2.Cross(points[to] - points[from], points[point] - points[from]) > 0;
    }
}
