/*
 * Builds the cactus boss from a tree of jointed parts and a set of clips, which Design joins with
 * its size. The motions come from BruteClips, with the arm tracks supplied here because these arms
 * rest pointing upwards. The shapes are worked out anew on each read, so a part can be flipped,
 * turned or added to without touching the others.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A saguaro bandit: ribbed, bristling and under a sombrero pushed back off its face.</summary>
internal static class Cactus
{
    private static readonly Color Flesh = Color.Hex(0x3DB356);

    public static FigureDesign Design() => new(Parts, Clips.States) { Scale = 2.15f, Height = 8.4f, Radius = 2.5f, Outline = 0.1f };

    /// <summary>
    /// The arms take their own timing for each blow: down at 0.5 of the pound, and at 0.6 of the
    /// quake. SwingArms holds the low pose for a further 0.2.
    /// </summary>
    private static Repertoire Clips => new(
        BruteClips.Breathe, BruteClips.Stomp, BruteClips.Pound.With(SwingArms(raised: 0.35f, down: 0.5f)), BruteClips.Topple)
    {
        Ultimate = BruteClips.Quake("AoeAttackUltimateOnTarget").With(SwingArms(raised: 0.48f, down: 0.6f)),
    };

    // Its arms point up at rest, so they swing the other way from a biped's.
    private static Track[] SwingArms(float raised, float down) =>
    [
        Motion.Turn(Bone.LeftArm, (raised, -40, 0, 10), (down, 70, -45, 0, Ease.In), (down + 0.2f, 65, -45, 0)),
        Motion.Turn(Bone.RightArm, (raised, -40, 0, -10), (down, 70, 45, 0, Ease.In), (down + 0.2f, 65, 45, 0)),
    ];

    /// <summary>
    /// The legs hang from Whole and not from Body, so the feet stay planted when the trunk leans.
    /// Only the left arm bears a blossom, added after the shared Arm.
    /// </summary>
    private static Part Parts => new(Bone.Whole, default, Shape.None,
        new Part(Bone.Body, At(0, 0.3f, 0), Trunk,
            new Part(Bone.Head, At(0, 2.75f, -0.25f), Sombrero) { Rest = At(-20, 0, -8) },
            new Part(Bone.LeftArm, At(0.7f, 1.05f, 0.1f), Arm + Scenery.Blossom(0.26f, Pink).Turn(x: 20).Move(0.92f, 1.38f, 0.05f)),
            new Part(Bone.RightArm, At(-0.7f, 1.25f, 0.1f), Arm.Flip()))
        { Rest = At(-8, 0, 0) },
        new Part(Bone.LeftLeg, At(0.42f, 0.5f, 0.1f), Foot),
        new Part(Bone.RightLeg, At(-0.42f, 0.5f, 0.1f), Foot.Flip()));

    private static Shape Foot => Biped.Boot(Flesh, Leather).Scale(1.5f, 1, 1.6f);

    /// <summary>
    /// The face is laid on a ball of 0.91, just outside the head's 0.9, so it doesn't sink in. Ribs
    /// and the two lower rows of spines go round in nines from the same start, which puts the
    /// spines on the ribs. The top row has two, turned 90 to the sides, to keep the face clear.
    /// </summary>
    private static Shape Trunk => Shape.Group(
        Lathe(Flesh, (0, 0), (0.62f, 0.05f), (0.82f, 0.6f), (0.88f, 2)).Fade(Forest, 1.2f, 0),
        Sphere(0.9f, Flesh).Up(2),
        (Glare(0.37f, 0.24f, Ember).Up(0.3f) + Snarl(0.46f, 4, Gullet).Up(-0.3f)).OnBall(0.91f).Turn(x: -8).Up(2),
        Whisker.Move(0.02f, 2.1f, 0.93f).Mirror(),
        Tube(0.04f, 0.05f, Forest, At(0, 0.1f, 0.63f), At(0, 0.6f, 0.82f), At(0, 1.3f, 0.85f)).Detail(0.4f).Around(9),
        Spines(0.8f, 9).Up(0.55f),
        Spines(0.83f, 9).Up(1.1f),
        Spines(0.85f, 2).Turn(y: 90).Up(1.8f));

    private static Shape Whisker =>
        Tube(Bark, (default, 0.07f), (At(0.28f, -0.05f, 0), 0.13f), (At(0.6f, -0.16f, -0.15f), 0.09f), (At(0.83f, 0.02f, -0.23f), 0));

    /// <summary>
    /// The spines are ringed about the origin first and then moved out to the forearm at x 0.92.
    /// Five in a ring stand 72 degrees apart, so turning the upper ring by 36 sets it between the
    /// lower ones.
    /// </summary>
    private static Shape Arm => Shape.Group(
        Tube(0.3f, 0.36f, Flesh, default, At(0.55f, 0, 0), At(0.88f, 0.3f, 0), At(0.92f, 1, 0)),
        Dome(0.36f, Flesh).Move(0.92f, 1, 0),
        (Spines(0.32f, 5).Up(0.5f) + Spines(0.32f, 5).Turn(y: 36).Up(1)).Move(0.92f, 0, 0));

    /// <summary>
    /// The band is slightly wider than the crown beneath it (0.54 against 0.5 at its foot), or it
    /// would be hidden.
    /// </summary>
    private static Shape Sombrero => Shape.Group(
        Lathe(Straw, (0, -0.05f), (1, 0), (1.28f, 0.2f), (1.2f, 0.22f), (0.95f, 0.1f), (0.5f, 0.1f), (0.36f, 0.7f), (0, 0.85f)),
        Lathe(Red, (0.54f, 0.1f), (0.47f, 0.34f)),
        Lathe(Red, (1.3f, 0.2f), (1.22f, 0.26f), (1.1f, 0.19f)));

    /// <summary>
    /// A pitch of 75 leaves each spine 15 degrees above level, pointing outwards once it is moved
    /// to the radius.
    /// </summary>
    private static Shape Spines(float radius, int count) => Spike(0.06f, 0.3f, Ivory).Turn(x: 75).Move(0, 0, radius).Around(count);
}
