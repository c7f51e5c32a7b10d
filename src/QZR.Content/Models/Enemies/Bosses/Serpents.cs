/*
 * Builds two snakes from one part tree and one set of clips. Baby and Queen pass their own skin,
 * hood and crown to Parts, and the queen adds an ultimate. With no limbs, the biped's bones are
 * put to other uses: Whole carries the coil, Body the neck, Weapon the tongue and Back the rattle.
 * The coil is laid along a spiral worked out by Spine and CoilYaw, whose outer end has to meet the
 * rattle's joint.
 */
using static QZR.Content.Models.Bone;
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The queen cobra and her young: a coil on the ground, a raised neck and a rattling tail.</summary>
internal static class Serpents
{
    private static readonly Color Scales = Color.Hex(0x8C45D9);
    private static readonly Color Belly = Color.Hex(0xFFE08A);

    /// <summary>
    /// Shape.None stands for the hood and crown that the young lack, and without an ultimate the
    /// shared clips serve as they are.
    /// </summary>
    public static FigureDesign Baby() => new(Parts(Palette.Magenta, Shape.None, Shape.None), Clips.States)
    {
        Scale = 0.85f,
        Height = 2.7f,
        Radius = 1,
    };

    /// <summary>
    /// The with expression copies the shared clips, so the ultimate doesn't reach the baby.
    /// </summary>
    public static FigureDesign Queen() => new(Parts(Scales, Hood, Crown), (Clips with { Ultimate = Summon }).States)
    {
        Scale = 2.5f,
        Height = 8.2f,
        Radius = 3.3f,
        Outline = 0.1f,
    };

    /// <summary>
    /// The amber leaf is smaller but 1.4 times as thick, 0.28 against 0.2, so it shows through the
    /// purple one. The eye spots lie at 0.15, just in front of it.
    /// </summary>
    private static Shape Hood => (HoodLeaf(Scales.Darker(0.2f)) + HoodLeaf(Palette.Amber).Scale(0.76f, 0.8f, 1.4f)
        + (Spot(0.17f, 0.26f, Palette.Ink) + Spot(0.09f, 0.15f, Palette.Cyan).Move(0, 0, 0.01f)).Move(0.7f, -0.1f, 0.15f).Mirror())
        .Turn(x: -18).Move(0, 1.75f, -0.3f);

    private static Shape Crown =>
        (Lathe(Palette.Gold, (0.28f, 0), (0.34f, 0.16f), (0, 0.1f)) + Spike(0.12f, 0.34f, Palette.Gold).Move(0, 0.1f, 0.26f).Around(5))
            .Turn(x: -22).Move(0, 0.58f, -0.2f);

    /// <summary>
    /// In order: stand, walk, attack and death. The tongue is kept at 0.3 of its size and flicks
    /// out twice, at 0.58 and 0.74. In death only the neck, head and rattle move: the neck drops
    /// sideways to 88 degrees, bounces to 78 and settles, while the coil stays on the ground.
    /// </summary>
    private static Repertoire Clips => new(
        Loop(1.6f, Sway(Body, At(0, 0, 7), At(0, 0, -7)), Sway(Head, At(0, 0, -9), At(0, 0, 9)), Rattle(8),
            Scale(Weapon, (0, 0.3f), (0.5f, 0.3f), (0.58f, 1.1f), (0.66f, 0.7f), (0.74f, 1.1f), (0.85f, 0.3f), (1, 0.3f))),
        Loop(0.7f, Sway(Whole, At(0, 16, 0), At(0, -16, 0)), Sway(Body, At(10, -16, 10), At(10, 16, -10)),
            Sway(Head, At(-8, 0, -10), At(-8, 0, 10)),
            Swing(Whole, Channel.Scale, At(0.92f, 1, 1.12f), At(1.05f, 1, 0.94f), times: 2), Rattle(2)),
        new Clip(0.7f,
            Turn(Body, (0.35f, -24, 0, 0), (0.5f, 46, 0, 0, Ease.In), (0.62f, 42, 0, 0)),
            Turn(Head, (0.35f, -8, 0, 0), (0.5f, -30, 0, 0), (0.62f, -20, 0, 0)),
            Squash(Body, (0.35f, 0.85f), (0.5f, 1.15f))).Striking(0.5f, "MeleeAttack"),
        new Clip(1,
            Turn(Body, (0.2f, -20, 0, 15), (0.4f, -10, 0, -18), (0.75f, 15, 0, 88, Ease.In), (0.87f, 15, 0, 78), (1, 15, 0, 88)),
            Turn(Head, (0.2f, -35, 0, 0), (1, -25, 0, 0)),
            Turn(Back, (1, -70, 0, 0))));

    /// <summary>
    /// She crouches, rears up and shakes her head while the tongue shows and the rattle runs ten
    /// times. The event comes at 0.5 of 1.2, so at 0.6.
    /// </summary>
    private static Clip Summon => new Clip(1.2f,
        Squash(Body, (0.25f, 0.7f), (0.5f, 1.25f), (0.8f, 1.2f)),
        Turn(Head, (0.25f, 20, 0, 0), (0.5f, -35, 0, 0), (0.6f, -35, 0, 14), (0.7f, -35, 0, -14), (0.8f, -30, 0, 0)),
        Scale(Weapon, (0.3f, 0.3f), (0.5f, 1.4f), (0.8f, 1.4f)),
        Rattle(10)).Striking(0.5f, "UltimateSnake");

    private static Track Rattle(int times) => Sway(Back, At(0, 0, 7), At(0, 0, -7), times);

    /// <summary>
    /// The hood belongs to the neck and the crown to the head, so each follows its own joint. The
    /// belly is the neck again, narrowed and moved 0.1 forwards to show only in front.
    /// </summary>
    private static Part Parts(Color skin, Shape hood, Shape crown) => new(Whole, default, Coil(skin),
        new Part(Body, At(0, 0.45f, 0.25f), Neck(skin) + Neck(Belly).Scale(0.72f, 1, 1).Move(0, -0.02f, 0.1f) + hood,
            new Part(Head, At(0, 2.05f, 0.05f), Face(skin) + crown,
                new Part(Weapon, At(0, -0.2f, 0.85f), Tongue))
            { Rest = At(-20, 0, 0) }),
        new Part(Back, At(1.05f, 0.25f, -0.75f), Tube(0.24f, 0.12f, skin, default, At(0.45f, 0.2f, -0.1f), At(0.55f, 0.7f, -0.1f))
            + Lathe(Belly, (0.1f, 0), (0.21f, 0.1f), (0.11f, 0.22f), (0.17f, 0.32f), (0, 0.55f)).Move(0.55f, 0.68f, -0.1f)));

    /// <summary>Nearly two turns with diamonds on their back, from the tail inwards and up to the neck.</summary>
    private static Shape Coil(Color skin) => Shape.Group(
        Tube(skin, [.. Enumerable.Range(0, 23).Select(i => Spine(i / 22f))]).Detail(0.6f).Fade(skin.Darker(0.25f), 0.5f, 0),
        Shape.Group(Enumerable.Range(1, 15).Select(i => i / 22f).Select(t => Decal(Belly, StarOutline(2, 0.2f, 0.12f))
            .Turn(x: -90, y: CoilYaw(t)).Move(Spine(t).Point).Up(Spine(t).Radius + 0.01f))));

    /// <summary>
    /// Runs from 126 degrees at the tail to -534 at the neck: 660 degrees, or about 1.8 turns.
    /// </summary>
    private static float CoilYaw(float along) => 126 - 660 * along;

    /// <summary>
    /// From 0 to 1 the spiral closes from 1.35 to 0.35 off the centre, climbs from 0.27 to 0.72 and
    /// thickens from 0.26 to 0.36. At 0 it lies near (1.09, 0.27, -0.79), where the rattle is
    /// jointed, so a change here means moving that joint.
    /// </summary>
    private static (Vector3 Point, float Radius) Spine(float along) => (
        Vector3.Transform(At(0, 0.27f + 0.45f * along * along, 1.35f - along), Rotations.FromEuler(At(0, CoilYaw(along), 0))),
        0.26f + 0.1f * along);

    private static Shape Neck(Color color) =>
        Tube(0.4f, 0.32f, color, default, At(0, 0.6f, 0.2f), At(0, 1.3f, -0.05f), At(0, 2, -0.15f));

    /// <summary>
    /// The negative y scale turns the dome upside down, making a bowl for the open mouth below the
    /// snout.
    /// </summary>
    private static Shape Face(Color skin) => Shape.Group(
        (Sphere(0.62f, skin) + Glare(0.32f, 0.19f, Ember).OnBall(0.62f).Turn(x: -20)).Scale(1.12f, 0.92f, 1).Up(0.1f),
        Ellipsoid(0.5f, 0.24f, 0.5f, skin).Move(0, -0.03f, 0.48f),
        Spot(0.04f, 0.06f, Palette.Ink).Turn(x: -50).Move(0.13f, 0.12f, 0.87f).Mirror(),
        Dome(0.42f, Gullet).Scale(1, -0.6f, 1).Turn(x: 22).Move(0, -0.25f, 0.42f),
        Spike(0.09f, 0.42f, Palette.White).Turn(x: 160).Move(0.28f, -0.12f, 0.78f).Mirror());

    /// <summary>
    /// Drawn upright from its root at the origin, so the clips' scaling stretches it out of the
    /// mouth. The pitch of 125 then points it forwards and down.
    /// </summary>
    private static Shape Tongue =>
        Extrude(0.04f, Blood, Symmetric((0, 0.42f), (0.17f, 0.68f), (0.07f, 0.3f), (0.07f, 0))).Turn(x: 125);

    private static Shape HoodLeaf(Color color) =>
        Extrude(0.2f, color, Symmetric((0, 1), (0.7f, 0.88f), (1.2f, 0.45f), (1.35f, -0.1f), (1.05f, -0.7f), (0.35f, -1.25f)));
}
