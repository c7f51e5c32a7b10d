using static QZR.Content.Models.Bone;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>How heavy creatures move. They use the names of a biped's parts.</summary>
internal static class BruteClips
{
    public static readonly Clip Breathe = BipedClips.Idle with { Duration = 2 };

    public static readonly Clip Stomp = BipedClips.Walk.With(
        Swing(Whole, Channel.Move, At(0, 0.1f, 0), default, times: 2),
        Sway(Whole, At(0, 0, 5), At(0, 0, -5)),
        Sway(LeftLeg, At(-30, 0, 0), At(30, 0, 0)),
        Sway(RightLeg, At(30, 0, 0), At(-30, 0, 0))) with
    { Duration = 0.9f };

    /// <summary>Both fists over the head, then down.</summary>
    public static readonly Clip Pound = new Clip(0.8f,
        Move(Whole, (0.35f, 0, 0.25f, -0.15f), (0.5f, 0, 0, 0.45f, Ease.In), (0.7f, 0, 0, 0.45f)),
        Squash(Whole, (0.35f, 1.14f), (0.53f, 0.8f), (0.78f, 1.03f)),
        Turn(Body, (0.35f, -16, 0, 0), (0.5f, 22, 0, 0, Ease.In), (0.7f, 18, 0, 0)),
        Turn(LeftArm, (0.35f, -120, 0, 25), (0.5f, -40, -35, 0, Ease.In), (0.7f, -35, -35, 0)),
        Turn(RightArm, (0.35f, -120, 0, -25), (0.5f, -40, 35, 0, Ease.In), (0.7f, -35, 35, 0))).Striking(0.5f, "MeleeAttack");

    /// <summary>Sways, topples backwards and stays down, all within the time that a dead enemy is shown.</summary>
    public static readonly Clip Topple = BipedClips.Death.With(
        Move(Whole, (0.35f, 0, 0.15f, 0), (0.72f, 0, 0.5f, 0.6f, Ease.In), (0.84f, 0, 0.62f, 0.6f), (1, 0, 0.5f, 0.6f)),
        Turn(Whole, (0.15f, 8, 0, 8), (0.35f, -8, 0, -8), (0.72f, -84, 0, 8, Ease.In), (0.84f, -76, 0, 8), (1, -82, 0, 8))) with
    { Duration = 1.1f };

    /// <summary>A crouch, a spinning leap and a landing that raises the named event.</summary>
    public static Clip Quake(string name) => new Clip(1.2f,
        Move(Whole, (0.2f, 0), (0.45f, 0, 1.3f, 0, Ease.Out), (0.6f, 0, Ease.In)),
        Turn(Whole, (0.2f, 0), (0.54f, 0, 360, 0), (1, 0, 360, 0)),
        Squash(Whole, (0.2f, 0.76f), (0.35f, 1.18f), (0.57f, 1.08f), (0.64f, 0.7f), (0.84f, 1.06f)),
        Turn(Body, (0.2f, 15, 0, 0), (0.48f, -15, 0, 0), (0.62f, 20, 0, 0), (0.8f, 15, 0, 0)),
        Turn(LeftArm, (0.2f, 20, 0, 0), (0.48f, -50, 0, 60), (0.6f, -30, -20, -10, Ease.In), (0.8f, -30, -20, -10)),
        Turn(RightArm, (0.2f, 20, 0, 0), (0.48f, -50, 0, -60), (0.6f, -30, 20, 10, Ease.In), (0.8f, -30, 20, 10)),
        Turn(Weapon, (0.48f, 30, 0, 50), (0.6f, 85, 0, -10, Ease.In), (0.8f, 85, 0, -10))).Striking(0.6f, name);
}
