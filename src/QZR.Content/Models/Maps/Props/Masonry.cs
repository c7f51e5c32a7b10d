/*
 * Makes built scenery in colours that the caller picks, and lends its doorway and column to the
 * props of other maps. Each call that returns a prop gives a new one with a mesh of its own, so a
 * caller shares a mesh only by keeping the prop. Castle is put together from Tower and Doorway,
 * and Doorway from two copies of Arch.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>Bridges, gates and the other things that someone has built.</summary>
internal static class Masonry
{
    /// <summary>Arches over a river that runs along x.</summary>
    public static Prop Bridge(Color deck, Color rail) => new(0,
        Shape.Group(Enumerable.Range(-3, 7).Select(i =>
            RoundedBox(4.8f, 0.3f, 0.84f, deck.Darker(i % 2 == 0 ? 0 : 0.08f)).Turn(x: i * 5).Move(0, 0.55f - 0.04f * i * i, i * 0.88f))),
        Tube(0.16f, 0.16f, rail, At(2.3f, 1.1f, -2.7f), At(2.3f, 1.6f, -1), At(2.3f, 1.6f, 1), At(2.3f, 1.1f, 2.7f)).Mirror(),
        Shape.Group(Enumerable.Range(-1, 3).Select(i => RoundedBox(0.5f, 1.6f, 0.5f, rail).Move(2.3f, 1.1f - 0.4f * i * i, 2.7f * i)))
            .Mirror());

    /// <summary>
    /// The wall is 2 deep, so its front is at z 1, where the doorway goes. The rear tower stands
    /// 6.2 times 1.15, or 7.13, high and its roof ends at about 10.35, so the flagpole starts at 10
    /// to be rooted inside the tip.
    /// </summary>
    public static Prop Castle(Color wall, Color roof) => new(0,
        RoundedBox(7, 4, 2, wall).Up(2),
        Shape.Group(((float[])[0.6f, 1.8f]).Select(x => RoundedBox(0.75f, 0.7f, 0.6f, wall).Move(x, 4.3f, 0.7f))).Mirror(),
        Doorway(wall.Darker(0.2f), Leather).Move(0, 0, 1),
        Tower(4.8f, wall, roof).Move(3.8f, 0, 0.3f).Mirror(),
        Tower(6.2f, wall, roof).Scale(1.15f).Move(0, 0, -2.2f),
        Cylinder(0.07f, 1.6f, Bark).Move(0, 10, -2.2f),
        Extrude(0.08f, Gold, (0, 0), (1.5f, 0.4f), (0, 0.85f)).Move(0, 10.7f, -2.2f));

    /// <summary>An arch in the xy plane, 3.6 wide and high.</summary>
    public static Shape Doorway(Color frame, Color door) => Arch(frame).Scale(1.28f, 1.15f, 1) + Arch(door).Move(0, 0, 0.06f);

    public static Prop Brazier(Color stone, Color fire) => new(0.8f,
        Lathe(stone, (0.75f, 0), (0.7f, 0.3f), (0.35f, 0.5f), (0.3f, 1.2f), (0.8f, 1.7f), (0.62f, 1.72f)).Detail(0.5f).Chiselled(),
        Cylinder(0.62f, 0.05f, fire).Up(1.62f),
        Menace.Flame(fire, Menace.Ember).Scale(1.6f).Up(1.6f))
    { Light = fire };

    /// <summary>
    /// The shaft starts on the ground inside the base, so the height given is that of the whole
    /// column. It has no capital; the caller adds one.
    /// </summary>
    public static Shape Column(float height, Color color) => Shape.Group(
        RoundedBox(1.9f, 0.6f, 1.9f, color.Darker(0.1f), bevel: 0.14f).Up(0.3f),
        Frustum(0.72f, 0.64f, height, color).Detail(0.6f).Chiselled());

    /// <summary>
    /// The height must stay above 0.9, or the wall's profile would run downwards.
    /// </summary>
    private static Shape Tower(float height, Color wall, Color roof) => Shape.Group(
        Lathe(wall, (1.4f, 0), (1.2f, height - 0.9f), (1.5f, height - 0.6f), (1.5f, height)),
        Lathe(roof, (0, 0), (1.8f, 0), (0.8f, 1.2f), (0, 2.8f)).Fade(roof.Lighter(0.25f), 0, 2.5f).Up(height),
        Spot(0.24f, 0.45f, Ink).Move(0, height * 0.62f, 1.3f));

    private static Shape Arch(Color color) =>
        Extrude(0.3f, color, Symmetric((0, 3.1f), (0.7f, 2.9f), (1.2f, 2.45f), (1.4f, 1.8f), (1.4f, 0)));
}
