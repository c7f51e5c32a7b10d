/*
 * Builds the scenery of the desert and the volcano as fixed props, each a list of simple shapes
 * placed about an origin on the ground. The props are static fields, which are set in the order of
 * the text, so the colours stand first; one moved below a prop that uses it would be read before
 * it is set. The private helpers are worked out at each use and can stand below. Meshing waits
 * until a prop's shape is first meshed.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>What grows and stands in the desert and on the volcano.</summary>
internal static class Badlands
{
    public static readonly Color Sandstone = Color.Hex(0xF5D08C);
    public static readonly Color Basalt = Color.Hex(0x5A4B78);

    private static readonly Color Clay = Color.Hex(0xD9683C);
    private static readonly Color Succulent = Color.Hex(0x4CAF6A);

    public static readonly Prop Mesa = new(2.5f,
        Butte.Move(-0.4f, 0, -0.3f), Butte.Scale(0.66f, 0.5f, 0.66f).Turn(y: 25).Move(1.4f, 0, 1));

    public static readonly Prop Saguaro = new(0.9f,
        Capsule(default, At(0, 3, 0), 0.48f, Succulent).Fade(Lime, 1.5f, 6), Limb.Up(1.1f), Limb.Flip().Up(1.7f));

    public static readonly Prop BarrelCactus = new(0.6f,
        Dome(0.6f, Succulent, latitude: -35).Up(0.35f), Scenery.Blossom(0.26f, Pink).Up(0.93f));

    /// <summary>
    /// Map bends a leaf that already lies along z: it rises by 0.25 at z 0.83, is level again at
    /// 1.67 and hangs 0.75 down at its tip, 2.5. It has to precede Around and Move, because the
    /// formula measures z from the stem. The crown then moves to the trunk's end.
    /// </summary>
    public static readonly Prop Palm = new(1.2f,
        Tube(0.34f, 0.2f, Wood, default, At(0.15f, 1.5f, 0), At(0.5f, 3, 0), At(1, 4.2f, 0)),
        Extrude(0.1f, Forest, Symmetric((0, 0), (0.45f, 0.9f), (0.4f, 1.6f), (0, 2.5f))).Fade(Lime, 0, 3).Turn(x: 90)
            .Map(vertex => vertex with { Position = vertex.Position + At(0, vertex.Position.Z * (0.6f - 0.36f * vertex.Position.Z), 0) })
            .Around(7).Move(1, 4.2f, 0));

    public static readonly Prop Ribs = new(1.3f,
        Shape.Group(Enumerable.Range(0, 4).Select(i =>
            Menace.Horn(1.2f, 0.15f, Ivory).Scale(1 - 0.13f * i).Mirror().Move(0, 0.1f, 0.9f - i * 0.65f))),
        Tube(0.2f, 0.1f, Ivory, At(0, 0.1f, 1.3f), At(0, 0.1f, -1.7f)));

    public static readonly Prop Obelisk = new(1.1f,
        RoundedBox(1.7f, 0.5f, 1.7f, Teal).Up(0.25f),
        Square(Lathe(Sandstone, (0.9f, 0), (0.62f, 3.6f))).Fade(Tan, 3, 0),
        Square(Spike(0.66f, 0.9f, Gold)).Up(3.6f));

    public static readonly Prop Pyramid = new(0,
        Shape.Group(Enumerable.Range(0, 5).Select(Terrace)).Move(0, 0, -1.5f),
        Square(Spike(1.7f, 2, Gold)).Fade(Amber, 2, 0).Move(0, 6.5f, -1.5f),
        RoundedBox(4.2f, 3.6f, 2.4f, Sandstone).Move(0, 1.8f, 1.9f).Fade(Tan, 3, 0),
        RoundedBox(4.8f, 0.5f, 2.8f, Clay).Move(0, 3.7f, 1.9f),
        Masonry.Doorway(Teal, Ink).Scale(0.9f).Move(0, 0, 3.1f));

    public static readonly Prop BasaltColumns = new(1.8f,
        Stratum(1, 3.6f, Basalt), Stratum(0.9f, 2.4f, Basalt).Move(1.2f, 0, 0.6f), Stratum(0.85f, 1.5f, Basalt).Move(-0.9f, 0, 1),
        Stratum(0.7f, 0.8f, Basalt).Move(0.3f, 0, 1.6f));

    public static readonly Prop DeadTree = new(0.9f,
        Tube(0.45f, 0.05f, Night, default, At(0.2f, 1.4f, 0), At(-0.2f, 2.7f, 0), At(0.3f, 4.3f, 0)),
        Menace.Horn(1.6f, 0.2f, Night).Move(0.1f, 1.5f, 0), Menace.Horn(1.3f, 0.16f, Night).Flip().Move(-0.1f, 2.4f, 0));

    /// <summary>
    /// The profile climbs to the rim at 6.6 and turns back inside to 6.1, where the lava lies.
    /// Scaling the doorway by 6 in depth also stretches the door's lead over its frame, from 0.06
    /// to 0.36.
    /// </summary>
    public static readonly Prop Volcano = new(0,
        Lathe(Basalt, (6, 0), (3.9f, 2.6f), (2.5f, 5.8f), (2.1f, 6.6f), (1.6f, 6.1f))
            .Detail(0.14f).Fade(Crimson, 3, 8).Chiselled(),
        Dome(1.8f, Orange).Scale(1, 0.45f, 1).Fade(Menace.Ember, 0, 0.7f).Up(6.1f),
        Menace.Flame(Orange, Menace.Ember).Scale(3.2f).Up(6.4f),
        Tube(0.5f, 0.3f, Orange, At(0, 6.4f, 1.9f), At(0.3f, 4.4f, 3), At(-0.3f, 2.6f, 3.8f), At(0.2f, 0.2f, 5.7f))
            .Fade(Menace.Ember, 2, 8).Around(2, arc: 75),
        Masonry.Doorway(Basalt.Lighter(0.15f), Amber).Scale(0.9f, 0.9f, 6).Move(0, 0, 4.6f));

    private static Shape Limb => Tube(0.28f, 0.3f, Succulent, default, At(0.8f, 0, 0), At(1.1f, 0.35f, 0), At(1.1f, 1.2f, 0));

    /// <summary>
    /// Each layer's lift is the sum of the heights below it: 1.3, 1.75, 3.25. A layer tapers to 0.9
    /// of its radius, so 2.1 ends at 1.89, where the next begins; the cap juts out.
    /// </summary>
    private static Shape Butte => Shape.Group(
        Stratum(2.1f, 1.3f, Clay.Darker(0.14f)), Stratum(1.89f, 0.45f, Tan).Up(1.3f), Stratum(1.7f, 1.5f, Clay).Up(1.75f),
        Stratum(1.75f, 0.45f, Clay.Lighter(0.22f)).Turn(y: 8).Up(3.25f));

    /// <summary>A round shape cut down to four flat sides.</summary>
    private static Shape Square(Shape round) => round.Detail(0.05f).Turn(y: 45).Chiselled();

    /// <summary>
    /// Levels 0 to 4 shrink from 10.5 by 8.5 to 3.3 by 2.7. The last has its centre at 5.85 and its
    /// top at 6.5, which is where the pyramid's golden tip is set, so a change of step height must
    /// move the tip too.
    /// </summary>
    private static Shape Terrace(int level) =>
        RoundedBox(10.5f - 1.8f * level, 1.3f, 8.5f - 1.45f * level, level == 3 ? Teal : Sandstone, bevel: 0.16f)
            .Fade(level == 3 ? Navy : Clay, 0.6f, -1.9f).Chiselled().Up(0.65f + 1.3f * level);

    private static Shape Stratum(float radius, float height, Color color) =>
        Frustum(1, 0.9f, height, color).Detail(0.3f / radius).Scale(radius, 1, radius).Chiselled();
}
