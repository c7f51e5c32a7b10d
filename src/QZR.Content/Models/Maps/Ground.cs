using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Flat shapes to paint the ground with. They lie at y = 0, facing up.</summary>
internal static class Ground
{
    public static Shape Slab(float width, float depth, Color color) =>
        Strip(color, 1, t => (At(0, 0, (t - 0.5f) * depth), At(width / 2, 0, 0)));

    /// <summary>A road along z. Its half-width is given for each z, and its edges wander by that much.</summary>
    public static Shape Road(Color color, float from, float to, Func<float, float> halfWidth, float wander = 0.3f) => Strip(color, 120, t =>
    {
        var z = float.Lerp(from, to, t);
        return (At(wander * Wave(z), 0, z), At(Math.Max(0, halfWidth(z) + wander * Wave(z * 1.3f + 9)), 0, 0));
    });

    /// <summary>A river along x through the origin.</summary>
    public static Shape River(Color color, float length, float halfWidth) => Strip(color, 90, t =>
    {
        var x = (t - 0.5f) * length;
        return (At(x, 0, Meander(x)), At(0, 0, halfWidth + 0.16f * Wave(x * 1.4f)));
    });

    /// <summary>How far a river has bent towards +z at that x.</summary>
    public static float Meander(float x) => 1.1f - 1.1f * MathF.Cos(x * 0.27f);

    /// <summary>An uneven oval.</summary>
    public static Shape Patch(float x, float z, Color color) =>
        Fan(color, color, angle => 1 + 0.09f * MathF.Sin(3 * angle) + 0.06f * MathF.Sin(5 * angle)).Scale(x, 1, z);

    public static Shape Disc(float radius, Color color) => Fan(color, color, _ => radius);

    /// <summary>A disc that fades to nothing at its rim.</summary>
    public static Shape Halo(float radius, Color color) => Fan(color, color.WithAlpha(0), _ => radius);

    /// <summary>Five petals.</summary>
    public static Shape Rosette(float radius, Color color) =>
        Fan(color, color, angle => radius * (0.4f + 0.6f * MathF.Abs(MathF.Sin(2.5f * angle))));

    /// <summary>A zigzag, pointed at both ends.</summary>
    public static Shape Crack(float length, Color color) =>
        Strip(color, 5, t => (At((t - 0.5f) * length, 0, 0.1f * length * MathF.Sin(t * 13)), At(0, 0, 0.4f * t * (1 - t))));

    /// <summary>A slim crescent: a ripple on water or on sand.</summary>
    public static Shape Ripple(float length, Color color) =>
        Strip(color, 8, t => (At((t - 0.5f) * length, 0, 0.35f * length * t * (1 - t)), At(0, 0, 0.2f * length * t * (1 - t))));

    private static float Wave(float at) => 0.65f * MathF.Sin(at * 0.55f) + 0.35f * MathF.Sin(at * 1.37f + 1);

    private static Shape Strip(Color color, int steps, Func<float, (Vector3 Middle, Vector3 Half)> section) => new(_ =>
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i <= steps; i++)
        {
            var (middle, half) = section((float)i / steps);
            mesh.Add(middle - half, Vector3.UnitY, color);
            mesh.Add(middle + half, Vector3.UnitY, color);
        }

        return mesh.ToGrid(2);
    });

    private static Shape Fan(Color middle, Color edge, Func<float, float> radius) => new(_ =>
    {
        const int sides = 25;
        var mesh = new MeshBuilder();
        mesh.Add(default, Vector3.UnitY, middle);
        foreach (var angle in Enumerable.Range(0, sides).Select(i => MathF.Tau * i / sides))
            mesh.Add(At(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius(angle), Vector3.UnitY, edge);
        for (var i = 0; i < sides; i++)
            mesh.Triangle(0, i + 1, (i + 1) % sides + 1);
        return mesh.ToMesh();
    });
}
