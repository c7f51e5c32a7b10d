using static QZR.Content.Models.Bone;
using static QZR.Content.Models.Motion;

namespace QZR.Content.Models;

/// <summary>One attack for each kind of weapon: wound up at 0.3, striking at 0.45. Each takes the name of its event.</summary>
internal static class BipedAttacks
{
    private const float Strike = 0.45f;

    private static readonly Clip Lunge = new(0.6f,
        Move(Whole, (0.3f, 0, 0, -0.25f), (Strike, 0, 0, 0.6f, Ease.In), (0.65f, 0, 0, 0.6f)),
        Squash(Whole, (0.3f, 1.1f), (0.48f, 0.86f), (0.75f, 1.03f)),
        Turn(Body, (0.3f, -10, -35, 0), (Strike, 16, 30, 0, Ease.In), (0.65f, 12, 34, 0)),
        Turn(Head, (0.3f, 6, 25, 0), (0.5f, -6, -22, 0)),
        Turn(LeftLeg, (0.3f, -15, 0, 0), (0.5f, 35, 0, 0)),
        Turn(RightLeg, (0.3f, 15, 0, 0), (0.5f, -35, 0, 0)),
        Turn(Back, (0.35f, 0), (0.55f, 35, 0, 0)));

    /// <summary>A cut from over the shoulder.</summary>
    public static Clip Slash(string name) => Lunge.Striking(Strike, name).With(
        Turn(RightArm, (0.3f, -120, 0, -25), (Strike, -55, 30, 0, Ease.In), (0.65f, -35, 40, 0)),
        Turn(Weapon, (0.3f, 55, 0, 25), (Strike, 100, 0, 0, Ease.In), (0.65f, 92, 0, 0)),
        Turn(LeftArm, (0.3f, -35, 0, 0), (0.5f, 20, 0, 15)));

    /// <summary>A hop that brings a heavy weapon down.</summary>
    public static Clip Smash(string name) => (Slash(name) with { Duration = 0.8f }).With(
        Move(Whole, (0.12f, 0), (0.32f, 0, 0.9f, 0.1f, Ease.Out), (Strike, 0, 0, 0.6f, Ease.In), (0.7f, 0, 0, 0.6f)),
        Squash(Whole, (0.12f, 0.85f), (0.3f, 1.16f), (0.43f, 1.05f), (0.5f, 0.76f), (0.75f, 1.04f)),
        Turn(Body, (0.3f, -20, -20, 0), (Strike, 24, 25, 0, Ease.In), (0.7f, 20, 25, 0)),
        Turn(RightArm, (0.3f, -140, 0, -20), (Strike, -72, 10, 0, Ease.In), (0.7f, -66, 10, 0)));

    /// <summary>A level cut right across the front.</summary>
    public static Clip Sweep(string name) => Lunge.Striking(Strike, name).With(
        Turn(Body, (0.3f, 0, -65, 0), (Strike, 10, 35, 0, Ease.In), (0.65f, 8, 70, 0, Ease.Out)),
        Turn(Head, (0.3f, 0, 45, 0), (0.6f, 0, -45, 0)),
        Turn(RightArm, (0.3f, 0, -20, -35), (Strike, 0, 45, -35, Ease.In), (0.65f, 0, 65, -30)),
        Turn(Weapon, (0.3f, -25, 0, 85), (Strike, 0, 15, 100), (0.65f, 0, 30, 100)));

    public static Clip Thrust(string name) => Lunge.Striking(Strike, name).With(
        Turn(RightArm, (0.3f, 45, 0, -10), (Strike, -70, 0, 0, Ease.In), (0.65f, -65, 0, 0)),
        Turn(Weapon, (0.3f, 30, 30, 0), (Strike, 118, 0, -30, Ease.In), (0.65f, 114, 0, -30)),
        Move(Weapon, (0.3f, 0), (Strike, 0, -0.4f, 0.1f), (0.65f, 0, -0.4f, 0.1f)));

    /// <summary>A quick dart forwards with a blade in each hand.</summary>
    public static Clip Stab(string name) => (Thrust(name) with { Duration = 0.45f }).With(
        Move(Whole, (0.3f, 0, 0, -0.35f), (Strike, 0, 0.25f, 1, Ease.In), (0.65f, 0, 0, 0.9f)),
        Turn(LeftArm, (0.3f, -30, 0, 30), (0.5f, 50, 0, 20), (0.72f, 20, -70, 0)));

    /// <summary>Raises a staff and flicks it at the target.</summary>
    public static Clip Spell(string name) => (Lunge with { Duration = 0.75f }).Striking(Strike, name).With(
        Move(Whole, (0.3f, 0, 0.3f, -0.15f), (Strike, 0, 0, 0.2f, Ease.In)),
        Turn(RightArm, (0.3f, -50, 0, -45), (Strike, -65, 10, 0, Ease.In), (0.7f, -60, 10, 0)),
        Turn(Weapon, (0.3f, 15, 0, 40), (Strike, 78, 0, 0, Ease.In), (0.7f, 68, 0, 0)),
        Scale(Weapon, (0.3f, 1.2f), (0.55f, 1)),
        Turn(LeftArm, (0.3f, -60, 0, 10), (0.55f, 20, 0, 40)));

    /// <summary>Turns side-on, draws and looses a bow held in the right hand, its belly towards -x.</summary>
    public static Clip Shoot(string name) => new Clip(0.75f,
        Turn(Body, (0.2f, 0, 50, 0), (0.42f, -8, 58, 0), (0.52f, 6, 45, 0), (0.7f, 0, 45, 0)),
        Turn(Head, (0.2f, 0, -45, 0), (0.42f, 0, -52, 6), (0.7f, 0, -40, 0)),
        Turn(RightArm, (0.2f, 0, 5, -42), (0.7f, 0, 10, -42)),
        Turn(Weapon, (0.2f, -25, 30, 25), (0.7f, -25, 30, 25)),
        Scale(Weapon, (0.2f, 1), (0.42f, 1.45f, 0.88f, 1), (0.48f, 0.8f, 1.12f, 1), (0.6f, 1)),
        Turn(LeftArm, (0.2f, -30, -110, 30), (0.42f, -20, -45, 35), (0.52f, 0, 15, 50)),
        Move(Whole, (0.42f, 0), (0.52f, 0, 0.1f, -0.3f, Ease.Out)),
        Squash(Whole, (0.42f, 0.9f), (0.52f, 1.1f), (0.75f, 0.98f))).Striking(Strike, name);
}
