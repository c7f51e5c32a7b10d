/*
 * Supplies the base and the common pieces of a round scene 10 in radius. Blank must come first,
 * since it makes the landscape that the rest add to and sets the edge at which paint is trimmed. A
 * map then paints Path, adds Pond and Crown, which reserve their ground, and strews props through
 * Inland and OffPath. The private shapes build the rock, clouds and pool from simple solids.
 */
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The plan that the lobby's dioramas share: a floating rock with a path up to a landmark at its back.</summary>
internal static class Island
{
    public const float LandmarkZ = -4;

    private const float Radius = 10;
    /// <summary>
    /// Turns the pool, its ripple and the fall together. The lower cloud and the reserved circle in
    /// Pond are placed by hand to match, so they must be moved if this changes.
    /// </summary>
    private const float SpillYaw = 38;

    public static Landscape Blank(Color top, Color rock)
    {
        var land = new Landscape(new Vector2(-Radius), new Vector2(Radius)) { Edge = Radius };
        // A radius of 0 makes Put claim no ground; otherwise the island itself would keep strewn
        // props off.
        land.Put(new Prop(0, Turf(top.Darker(0.08f)), Crag(rock), Clouds), 0, 0);
        land.Paint(Ground.Disc(Radius, top));
        return land;
    }

    /// <summary>
    /// Widens from 1.8 at the landmark to 2.8 at the front, before rim and wander. The oval rounds
    /// off the end and reaches past the island, where Paint pulls it back to the edge.
    /// </summary>
    public static Shape Path(Color color, float rim = 0) =>
        Ground.Road(color, LandmarkZ, Radius - 0.2f, z => 2.1f + 0.07f * z + rim, wander: 0.3f)
        + Ground.Patch(2.7f + rim, 1, color).Move(0, 0, Radius - 0.6f);

    /// <summary>A pond that spills over the rim.</summary>
    public static void Pond(Landscape land, Color bank, Color water)
    {
        land.Paint(Pool(bank, rim: 0.35f), Pool(water, rim: 0));
        land.Paint(Ground.Ripple(1.6f, water.Lighter(0.6f)).Move(0.7f, 0, 7.2f).Turn(y: SpillYaw));
        var strand = Tube(0.42f, 0.5f, water, At(0, -0.4f, 9.2f), At(0, -0.25f, 10.2f), At(0, -1.4f, 10.7f), At(0, -4.6f, 10.8f));
        var fall = (strand.Fade(water.Lighter(0.6f), -0.5f, -4) + strand.Move(0.72f, 0, -0.1f).Mirror()).Fade(Palette.White, -2, -8);
        land.Put(new Prop(0, fall), 0, 0, yaw: SpillYaw);
        // Scaled before it is moved, so that the offset stays as written. It has no yaw: the spot
        // is already near the turned foot of the fall, about (6.6, -4.6, 8.5).
        land.Put(new Prop(0, Cloud.Scale(1.25f).Move(6.4f, -4.8f, 9.6f)), 0, 0);
        // The pool is paint and the fall has no radius, so neither claims ground. This point lies
        // 7.7 out, at about the spill's yaw.
        land.Reserve(4.8f, 6, 3.2f);
    }

    public static void Crown(Landscape land, Prop landmark)
    {
        land.Put(landmark, 0, LandmarkZ);
        land.Reserve(0, LandmarkZ, 6.5f);
    }

    public static bool Inland(float x, float z) => x * x + z * z < 60;

    public static bool OffPath(float x, float z) => x * x + z * z < 84 && MathF.Abs(x) > 3.2f;

    private static Shape Clouds => Cloud.Move(-9.4f, -3.4f, 6.5f) + Cloud.Scale(0.7f).Move(-6.6f, 10.6f, -3);

    private static Shape Cloud => Shape.Group(
        Ellipsoid(2.3f, 0.6f, 0.9f, Palette.White).Up(-0.35f),
        Sphere(1, Palette.White).Move(-0.6f, 0.15f, 0),
        Sphere(0.8f, Palette.White).Move(0.8f, 0, 0.1f));

    /// <summary>
    /// Rim counts twice for the slab, which takes a full width, and once for the patch, which takes
    /// half-widths. The slab runs to z = 10.2, so that after trimming the water meets the edge.
    /// </summary>
    private static Shape Pool(Color color, float rim) =>
        (Ground.Patch(1.7f + rim, 1.5f + rim, color).Move(0.7f, 0, 7.4f) + Ground.Slab(2.1f + 2 * rim, 2.4f, color).Move(0, 0, 9))
            .Turn(y: SpillYaw);

    /// <summary>
    /// The flat top lies at -0.02, just below the first coat of paint at 0.004, so the two don't
    /// flicker through each other.
    /// </summary>
    private static Shape Turf(Color color) =>
        Lathe(color, (0, -0.9f), (Radius - 0.2f, -0.9f), (Radius + 0.3f, -0.45f), (Radius, -0.02f), (0, -0.02f))
        + Ellipsoid(1.5f, 0.75f, 0.7f, color).Detail(0.6f).Move(0, -0.8f, Radius - 0.55f).Around(15);

    /// <summary>A ring of hanging rocks round a longer one.</summary>
    private static Shape Crag(Color color) => Shape.Group(
        Shape.Group(Enumerable.Range(0, 12).Select(i => Stalactite(2.9f, 5 + i * 5 % 3, color, i).Move(0, 0, 6.7f).Turn(y: i * 30 + 12))),
        Shape.Group(Enumerable.Range(0, 5).Select(i => Stalactite(3.6f, 10.5f - i % 3, color, i).Move(0, 0, 3.4f).Turn(y: i * 72))),
        Scenery.Boulder(0.7f, color, seed: 1).Move(-6.5f, -8, 4),
        Scenery.Boulder(0.45f, color, seed: 3).Move(-4.4f, -9.8f, 4)).Fade(Color.Lerp(color, Palette.Ink, 0.4f), -2, -11);

    /// <summary>
    /// The profile is open at the top, at -0.7, which is hidden inside the turf, whose underside is
    /// at -0.9. The length must exceed 0.7 / 0.3 = 2.4 or the profile folds back on itself; the
    /// shortest used is 5.
    /// </summary>
    private static Shape Stalactite(float radius, float length, Color color, int seed) =>
        Lathe(color, (0, -length), (0.6f * radius, -0.68f * length), (radius, -0.3f * length), (radius, -0.7f))
            .Detail(0.3f / radius).Turn(y: seed * 23).Chiselled();
}
