/*
 * Builds three many-legged enemies, each a Crawler filled in with shapes and made into a
 * FigureDesign by its Design method. One leg and the left pincer are enough, since Crawler turns,
 * flips and shares out copies. Trunk and leg are measured from the ground, pincer and rear from
 * their joints, so moving a joint carries its shape along.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The three crawlers.</summary>
internal static class Vermin
{
    private static readonly Color Carapace = Color.Hex(0x1FA8C9);
    private static readonly Color Chitin = Color.Hex(0xDE4A2E);
    private static readonly Color Fur = Color.Hex(0x7350B8);

    public static FigureDesign Beetle() => new Crawler
    {
        Trunk = Head(0.68f, Slate, Ember).Move(0, 0.85f, 0.75f)
            + Tube(0.05f, 0.04f, Ink, At(0.25f, 1.4f, 0.7f), At(0.45f, 1.95f, 0.8f), At(0.8f, 2.1f, 1)).Mirror()
            + Sphere(0.15f, Amber).Move(0.8f, 2.1f, 1).Mirror(),
        Leg = Crawler.JointedLeg(1.55f, 0.8f, Slate, Night).Move(0, 0, -0.1f),
        LegAngles = [-32, 8, 45],
        Pincer = (At(0.4f, 0.5f, 1.1f), Claw(Amber, 0.2f).Scale(0.95f)),
        Rear = (At(0, 0.65f, 0), (WingCase.Mirror() + Ellipsoid(0.95f, 0.4f, 0.95f, Amber).Detail(0.5f).Up(-0.12f))
            .Scale(1, 1.1f, 1.2f).Move(0, 0, -0.5f)),
    }.Design(Crawler.Bite, height: 2.4f);

    /// <summary>
    /// The tail draws back to -22 degrees at 0.32 and whips over to 62 at 0.48, the moment at which
    /// Crawler.Bite strikes, so these times must change together. The second claw is flipped so
    /// that the two hook towards each other.
    /// </summary>
    public static FigureDesign Scorpion() => new Crawler
    {
        Trunk = Head(0.66f, Chitin, Ember).Move(0, 0.8f, 0.5f) + Ellipsoid(0.75f, 0.5f, 0.8f, Chitin.Darker(0.18f)).Move(0, 0.7f, -0.35f),
        Leg = Crawler.JointedLeg(1.45f, 0.85f, Chitin.Darker(0.2f), Gullet).Move(0, 0, -0.2f),
        LegAngles = [-5, 25, 55],
        Pincer = (At(0.55f, 0.6f, 0.6f), Tube(0.15f, 0.18f, Chitin, default, At(0.55f, 0, 0.3f))
            + (Claw(Chitin.Lighter(0.12f), 0.36f) + Claw(Amber, 0.22f).Flip().Scale(0.8f).Move(-0.12f, 0, 0.1f)).Move(0.6f, 0.05f, 0.35f)),
        Rear = (At(0, 0.8f, -0.9f), Shape.Group(
            Sphere(0.4f, Chitin).Move(0, 0.15f, -0.25f),
            Sphere(0.36f, Chitin.Darker(0.18f)).Move(0.12f, 0.7f, -0.5f),
            Sphere(0.33f, Chitin).Move(0.3f, 1.25f, -0.5f),
            Sphere(0.3f, Chitin.Darker(0.18f)).Move(0.35f, 1.72f, -0.3f),
            Stinger.Move(0.25f, 1.95f, -0.2f))),
    }.Design(Crawler.Bite.With(Turn(Bone.Back, (0.32f, -22, 0, 0), (0.48f, 62, 0, 0, Ease.In), (0.65f, 55, 0, 0))), height: 2.9f);

    /// <summary>
    /// Four angles make eight legs. The small eyes repeat Head's radius of 0.68 and its tilt of
    /// -28, which keeps them on its surface, above the large pair.
    /// </summary>
    public static FigureDesign Spider() => new Crawler
    {
        Trunk = (Head(0.68f, Fur, Lime) + Spot(0.1f, 0.1f, Lime).Move(0.18f, 0.42f, 0.04f).Mirror().OnBall(0.68f).Turn(x: -28))
            .Move(0, 0.9f, 0.55f),
        Leg = Crawler.JointedLeg(1.8f, 1.4f, Slate, Magenta),
        LegAngles = [-50, -18, 16, 50],
        Pincer = (At(0.26f, 0.6f, 1.05f), Claw(Ivory, 0.16f).Scale(0.65f).Turn(x: 25)),
        Rear = (At(0, 1, -0.1f), (Sphere(0.95f, Fur) + Hourglass.OnBall(0.95f).Turn(x: -58)).Move(0, 0.35f, -0.75f)),
    }.Design(Crawler.Bite, height: 2.5f);

    private static Shape Stinger => Tube(Gold,
        (default, 0.25f), (At(-0.25f, 0.15f, 0.25f), 0.38f), (At(-0.6f, 0.1f, 0.55f), 0.16f), (At(-0.75f, -0.15f, 1), 0));

    /// <summary>
    /// Mirror works only across x = 0, so the half triangle is mirrored, laid on its side, mirrored
    /// again and turned upright. Each tip reaches 0.06 past the middle, which gives the waist some
    /// width.
    /// </summary>
    private static Shape Hourglass =>
        Decal(Blood, (0, -0.06f), (0.34f, 0.45f), (0, 0.45f)).Move(0, 0, 0.06f).Mirror().Turn(z: 90).Mirror().Turn(z: 90);

    /// <summary>
    /// The last move shifts the shell by 0.05, so its mirror image leaves a gap of 0.1 down the
    /// middle. The ink layer's own -0.05 cancels that shift, so its halves meet and show dark in
    /// the gap.
    /// </summary>
    private static Shape WingCase => Shape.Group(
        Zone(1, -10, 90, Carapace, arc: 180).Turn(y: -90),
        Spot(0.22f, 0.22f, Ember).Move(0.45f, 0, 0.03f).OnBall(1).Turn(x: -52),
        Spot(0.2f, 0.2f, Ember).Move(0.55f, 0, 0.03f).OnBall(1).Turn(x: -95),
        Zone(0.93f, -10, 90, Ink, arc: 180).Detail(0.4f).Turn(y: -90).Move(-0.05f, 0, 0)).Move(0.05f, 0, 0);

    private static Shape Head(float radius, Color color, Color eyes) =>
        Sphere(radius, color) + Glare(0.3f, 0.2f, eyes).OnBall(radius).Turn(x: -28);

    /// <summary>Reaches forward and hooks towards -x.</summary>
    private static Shape Claw(Color color, float radius) => Tube(color,
        (default, radius * 0.7f), (At(0.2f, 0, 0.35f), radius), (At(0.17f, 0, 0.8f), radius * 0.65f), (At(-0.18f, 0, 1.15f), 0));
}
