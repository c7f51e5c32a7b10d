/*
 * Assembles an archer as a Biped and pairs its parts with fighting clips whose shot raises
 * "ProjectileAttack". Face parts are laid out flat and then wrapped onto a ball of the head's own
 * radius, 0.88, so the two numbers must change together. Ears are shaped once towards +x and
 * mirrored.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The enemy's archer: a goblin that is all ears, with a red bandana and a crooked bow.</summary>
internal static class Goblin
{
    private static readonly Color Hide = Color.Hex(0x9CC93B);

    public static FigureDesign Design() => new(Body.Parts, BipedClips.Fighting(BipedAttacks.Shoot("ProjectileAttack")).States)
    {
        // Scale shrinks the parts and their motions but not Height or Radius, which are already in
        // world units.
        Scale = 0.9f,
        Height = 3,
        Radius = 0.95f,
    };

    private static Biped Body => new()
    {
        Head = Shape.Group(
            Sphere(0.88f, Hide),
            (Glare(0.37f, 0.22f, Ember).Up(0.08f) + Snarl(0.42f, 3, Gullet).Up(-0.5f)).OnBall(0.88f),
            Spike(0.17f, 0.5f, Hide.Darker(0.12f)).Turn(x: 88).Move(0, -0.12f, 0.8f),
            (Ear(Hide) + Ear(Blush).Scale(0.66f, 0.55f, 1.3f).Move(0.14f, 0.06f, 0)).Turn(x: -20).Move(0.72f, 0, 0).Mirror(),
            Dome(0.93f, Red, latitude: 24).Turn(x: -14),
            Tube(0.2f, 0, Red, At(0.2f, 0.8f, -0.3f), At(0.5f, 1.15f, -0.4f), At(0.95f, 1.15f, -0.5f))),
        Body = Biped.Torso(Leather) + Biped.Belt(Ink),
        Arm = Biped.Sleeve(Hide, Hide),
        Leg = Biped.Boot(Hide, Bark),
        Weapon = Bow.Turn(x: -25).Move(-0.1f, 0.25f, 0.15f),
        ChinUp = 26,
    };

    /// <summary>
    /// A quarter turn lets Mirror, which works across x = 0, copy the upper limb downwards: the tip
    /// at (0.1, 1.3) gains a twin at (0.1, -1.3). The string at x = 0.2 meets both limbs near y = 1
    /// and -1.
    /// </summary>
    private static Shape Bow => Shape.Group(
        Tube(Amber, (At(-0.25f, 0, 0), 0.14f), (At(-0.3f, 0.5f, 0), 0.14f), (At(0.2f, 1, 0), 0.09f), (At(0.1f, 1.3f, 0), 0))
            .Turn(z: 90).Mirror().Turn(z: -90),
        Cylinder(0.17f, 0.36f, Bark).Move(-0.25f, -0.18f, 0),
        Decal(Ivory, (0.17f, -1), (0.23f, -1), (0.23f, 1), (0.17f, 1)));

    private static Shape Ear(Color color) => Extrude(0.14f, color, (0, -0.3f), (0.55f, -0.2f), (1.1f, 0.6f), (0, 0.35f));
}
