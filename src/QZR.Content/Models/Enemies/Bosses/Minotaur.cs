/*
 * Builds the minotaur boss: a part tree on the bones of a biped, dressed in shapes made here. It
 * stands, walks, quakes and falls with BruteClips but swings its axe with the biped's Smash, so
 * its right arm and weapon must be jointed the way that clip expects. Design joins the parts, the
 * clips and the sizes.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The keeper of the dungeon: a bull in bronze with a double axe.</summary>
internal static class Minotaur
{
    private static readonly Color Pelt = Color.Hex(0x9A4F32);
    private static readonly Color Muzzle = Color.Hex(0xEDB08C);
    private static readonly Color Bronze = Color.Hex(0xE8A23C);

    public static FigureDesign Design() => new(Parts, Clips.States) { Scale = 2.35f, Height = 8.8f, Radius = 2.7f, Outline = 0.1f };

    /// <summary>
    /// Smash raises "MeleeAttack" at 0.45 of its 0.8 duration, that is at 0.36.
    /// </summary>
    private static Repertoire Clips => new(BruteClips.Breathe, BruteClips.Stomp, BipedAttacks.Smash("MeleeAttack"), BruteClips.Topple)
    {
        Ultimate = BruteClips.Quake("AoeAttackUltimateOnMe"),
    };

    /// <summary>
    /// The left fist, measured from the shoulder. The arm ends here and the axe is jointed here, so
    /// both follow if it moves.
    /// </summary>
    private static Vector3 Fist => At(0.5f, -0.75f, 0.45f);

    /// <summary>
    /// The right arm is the left one flipped, so the axe's joint needs x negated too: (-0.5, -0.75,
    /// 0.45). It is a child of that arm and swings with it.
    /// </summary>
    private static Part Parts => new(Bone.Whole, default, Shape.None,
        new Part(Bone.Body, At(0, 0.7f, 0), Trunk,
            new Part(Bone.Head, At(0, 1.85f, 0.25f), Head) { Rest = At(-24, 0, 0) },
            new Part(Bone.LeftArm, At(0.95f, 1.25f, 0), Arm),
            new Part(Bone.RightArm, At(-0.95f, 1.25f, 0), Arm.Flip(),
                new Part(Bone.Weapon, Fist with { X = -Fist.X }, Axe.Turn(x: -4, z: 24)))),
        new Part(Bone.LeftLeg, At(0.45f, 0.7f, 0), Leg),
        new Part(Bone.RightLeg, At(-0.45f, 0.7f, 0), Leg.Flip()));

    /// <summary>
    /// The kilt and belt are scaled 0.85 in depth against the body's 0.8, which keeps them outside
    /// the pelt.
    /// </summary>
    private static Shape Trunk => Shape.Group(
        Lathe(Pelt, (0.6f, 0), (0.8f, 0.6f), (0.95f, 1.15f), (0.6f, 1.55f), (0, 1.65f)).Scale(1.05f, 1, 0.8f),
        (Lathe(Crimson, (0.85f, -0.3f), (0.68f, 0.15f)) + Lathe(Night, (0.74f, 0.1f), (0.8f, 0.36f))).Scale(1.05f, 1, 0.85f),
        Frustum(0.27f, 0.2f, 0.12f, Bronze).Turn(x: 80).Move(0, 0.22f, 0.64f));

    private static Shape Head => Shape.Group(
        Sphere(0.66f, Pelt),
        Glare(0.29f, 0.19f, Blood).OnBall(0.66f).Turn(x: -12),
        Ellipsoid(0.46f, 0.3f, 0.38f, Muzzle).Move(0, -0.32f, 0.52f),
        Spot(0.08f, 0.1f, Ink).Turn(x: -25, y: 20).Move(0.18f, -0.22f, 0.87f).Mirror(),
        Torus(0.17f, 0.045f, Gold).Turn(x: 70).Move(0, -0.48f, 0.92f),
        Horn(1, 0.21f, Ivory).Move(0.5f, 0.28f, 0).Mirror(),
        Extrude(0.1f, Pelt, (0, -0.1f), (0.3f, -0.22f), (0.5f, -0.1f), (0, 0.14f)).Move(0.58f, -0.05f, 0.1f).Mirror(),
        Flame(Night, Slate).Scale(0.65f, 0.5f, 0.8f).Detail(0.5f).Move(0, 0.5f, 0.1f));

    /// <summary>
    /// The shoulder plate is assembled upright and then tilted outwards as one, so dome, rim and
    /// spike stay aligned.
    /// </summary>
    private static Shape Arm => Shape.Group(
        Tube(0.32f, 0.26f, Pelt, default, At(0.4f, -0.4f, 0), Fist),
        Sphere(0.34f, Pelt.Darker(0.2f)).Move(Fist),
        (Dome(0.5f, Bronze) + Torus(0.48f, 0.07f, Night) + Spike(0.15f, 0.45f, Silver).Up(0.42f))
            .Turn(z: -30).Move(0.1f, 0, 0)).Detail(0.65f);

    private static Shape Leg =>
        Lathe(Pelt, (0.25f, -0.45f), (0.36f, 0.05f)) + Frustum(0.36f, 0.27f, 0.28f, Night).Move(0, -0.7f, 0.08f);

    /// <summary>
    /// The shaft is lowered by 0.6 so that the fist, at the origin, grips it above its end. A blade
    /// is drawn upright, turned on its side and mirrored while still centred, and only then raised
    /// to 1.65. Raising it first would swing it away from the shaft.
    /// </summary>
    private static Shape Axe => Shape.Group(
        Cylinder(0.08f, 2.7f, Bark).Up(-0.6f),
        Extrude(0.12f, Silver, Symmetric((0, 0.8f), (0.25f, 0.8f), (0.6f, 0.55f), (0.25f, 0.35f), (0.15f, 0.05f)))
            .Turn(z: 90).Mirror().Up(1.65f),
        RoundedBox(0.3f, 0.5f, 0.26f, Bronze).Up(1.65f),
        Spike(0.12f, 0.35f, Bronze).Up(2.05f));
}
