/*
 * Builds the meadow's plants and its fence from rounded shapes and cones. Oak, Cherry and Maple
 * are one Tree in three pairs of colours, each with its own mesh, so a change to Tree alters all
 * three. Pine stacks the cones of Bough, and Toadstools uses the same Toadstool at two sizes.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>What grows and stands in the meadow.</summary>
internal static class Woodland
{
    /// <summary>
    /// A bough is 2.1 high whatever its radius, and the lifts differ by 1.3, so each tier hides the
    /// tip of the one below.
    /// </summary>
    public static readonly Prop Pine = new(1.8f,
        Cylinder(0.35f, 1.2f, Leather), Bough(1.9f).Up(0.9f), Bough(1.5f).Up(2.2f), Bough(1.05f).Up(3.5f));

    public static readonly Prop Oak = Tree(Color.Hex(0x3FAE49), Color.Hex(0x9BE05A));
    public static readonly Prop Cherry = Tree(Color.Hex(0xF27FB2), Color.Hex(0xFFD3E6));
    public static readonly Prop Maple = Tree(Color.Hex(0xF08A2C), Color.Hex(0xFFD95A));

    public static readonly Prop Bush = new(1,
        (Dome(0.85f, Forest, latitude: -20) + Dome(0.6f, Forest, latitude: -20).Move(0.7f, 0, 0.2f).Mirror())
            .Up(0.2f).Fade(Green, 0.1f, 0.9f),
        Sphere(0.14f, Red).Move(0, 0.8f, 0.6f).Around(4));

    public static readonly Prop Toadstools = new(0.6f, Toadstool, Toadstool.Scale(0.6f).Move(0.7f, 0, 0.35f));

    public static readonly Prop Stump = new(0.7f,
        Lathe(Leather, (0.75f, 0), (0.52f, 0.25f), (0.5f, 0.7f)), Cylinder(0.5f, 0.04f, Tan).Up(0.68f));

    /// <summary>
    /// The rails reach 1.95 to either side, 0.35 past the outer posts.
    /// </summary>
    public static readonly Prop Fence = new(1.6f,
        RoundedBox(0.32f, 1.4f, 0.32f, Wood).Move(1.6f, 0.7f, 0).Mirror(), RoundedBox(0.32f, 1.4f, 0.32f, Wood).Up(0.7f),
        RoundedBox(3.9f, 0.22f, 0.2f, Tan).Move(0, 1, 0.2f), RoundedBox(3.9f, 0.22f, 0.2f, Tan).Move(0, 0.5f, 0.2f));

    public static Prop Flowers(Color petals) => new(0.5f,
        (Ground.Rosette(0.3f, petals) + Spot(0.09f, 0.09f, Gold).Turn(x: -90).Up(0.02f)).Turn(x: 20).Move(0, 0.2f, 0.45f).Around(3))
    { IsOutlined = false };

    /// <summary>
    /// The spots sit on a ball of 0.6, just outside the cap's 0.58. Cap and spots are flattened
    /// together, so the spots stay on the surface.
    /// </summary>
    private static Shape Toadstool => Shape.Group(
        Frustum(0.24f, 0.18f, 0.55f, Ivory),
        (Dome(0.58f, Red) + Spot(0.12f, 0.12f, White).OnBall(0.6f).Turn(x: -42).Around(5)).Scale(1, 0.8f, 1).Up(0.5f));

    private static Shape Bough(float radius) =>
        Lathe(Color.Hex(0x1F8A56), (0, 0), (radius, 0), (radius * 0.55f, 0.9f), (0, 2.1f))
            .Detail(0.4f).Fade(Color.Hex(0x5CCB6A), 0, 1.5f).Chiselled();

    /// <summary>
    /// The trunk ends at 2.4, inside the crown, whose upper ball reaches down to 2.1. Detail and
    /// Fade apply to the joined crown, so the sunlight runs over all its balls as one.
    /// </summary>
    private static Prop Tree(Color leaves, Color sunlit) => new(2,
        Lathe(Leather, (0.65f, 0), (0.38f, 0.5f), (0.34f, 2.4f)),
        (Sphere(1.5f, leaves).Up(3.6f) + Sphere(1.05f, leaves).Move(0, 2.7f, 1.15f).Around(5)).Detail(0.65f).Fade(sunlit, 2.4f, 5));
}
