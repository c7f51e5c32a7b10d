/*
 * Holds the motions that bipeds share: stands, walks and dances that repeat, and a death that
 * plays to a last pose. Key times are fractions of a clip's duration, so a new duration changes
 * the pace and not the poses. Each clip is built once, as a static field, and Fighting joins three
 * of them to the attack it is given.
 */
using static QZR.Content.Models.Bone;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>How bipeds stand, walk, fall and celebrate. A negative pitch raises an arm forwards.</summary>
internal static class BipedClips
{
    /// <summary>
    /// The squash starts and ends at 1.02, so the loop closes without a jump.
    /// </summary>
    public static readonly Clip Idle = Loop(1.4f,
        Squash(Whole, (0, 1.02f), (0.5f, 0.96f), (1, 1.02f)),
        Turn(Head, (0.3f, -2, 0, 2.5f), (0.7f, 3, 0, -2.5f)),
        Sway(LeftArm, At(0, 0, -3), At(-5, 0, 7)),
        Sway(RightArm, At(0, 0, 3), At(-5, 0, -7)),
        Sway(Back, At(0, 0, 0), At(7, 0, 0)));

    /// <summary>
    /// Each arm swings against the leg on its own side. The hop and squash run twice a loop, once
    /// for each step.
    /// </summary>
    public static readonly Clip Walk = Loop(0.5f,
        Swing(Whole, Channel.Move, At(0, 0.24f, 0), default, times: 2),
        Swing(Whole, Channel.Scale, At(0.97f, 1.05f, 0.97f), At(1.04f, 0.93f, 1.04f), times: 2),
        Sway(Body, At(9, 9, 4), At(9, -9, -4)),
        Sway(Head, At(-6, -7, -5), At(-6, 7, 5)),
        Sway(LeftLeg, At(-50, 0, 0), At(50, 0, 0)),
        Sway(RightLeg, At(50, 0, 0), At(-50, 0, 0)),
        Sway(LeftArm, At(26, 0, 6), At(-30, 0, 6)),
        Sway(RightArm, At(-24, 0, -6), At(30, 0, -6)),
        Sway(Back, At(6, 0, 4), At(18, 0, -4), times: 2));

    /// <summary>
    /// Static fields are set in the order written, so Walk must stay above this one. The rolls of
    /// arm and weapon nearly cancel (-60 + 55, -85 + 70), which holds the weapon close to upright.
    /// </summary>
    public static readonly Clip WinWalk = Walk.With(
        Swing(Whole, Channel.Move, At(0, 0.5f, 0), default, times: 2),
        Sway(RightArm, At(-20, 0, -60), At(-20, 0, -85), times: 2),
        Sway(Weapon, At(0, 0, 55), At(0, 0, 70), times: 2)) with
    { Duration = 0.6f };

    /// <summary>
    /// Two side hops lead to a leap with a full spin between 0.56 and 0.9. Holding 360 to the end
    /// lets the loop restart at 0 unseen.
    /// </summary>
    public static readonly Clip Dance = Loop(1.8f,
        Move(Whole, (0.11f, 0.25f, 0.6f, 0, Ease.Out), (0.22f, 0.3f, 0, 0, Ease.In), (0.36f, -0.2f, 0.6f, 0, Ease.Out),
            (0.47f, -0.3f, 0, 0, Ease.In),
            (0.56f, -0.3f, 0, 0), (0.73f, 0, 1.5f, 0, Ease.Out), (0.9f, 0, Ease.In)),
        Turn(Whole, (0.11f, 0, 20, -12), (0.24f, 0), (0.36f, 0, -20, 12), (0.56f, 0), (0.9f, 0, 360, 0), (1, 0, 360, 0)),
        Squash(Whole, (0, 0.86f), (0.09f, 1.1f), (0.24f, 0.84f), (0.34f, 1.1f), (0.54f, 0.76f), (0.66f, 1.18f), (0.86f, 1), (1, 0.86f)),
        Sway(Head, At(0, 0, 10), At(-6, 0, -10), times: 2),
        Sway(LeftArm, At(0, 0, 10), At(0, 0, 75), times: 4),
        Sway(RightArm, At(0, 0, -10), At(0, 0, -75), times: 4),
        Sway(Weapon, At(0, 0, 10), At(0, 0, 75), times: 4),
        Sway(LeftLeg, At(0, 0, 0), At(-20, 0, 28), times: 4),
        Sway(RightLeg, At(0, 0, 0), At(20, 0, -28), times: 4),
        Sway(Back, At(0, 0, 0), At(30, 0, 0), times: 4));

    /// <summary>
    /// Whole turns about the ground, so the fallen body needs the last lift of 0.55 to lie on the
    /// floor and not in it. Height and pitch bounce together at 0.76.
    /// </summary>
    public static readonly Clip Death = new(0.7f,
        Move(Whole, (0.3f, 0, 1.1f, 0, Ease.Out), (0.6f, 0, 0.55f, 0.5f, Ease.In), (0.76f, 0, 0.8f, 0.55f, Ease.Out),
            (1, 0, 0.55f, 0.6f, Ease.In)),
        Turn(Whole, (0.6f, -84, 0, 12), (0.76f, -72, 0, 16), (1, -80, 0, 18)),
        Squash(Whole, (0.08f, 0.8f), (0.3f, 1.15f), (0.62f, 0.92f)),
        Turn(Head, (0.3f, -15, 0, 0), (1, 20, 35, 0)),
        Turn(LeftArm, (0.3f, -60, 0, 60), (1, 20, 0, 45)),
        Turn(RightArm, (0.3f, -60, 0, -60), (1, 20, 0, -45)),
        Turn(Weapon, (1, -20, 0, 80)),
        Turn(Back, (1, -25, 0, 0)),
        Turn(LeftLeg, (0.6f, -70, 0, 10), (1, -10, 0, 22)),
        Turn(RightLeg, (0.76f, -60, 0, -10), (1, -20, 0, -22)));

    /// <summary>Everything that an enemy needs besides its attack.</summary>
    public static Repertoire Fighting(Clip attack) => new(Idle, Walk, attack, Death);
}
