/*
 * Builds the flying pieces from solid, glowing and veiled shapes, with tails and particle trails
 * added behind. Long shapes are modelled upright along y and then turned a quarter about x, which
 * lays them along the flight axis. The merged heroes' missiles gain parts with each look and are
 * scaled by Growth, while the others have one fixed form. PoolCatalogue wraps the results in spell
 * objects and reads the two widths from here.
 */
using QZR.Content.Models;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;
using static QZR.Content.Templates.Pieces;

namespace QZR.Content.Templates;

/// <summary>What flies, along +z with its head at the origin. A hero's grows with the merge look, 1 to 3.</summary>
internal static class Missiles
{
    /// <summary>
    /// Sets the span of the crescents and, through PoolCatalogue, the width of the trigger, so what
    /// is drawn and what hits change together.
    /// </summary>
    public const float BladeWaveWidth = 6;
    public const float ShurikenWidth = 2.5f;

    /// <summary>
    /// The leaf figure is 12 * (look - 1), so look 1 sheds none and look 3 gets 24. Scale runs from
    /// 1.1 to 1.54.
    /// </summary>
    public static Piece Arrow(int look) => Group(
        Solid(ArrowShape(look == 3 ? Gold : Silver, look == 3 ? Gold : Green)),
        Tail(0.16f + 0.06f * look, 2.5f + look * 0.5f, look == 1 ? White : Lime).At(0, -0.3f, -1.3f),
        Behind(Trail("Leaf", 12 * (look - 1), 0.6f, Lime, look == 3 ? Gold : Green))).Scaled(Growth(look) * 1.1f);

    /// <summary>
    /// Moons come with merging: none at look 1, then 2 and 3.
    /// </summary>
    public static Piece ArcaneBolt(int look) => Group(
        Bright(Comet(0.5f, 1.9f, look == 3 ? White : Cyan, Purple)).Looping(0.16f, Throb),
        Orbit(Sphere(0.19f, Cyan), look == 1 ? 0 : look),
        Behind(Trail("Star", 14 + 6 * look, 0.7f, Cyan, Violet))).Scaled(Growth(look));

    public static Piece HolyLight(int look) => Group(
        Bright(Extrude(0.25f, Ivory, StarOutline(4, 0.85f, 0.3f)).Turn(x: 90) + Torus(0.62f, 0.09f, Gold).When(look > 1))
            .Looping(0.5f, Spin(360)),
        Orbit(Sphere(0.17f, Lime), look == 3 ? 3 : 0),
        Tail(0.45f, 3, Amber).Up(-0.5f),
        Behind(Trail("Spark", 12 + 6 * look, 0.75f, Gold, White))).Scaled(Growth(look));

    /// <summary>
    /// The wings appear from look 2. Their flap narrows them to 0.6 at half time and ends at the
    /// size it began with, so the loop has no jump.
    /// </summary>
    public static Piece Charm(int look) => Group(
        Cutout(Inked("Heart"), 1.3f, look == 3 ? Red : Pink).Looping(0.25f, Throb),
        Bright(BatWing.Mirror().When(look > 1)).Looping(0.2f, Size((0, 1), (0.5f, 0.6f, 1, 1), (1, 1))).Up(-0.3f),
        Tail(0.35f, 2.6f, Magenta).Up(-0.3f),
        Behind(Trail("Heart", 10 + 6 * look, 0.6f, Pink, Magenta))).Scaled(Growth(look));

    /// <summary>
    /// The star's points reach ShurikenWidth / 2 from the centre, so its full span equals the
    /// trigger's width.
    /// </summary>
    public static Piece Shuriken() => Group(
        Solid((Extrude(0.14f, Silver, StarOutline(4, ShurikenWidth / 2, 0.4f)) + Ellipsoid(0.3f, 0.3f, 0.16f, Red)).Turn(x: 90))
            .Looping(0.3f, Spin(360)),
        Mark("Ring", ShurikenWidth / 2, Sky).Up(-0.3f),
        Tail(0.6f, 4, Violet).Up(-0.5f),
        Behind(Trail("Spark", 14, 0.8f, White, Sky)));

    /// <summary>
    /// Two smaller, fainter crescents follow 1.5 and 3 units behind as afterimages. The leaves
    /// start across the whole front, so their area takes half the width to each side.
    /// </summary>
    public static Piece BladeWave() => Group(
        Bright(Crescent(White, 0.9f).Up(0.12f) + Crescent(Red, 1.6f)),
        Veil(Crescent(Red, 1.3f).Scale(0.85f).Move(0, 0, -1.5f), 0.6f),
        Veil(Crescent(Pink, 1.2f).Scale(0.65f).Move(0, 0, -3), 0.4f),
        Trail("Leaf", 36, 0.8f, Pink, Ivory, Blush) with { Area = At(BladeWaveWidth / 2, 0.3f, 0.5f), Life = (0.35f, 0.5f) });

    public static Piece GraveBolt() => Group(
        Bright(Comet(0.62f, 2.2f, Lime, Forest)).Looping(0.16f, Throb).Up(-0.3f),
        Cutout(Kit.Sprites.Get("Icons/Ui/Skull"), 1.1f, White).At(0, 0.4f, 0),
        Behind(Trail("Puff", 16, 0.7f, Lime, Teal)));

    public static Piece BarbedArrow() => Group(Solid(ArrowShape(Red, Night)), Tail(0.24f, 3, Red).At(0, -0.3f, -1.3f)).Scaled(1.15f);

    public static Shape ArrowShape(Color head, Color feathers) => (
        Cone(0.24f, 0.6f, head).Up(-0.3f)
        + Lathe(Wood, (0.075f, -1.7f), (0.075f, -0.3f))
        + Extrude(0.06f, feathers, Symmetric((0, -1.05f), (0.3f, -1.4f), (0.3f, -1.9f), (0, -1.65f)))).Turn(x: 90);

    /// <summary>A ball with a pointed tail along -z.</summary>
    public static Shape Comet(float radius, float length, Color head, Color tail) =>
        (Dome(radius, head) + Lathe(head, (0, -length), (radius * 0.7f, -length * 0.4f), (radius, 0)))
        .Fade(tail, radius * 0.3f, -length * 0.6f)
        .Turn(x: 90);

    private static Shape BatWing =>
        Extrude(0.08f, Purple, (0.2f, 0.2f), (0.8f, 0.55f), (1.35f, -0.1f), (0.95f, -0.05f), (0.75f, -0.45f), (0.2f, -0.25f)).Turn(x: 90);

    /// <summary>
    /// Gives 1, 1.2 and 1.4 for looks 1 to 3.
    /// </summary>
    private static float Growth(int look) => 0.8f + 0.2f * look;

    /// <summary>
    /// The colour starts to fade at 30% of the length and is clear at the tip: a length of 3 fades
    /// from -0.9 to -3. The widest point is fixed at -0.4, so the length must be greater than that.
    /// </summary>
    private static Piece Tail(float width, float length, Color color) =>
        Veil(Lathe(color, (0, -length), (width, -0.4f), (0, 0)).Fade(color.WithAlpha(0), -length * 0.3f, -length).Turn(x: 90), 0.75f);

    private static Piece Behind(Piece trail) => trail.At(0, 0, -1.5f);

    /// <summary>
    /// The moons circle at 0.95 from the axis, against the spin of the star in HolyLight.
    /// </summary>
    private static Piece Orbit(Shape moon, int count) => Bright(moon.Move(0, 0, 0.95f).Around(count)).Looping(0.4f, Spin(-360));

    private static Shape Crescent(Color color, float depth)
    {
        // Eleven samples from -1 to 1 in steps of 0.2, scaled to half the width below.
        var across = Enumerable.Range(-5, 11).Select(i => i / 5f).ToArray();
        var front = across.Select(x => (x * BladeWaveWidth / 2, 0.9f - 2.2f * x * x));
        // At either tip the depth cancels out, leaving 0.9 - 2.2 = -1.3, the same as the front, so
        // both curves meet in a point at any depth. The two end samples are dropped because the
        // front already holds them, and the order is reversed so that the outline runs round in
        // one loop.
        var back = across[1..^1].Reverse().Select(x => (x * BladeWaveWidth / 2, 0.9f - depth - (2.2f - depth) * x * x));
        return Extrude(0.15f, color, [.. front, .. back]).Turn(x: 90);
    }
}
