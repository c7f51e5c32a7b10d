/*
 * Builds the dragon boss on the bones of a biped, so that it can use the clips of BruteClips. The
 * arm bones carry wings, Weapon carries the lower jaw and Back the tail, and the clips here add
 * what those need: flapping, swaying and biting. Design joins the part tree, the clips and the
 * sizes. Both attacks start from Snap, which names the event to raise halfway through.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A red dragon on its hind legs. Its wings take the place of a biped's arms.</summary>
internal static class Dragon
{
    private static readonly Color Hide = Color.Hex(0xE23B3B);
    private static readonly Color Belly = Color.Hex(0xFFD98A);

    public static FigureDesign Design() => new(Parts, Clips.States)
    {
        Scale = 2.1f,
        Height = 8.2f,
        Radius = 2.7f,
        Outline = 0.1f,
        AbilityPosition = At(0, 5, 3),
    };

    /// <summary>
    /// The jaw is a child of the head, so it follows each toss of the head and only adds its own
    /// opening. Its rest of 20 leaves the mouth ajar, since a positive pitch lowers it. Wings and
    /// tail hang from Body and lean with it, while the legs hang from Whole and stay put.
    /// </summary>
    private static Part Parts => new(Bone.Whole, default, Shape.None,
        new Part(Bone.Body, At(0, 0.45f, 0), Trunk,
            new Part(Bone.Head, At(0, 2.15f, 0.2f), Head,
                new Part(Bone.Weapon, At(0, -0.22f, 0.3f), Jaw) { Rest = At(20, 0, 0) })
            { Rest = At(-18, 0, 0) },
            new Part(Bone.LeftArm, At(0.45f, 1.35f, -0.35f), Wing),
            new Part(Bone.RightArm, At(-0.45f, 1.35f, -0.35f), Wing.Flip()),
            new Part(Bone.Back, At(0, 0.2f, -0.5f), Tail)),
        new Part(Bone.LeftLeg, At(0.62f, 0.6f, 0.1f), Leg),
        new Part(Bone.RightLeg, At(-0.62f, 0.6f, 0.1f), Leg.Flip()));

    /// <summary>
    /// The three amber bands shrink as they climb, to follow the taper of the belly: radii 0.95,
    /// 0.85 and 0.75 at heights 0.55, 0.82 and 1.09. The forearm is built once, with the foot's
    /// talons at 0.6 of their size, and then mirrored.
    /// </summary>
    private static Shape Trunk => Shape.Group(
        Lathe(Hide, (0, -0.2f), (0.7f, 0), (0.88f, 0.55f), (0.62f, 1.25f), (0.4f, 2)),
        Shell(Belly, 95, (0.76f, 0.05f), (0.92f, 0.55f), (0.66f, 1.25f), (0.48f, 1.85f)).Turn(y: 180),
        Shape.Group(((float[])[0, 1, 2]).Select(i =>
            Shell(Amber, 90, (0.95f - 0.1f * i, 0), (0.93f - 0.1f * i, 0.05f)).Turn(y: 180).Up(0.55f + 0.27f * i))),
        (Tube(0.2f, 0.16f, Hide, default, At(0.25f, -0.25f, 0.3f), At(0.15f, -0.15f, 0.6f)) + Talons.Scale(0.6f).Move(0.15f, -0.15f, 0.6f))
            .Detail(0.6f).Move(0.55f, 1.15f, 0.2f).Mirror());

    /// <summary>
    /// In the second crest spike the lift comes before the turn, so it swings back over the skull
    /// to about 0.61 high and 0.43 behind. Turning first would only tilt it on the spot.
    /// </summary>
    private static Shape Head => Shape.Group(
        (Sphere(0.68f, Hide) + Glare(0.33f, 0.21f, Ember).OnBall(0.68f).Turn(x: -20)).Up(0.15f),
        RoundedBox(0.86f, 0.4f, 0.9f, Hide, bevel: 0.16f).Move(0, -0.06f, 0.72f),
        Spot(0.07f, 0.09f, Ink).Turn(x: -75).Move(0.19f, 0.16f, 0.96f).Mirror(),
        Spike(0.08f, 0.28f, White).Turn(x: 170).Move(0.28f, -0.2f, 1.05f).Mirror(),
        Horn(0.85f, 0.17f, Ivory).Turn(x: -25, z: 28).Move(0.36f, 0.55f, -0.1f).Mirror(),
        Extrude(0.08f, Amber, (0, -0.25f), (0.45f, -0.2f), (0.25f, 0), (0.55f, 0.25f), (0, 0.25f)).Move(0.6f, 0.05f, -0.05f).Mirror(),
        Spike(0.14f, 0.35f, Amber).Up(0.75f) + Spike(0.14f, 0.35f, Amber).Up(0.75f).Turn(x: -35));

    /// <summary>
    /// The box is 0.9 long and moved 0.42 forwards, which puts the joint almost at its back edge.
    /// It therefore swings like a hinge.
    /// </summary>
    private static Shape Jaw =>
        RoundedBox(0.72f, 0.2f, 0.9f, Belly).Move(0, -0.08f, 0.42f) + Spot(0.27f, 0.36f, Gullet).Turn(x: -90).Move(0, 0.03f, 0.45f);

    /// <summary>
    /// The two thin struts run from the wrist at (0.85, 1.25) to the points of the membrane at
    /// (2.1, -0.1) and (1.25, -0.55). Move an outline point and its strut must move too. The
    /// backward tilt comes last, so it carries membrane, bones and claw together.
    /// </summary>
    private static Shape Wing => Shape.Group(
        Extrude(0.07f, Orange, (0, 0), (0.85f, 1.25f), (2.35f, 0.95f), (1.85f, 0.55f), (2.1f, -0.1f), (1.45f, 0.05f), (1.25f, -0.55f),
            (0.7f, -0.2f), (0.1f, -0.5f)).Fade(Gold, 0.9f, -0.6f),
        Tube(0.15f, 0.03f, Crimson, default, At(0.85f, 1.25f, 0), At(1.6f, 1.25f, 0), At(2.4f, 0.93f, 0)).Detail(0.6f),
        Tube(0.07f, 0.03f, Crimson, At(0.85f, 1.25f, 0.03f), At(2.1f, -0.1f, 0.03f)),
        Tube(0.07f, 0.03f, Crimson, At(0.85f, 1.25f, 0.03f), At(1.25f, -0.55f, 0.03f)),
        Spike(0.1f, 0.35f, Ivory).Move(0.85f, 1.28f, 0)).Turn(x: -35);

    private static Shape Tail =>
        Tube(0.45f, 0.1f, Hide, default, At(0.5f, -0.25f, -0.6f), At(1.3f, -0.35f, -0.4f), At(1.75f, -0.25f, 0.35f)).Detail(0.6f)
        + Extrude(0.1f, Amber, Symmetric((0, 0), (0.3f, -0.1f), (0, 0.6f))).Turn(x: 70, y: 20).Move(1.75f, -0.25f, 0.35f);

    private static Shape Leg =>
        Ellipsoid(0.38f, 0.48f, 0.48f, Hide).Detail(0.6f) + Dome(0.34f, Hide).Scale(1, 0.8f, 1.3f).Move(0.08f, -0.6f, 0.3f)
        + Talons.Move(0.08f, -0.5f, 0.45f);

    /// <summary>
    /// Three claws fan out over 80 degrees, pitched 100 so that they point forwards and a little
    /// down.
    /// </summary>
    private static Shape Talons => Spike(0.1f, 0.3f, Ivory).Turn(x: 100).Move(0, 0, 0.22f).Around(3, arc: 80);

    /// <summary>
    /// The wings beat twice in each loop while the tail sways once. In death the jaw drops open and
    /// both wings sag.
    /// </summary>
    private static Repertoire Clips => new(
        BruteClips.Breathe.With([.. Flap(12, times: 2), Sway(Bone.Back, At(0, -10, 0), At(0, 10, 0))]),
        BruteClips.Stomp.With([.. Flap(26, times: 2), Sway(Bone.Back, At(0, -18, 0), At(0, 18, 0))]),
        Snap(0.8f, "MeleeAttack"),
        BruteClips.Topple.With(
            Turn(Bone.Weapon, (1, 20, 0, 0)), Turn(Bone.LeftArm, (1, 30, 0, -20)), Turn(Bone.RightArm, (1, 30, 0, 20))))
    {
        // Here the jaw shuts at 0.35, opens at the strike and stays open until 0.8, the reverse of
        // the bite in Snap, which closes at the strike. At 1.3 long, the event comes at 0.65,
        // against 0.4 for the melee bite.
        Ultimate = Snap(1.3f, "AoeAttackUltimateOnFarestTarget").With(
        [
            .. Flap(38, times: 4),
            Move(Bone.Whole, (0.35f, 0, 1, -0.2f), (0.75f, 0, 0.9f, 0)),
            Turn(Bone.Weapon, (0.35f, -15, 0, 0), (0.5f, 35, 0, 0), (0.8f, 35, 0, 0)),
        ]),
    };

    /// <summary>
    /// The right wing repeats the left with yaw and roll negated, which makes the beat symmetrical.
    /// More degrees also sweep the wings further, as yaw uses the same number.
    /// </summary>
    private static Track[] Flap(float degrees, int times) =>
    [
        Sway(Bone.LeftArm, At(0, 0, degrees), At(0, -degrees, -degrees), times),
        Sway(Bone.RightArm, At(0, 0, -degrees), At(0, degrees, degrees), times),
    ];

    /// <summary>Throws its head back, then forward.</summary>
    private static Clip Snap(float duration, string name) => new Clip(duration,
        Turn(Bone.Body, (0.35f, -16, 0, 0), (0.5f, 34, 0, 0, Ease.In), (0.72f, 28, 0, 0)),
        Turn(Bone.Head, (0.35f, -22, 0, 0), (0.5f, -8, 0, 0), (0.72f, -8, 0, 0)),
        Turn(Bone.Weapon, (0.4f, 32, 0, 0), (0.5f, -18, 0, 0, Ease.In), (0.72f, -18, 0, 0)),
        Turn(Bone.LeftArm, (0.35f, 0, 15, 28), (0.55f, 0, -30, -12)),
        Turn(Bone.RightArm, (0.35f, 0, -15, -28), (0.55f, 0, 30, 12))).Striking(0.5f, name);
}
