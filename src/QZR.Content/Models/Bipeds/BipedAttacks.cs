using static QZR.Content.Models.Bone;
using static QZR.Content.Models.Motion;

namespace QZR.Content.Models;

/// <summary>
/// One attack for each kind of weapon: wound up at 0.3, striking at 0.45. Each takes the name of its event.
/// Weapons swing wide of the body, or from behind the big head would hide them.
/// </summary>
internal static class BipedAttacks
{
    private const float Strike = 0.45f;

    private static readonly Clip Lunge = new(0.6f,
        Move(Whole, (0.3f, 0, 0, -0.25f), (Strike, 0, 0, 0.6f, Ease.In), (0.65f, 0, 0, 0.6f)),
        Squash(Whole, (0.3f, 1.1f), (0.48f, 0.86f), (0.75f, 1.03f)),
        Turn(Body, (0.3f, -10, -16, -8), (Strike, 14, 6, 0, Ease.In), (0.65f, 10, 12, 4)),
        Turn(Head, (0.3f, 6, 12, -6), (0.5f, -8, -8, -8)),
        Turn(LeftLeg, (0.3f, -15, 0, 0), (0.5f, 35, 0, 0)),
        Turn(RightLeg, (0.3f, 15, 0, 0), (0.5f, -35, 0, 0)),
        Turn(Back, (0.35f, 0), (0.55f, 14, 0, 0)),
        Scale(Weapon, (0.3f, 1.15f), (Strike, 1.35f), (0.7f, 1.15f)));

    /// <summary>A cut from over the shoulder.</summary>
    public static Clip Slash(string name) => Lunge.Striking(Strike, name).With(
        Turn(RightArm, (0.3f, -15, 0, -75), (Strike, -45, 22, -30, Ease.In), (0.65f, -35, 35, -15)),
        Turn(Weapon, (0.3f, -20, 0, 95), (Strike, 72, -25, 25, Ease.In), (0.65f, 80, 5, 0)),
        Turn(LeftArm, (0.3f, -35, 0, 0), (0.5f, 20, 0, 15)));

    /// <summary>A hop that brings a heavy weapon down.</summary>
    public static Clip Smash(string name) => (Slash(name) with { Duration = 0.8f }).With(
        Move(Whole, (0.12f, 0), (0.32f, 0, 0.9f, 0.1f, Ease.Out), (Strike, 0, 0, 0.6f, Ease.In), (0.7f, 0, 0, 0.6f)),
        Squash(Whole, (0.12f, 0.85f), (0.3f, 1.16f), (0.43f, 1.05f), (0.5f, 0.76f), (0.75f, 1.04f)),
        Turn(Body, (0.3f, -14, -10, -10), (Strike, 20, 8, 0, Ease.In), (0.7f, 16, 8, 0)),
        Turn(RightArm, (0.3f, -15, 0, -90), (Strike, -50, 24, -25, Ease.In), (0.7f, -46, 24, -25)),
        Turn(Weapon, (0.3f, -20, 0, 95), (Strike, 80, -20, 20, Ease.In), (0.7f, 78, -20, 20)));

    /// <summary>A level cut right across the front.</summary>
    public static Clip Sweep(string name) => Lunge.Striking(Strike, name).With(
        Turn(Body, (0.3f, 0, -25, 0), (Strike, 8, 25, 0, Ease.In), (0.65f, 6, 85, 0, Ease.Out)),
        Turn(Head, (0.3f, 0, 18, 0), (0.6f, 0, -45, 0)),
        Turn(RightArm, (0.3f, 0, -10, -40), (Strike, 0, 30, -35, Ease.In), (0.65f, 0, 65, -30)),
        Turn(Weapon, (0.3f, -15, 0, 65), (Strike, 0, 0, 78), (0.65f, 0, 10, 75)));

    public static Clip Thrust(string name) => Lunge.Striking(Strike, name).With(
        Turn(RightArm, (0.3f, 45, 0, -25), (Strike, -60, -8, -10, Ease.In), (0.65f, -55, -8, -10)),
        Turn(Weapon, (0.3f, 5, 20, 10), (Strike, 102, 0, -8, Ease.In), (0.65f, 98, 0, -8)),
        Move(Weapon, (0.3f, 0), (Strike, 0, -0.4f, 0.1f), (0.65f, 0, -0.4f, 0.1f)));

    /// <summary>A quick dart forwards with a blade in each hand.</summary>
    public static Clip Stab(string name) => (Thrust(name) with { Duration = 0.45f }).With(
        Move(Whole, (0.3f, 0, 0, -0.35f), (Strike, 0, 0.25f, 1, Ease.In), (0.65f, 0, 0, 0.9f)),
        Turn(LeftArm, (0.3f, -30, 0, 30), (0.5f, 50, 0, 20), (0.72f, 20, -70, 0)));

    /// <summary>Raises a staff and flicks it at the target.</summary>
    public static Clip Spell(string name) => (Lunge with { Duration = 0.75f }).Striking(Strike, name).With(
        Move(Whole, (0.3f, 0, 0.3f, -0.15f), (Strike, 0, 0, 0.2f, Ease.In)),
        Turn(RightArm, (0.3f, -10, 0, -70), (Strike, -55, 12, -15, Ease.In), (0.7f, -50, 12, -15)),
        Turn(Weapon, (0.3f, -15, 0, 80), (Strike, 78, -10, 8, Ease.In), (0.7f, 68, -10, 8)),
        Turn(LeftArm, (0.3f, -60, 0, 10), (0.55f, 20, 0, 40)));

    /// <summary>Turns side-on, draws and looses a bow held in the right hand, its belly towards -x.</summary>
    public static Clip Shoot(string name) => new Clip(0.75f,
        Turn(Body, (0.2f, 0, 24, 0), (0.42f, -8, 30, -6), (0.52f, 6, 20, 0), (0.7f, 0, 20, 0)),
        Turn(Head, (0.2f, 0, -24, 0), (0.42f, 0, -30, -8), (0.7f, 0, -20, 0)),
        Turn(RightArm, (0.2f, 0, 5, -42), (0.7f, 0, 10, -42)),
        Move(RightArm, (0.2f, -0.2f, 0.1f, 0.15f), (0.7f, -0.2f, 0.1f, 0.15f)),
        Turn(Weapon, (0.2f, -25, 15, 25), (0.7f, -25, 15, 25)),
        Scale(Weapon, (0.2f, 1.15f), (0.42f, 1.7f, 1, 1.15f), (0.48f, 0.9f, 1.3f, 1.15f), (0.6f, 1.15f)),
        Turn(LeftArm, (0.2f, -30, -110, 30), (0.42f, -20, -45, 35), (0.52f, 0, 15, 50)),
        Move(Whole, (0.42f, 0), (0.52f, 0, 0.1f, -0.3f, Ease.Out)),
        Squash(Whole, (0.42f, 0.9f), (0.52f, 1.1f), (0.75f, 0.98f))).Striking(Strike, name);
}
