using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>What marks a foe: slanted, glowing eyes, fangs and horns. Faces lie in the xy plane until they are put on a ball.</summary>
internal static class Menace
{
    public static readonly Color Ember = Color.Hex(0xFFE14A);
    public static readonly Color Blood = Color.Hex(0xFF3B3B);
    public static readonly Color Gullet = Color.Hex(0x5A1030);

    /// <summary>A pair of scowling eyes, each that far from the middle.</summary>
    public static Shape Glare(float apart, float size, Color iris, bool pupils = true) =>
        LeftEye(size, iris, pupils).Move(apart, 0, 0).Mirror();

    public static Shape LeftEye(float size, Color iris, bool pupils = true) => Shape.Group(
        Scowling(Spot(1.28f, 1.25f, Ink), lid: 0.7f).Move(0, 0, 0.1f),
        Scowling(Spot(1, 0.98f, iris), lid: 0.3f).Move(0, 0, 0.17f),
        Spot(0.27f, 0.45f, Ink).Move(-0.15f, -0.22f, 0.24f).When(pupils)).Scale(size).Move(0, 0, 0.015f);

    /// <summary>An open, downturned mouth of that half-width with a row of fangs.</summary>
    public static Shape Snarl(float width, int fangs, Color inside)
    {
        var tooth = 0.78f / fangs;
        var teeth = Enumerable.Range(0, fangs)
            .Select(i => tooth * (2 * i + 1 - fangs))
            .Select(x => Decal(White, (x - tooth, 0.25f), (x + tooth, 0.25f), (x, -0.14f)).Move(0, -0.16f * x * x, 0.15f));
        return (Spot(1, 0.46f, Ink).Move(0, 0, 0.06f) + Spot(0.8f, 0.32f, inside).Move(0, -0.03f, 0.1f) + Shape.Group(teeth)).Scale(width);
    }

    /// <summary>Grows from the origin towards +x and curls up.</summary>
    public static Shape Horn(float length, float radius, Color color) => Tube(color,
        (default, radius), (At(0.5f, 0.08f, 0) * length, radius * 0.9f), (At(0.82f, 0.45f, 0) * length, radius * 0.6f),
        (At(0.78f, 1, 0) * length, 0));

    /// <summary>Three tongues of fire standing on the origin, about one unit tall.</summary>
    public static Shape Flame(Color core, Color tip) =>
        (Tongue(core) + Tongue(core).Scale(0.68f).Turn(z: -32).Move(0.14f, 0, 0).Mirror()).Fade(tip, 0.15f, 0.85f);

    private static Shape Tongue(Color color) =>
        Tube(color, (default, 0.2f), (At(0, 0.28f, 0), 0.3f), (At(0.06f, 0.62f, 0), 0.16f), (At(-0.05f, 1, 0), 0));

    private static Shape Scowling(Shape eye, float lid) => eye.Map(vertex => vertex with
    {
        Position = vertex.Position with { Y = Math.Min(vertex.Position.Y, lid + 0.48f * vertex.Position.X) },
    });
}
