/*
 * Builds two undead enemies from one skeleton. Frame makes the bare bones, each public method
 * replaces the parts that differ by means of "with", and Design adds the fighting clips and the
 * size that both share. A part that is not replaced stays as Frame made it, so a change there can
 * show in both. The colour is written Palette.Bone because plain Bone names the type of the body
 * parts.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The walking dead: a horned raider with a cleaver, and a hooded warlock who throws green fire.</summary>
internal static class Skeletons
{
    private static readonly Color Rust = Color.Hex(0xB5643A);
    private static readonly Color Shroud = Color.Hex(0x1F8088);

    /// <summary>
    /// Rust starts at y = 1 and is full at 0.1. The fade comes before the tilt because it goes by
    /// height, and would otherwise run askew across the blade.
    /// </summary>
    public static FigureDesign Raider() => Design(BipedAttacks.Slash("MeleeAttack"), Frame(Blood) with
    {
        Head = Skull(Blood) + Helmet.Turn(x: -8, z: 10),
        Weapon = (Cylinder(0.09f, 0.6f, Bark).Up(-0.2f) + Cleaver.Fade(Rust, 1, 0.1f)).Turn(x: -22),
        OffHand = (Frustum(0.56f, 0.5f, 0.14f, Wood) + Spike(0.2f, 0.4f, Steel).Up(0.1f)).Turn(x: 60, y: 20).Move(0.1f, 0, 0.15f),
    });

    /// <summary>
    /// The robe stands in for legs. The hood's arc of 220 degrees leaves 140 open for the face, and
    /// the cap's slightly larger radius, 1.04 against 1.03, keeps it on top where they overlap.
    /// </summary>
    public static FigureDesign Warlock() => Design(BipedAttacks.Spell("ProjectileAttack"), Frame(Lime) with
    {
        Head = Skull(Lime) + Zone(1.03f, -45, 50, Shroud, arc: 220) + Dome(1.04f, Shroud, latitude: 44).Turn(x: -8)
            + Tube(0.5f, 0, Shroud, At(0, 0.7f, -0.3f), At(0.1f, 1.2f, -0.6f), At(0.6f, 1.3f, -0.9f)),
        Body = Biped.Robe(Shroud) + Biped.Belt(Palette.Bone).Scale(1.1f, 1, 1.1f),
        Arm = Biped.Sleeve(Shroud, Palette.Bone),
        Leg = Shape.None,
        Weapon = (Tube(0.09f, 0.11f, Wood, At(0, -0.6f, 0), At(0, 1.6f, 0)) + Flame(Lime, Ember.Lighter(0.4f)).Scale(1.2f).Up(1.6f))
            .Turn(x: -22, z: 6),
    });

    private static FigureDesign Design(Clip attack, Biped body) =>
        new(body.Parts, BipedClips.Fighting(attack).States) { Scale = 0.92f, Height = 3.3f, Radius = 0.95f };

    /// <summary>
    /// The arm ends at Biped.Hand and the fist is centred there too, so both follow if that point
    /// moves.
    /// </summary>
    private static Biped Frame(Color glow) => new()
    {
        Head = Skull(glow),
        Body = Lathe(Night, (0.3f, 0), (0.4f, 0.6f), (0.25f, 1)) + Rib(0.5f).Up(0.68f) + Rib(0.42f).Up(0.4f)
            + Lathe(Crimson, (0.56f, -0.15f), (0.36f, 0.2f)),
        Arm = Tube(0.11f, 0.1f, Palette.Bone, default, Biped.Hand) + Sphere(0.2f, Palette.Bone).Move(Biped.Hand),
        Leg = Biped.Boot(Palette.Bone, Palette.Bone).Scale(0.75f, 1, 0.9f),
        ChinUp = 26,
    };

    // Red, like the black knight's horns, so that he is never taken for the heroes' undead king.
    private static Shape Helmet => Shape.Group(
        Dome(0.96f, Red, latitude: 22),
        Torus(0.88f, 0.1f, Slate).Up(0.38f),
        Horn(0.7f, 0.2f, Amber).Move(0.62f, 0.58f, 0).Mirror());

    /// <summary>
    /// The corner at (-0.3, 1.05) lies further in than its neighbours and cuts a notch into the
    /// edge.
    /// </summary>
    private static Shape Cleaver =>
        Extrude(0.14f, Steel, (0.12f, 0.3f), (0.16f, 1.5f), (-0.55f, 1.9f), (-0.55f, 1.2f), (-0.3f, 1.05f), (-0.5f, 0.9f), (-0.36f, 0.3f));

    private static Shape Rib(float radius) => Lathe(Palette.Bone, (radius, 0), (radius - 0.04f, 0.16f));

    /// <summary>
    /// Ink irises without pupils make hollow sockets. The glow must lie in front of them: they end
    /// up at 0.17 * 0.24 + 0.015, about 0.056, and it is at 0.08. The gaps between the teeth skip
    /// OnBall because the jaw's front is flat.
    /// </summary>
    private static Shape Skull(Color glow) => Shape.Group(
        Sphere(0.86f, Palette.Bone),
        RoundedBox(0.92f, 0.5f, 0.8f, Palette.Bone, bevel: 0.14f).Move(0, -0.68f, 0.36f),
        (Glare(0.36f, 0.24f, Ink, pupils: false) + Spot(0.11f, 0.11f, glow).Move(0.35f, -0.07f, 0.08f).Mirror()).OnBall(0.86f),
        Decal(Ink, (0, -0.26f), (0.11f, -0.46f), (-0.11f, -0.46f)).OnBall(0.89f),
        Shape.Group(((float[])[-0.2f, 0, 0.2f]).Select(x => Spot(0.035f, 0.13f, Ink).Move(x, -0.7f, 0.775f))));
}
