/*
 * Builds the clips for the heroes' ultimates by passing extra tracks to a base clip. Rally,
 * Conjure, Whirl and Quake begin with the shared Leap and mark its blow at Release through
 * Striking, and Twirl adds a spin to Conjure. Volley and QuickDraw begin instead with a
 * BipedAttacks clip, give it another Duration and carry their own key times. A hero's Look calls
 * one of these methods with the event name and stores the clip in its Hero.
 */
using static QZR.Content.Models.Bone;
using static QZR.Content.Models.Motion;

namespace QZR.Content.Models;

/// <summary>The heroes' big moves: a crouch, a flourish and a release at 0.55. Each takes the name of its event.</summary>
internal static class HeroUltimates
{
    /// <summary>
    /// Goes to Striking and also serves as a key time inside the tracks, so the blow and the pose
    /// shift together. The keys around it are plain numbers: Quake has 0.42 before it and 0.8 after
    /// it, so a value outside that span would put its keys out of order.
    /// </summary>
    private const float Release = 0.55f;

    /// <summary>
    /// The height eases out to 1.9 at 0.42 and is back at 0 by Release, so the hero lands as the
    /// blow falls, and the squash to 0.7 at 0.6 takes up the landing.
    /// </summary>
    private static readonly Clip Leap = new(1,
        Move(Whole, (0.15f, 0), (0.42f, 0, 1.9f, 0, Ease.Out), (Release, 0, Ease.In)),
        Squash(Whole, (0.15f, 0.74f), (0.28f, 1.22f), (0.45f, 1), (0.53f, 1.15f), (0.6f, 0.7f), (0.8f, 1.06f)),
        Turn(LeftArm, (0.15f, 20, 0, 0), (0.4f, -20, 0, 65), (0.6f, 15, 0, 25)),
        Turn(LeftLeg, (0.15f, 0), (0.4f, -45, 0, 15), (Release, 0, 0, 20)),
        Turn(RightLeg, (0.15f, 0), (0.4f, 40, 0, -15), (Release, 0, 0, -20)),
        Turn(Back, (0.3f, -10, 0, 0), (Release, 22, 0, 0)));

    /// <summary>
    /// The arm's turn about z and the weapon's cancel out, -85 against 85 at 0.4 and -80 against 80
    /// at 0.8, which keeps the weapon upright while the arm is raised. Rally and Conjure share
    /// these tracks, so an edit here changes Twirl as well.
    /// </summary>
    private static readonly Track[] WeaponAloft =
    [
        Turn(RightArm, (0.15f, 20, 0, 0), (0.4f, -15, 0, -85), (0.8f, -15, 0, -80)),
        Turn(Weapon, (0.15f, 0), (0.4f, 0, 0, 85), (0.8f, 0, 0, 80)),
        Scale(Weapon, (0.3f, 1), (Release, 1.4f), (0.8f, 1.3f)),
        Turn(Head, (0.15f, 12, 0, 0), (0.45f, -16, 0, 0), (0.8f, -12, 0, 0)),
    ];

    /// <summary>Stamps, swells and brandishes the weapon.</summary>
    public static Clip Rally(string name) => Leap.Striking(Release, name).With(WeaponAloft).With(
        Move(Whole, (0.15f, 0), (0.35f, 0, 0.9f, 0, Ease.Out), (0.5f, 0, Ease.In)),
        Scale(Whole, (0.15f, 1.12f, 0.78f, 1.12f), (0.35f, 1, 1.2f, 1), (0.52f, 1.4f, 1.05f, 1.4f), (0.62f, 1.3f), (0.82f, 1.28f)),
        Turn(LeftArm, (0.3f, 0, 20, 40), (Release, -45, -30, 0), (0.8f, -45, -30, 0)));

    /// <summary>Leans far back and shoots at the sky.</summary>
    public static Clip Volley(string name) => (BipedAttacks.Shoot(name) with { Duration = 1 }).With(
        Turn(Whole, (0.2f, -8, 0, -6), (0.42f, -18, 0, -14), (0.52f, -8, 0, -6), (0.75f, -10, 0, -6)),
        Move(Whole, (0.42f, 0), (0.6f, 0, 0.9f, -0.4f, Ease.Out), (0.82f, 0, Ease.In)),
        Turn(RightArm, (0.2f, 0, 5, -60), (0.7f, 0, 10, -70)),
        Scale(Weapon, (0.2f, 1.25f), (0.42f, 2, 1.15f, 1.3f), (0.48f, 1, 1.5f, 1.3f), (0.7f, 1.3f)));

    /// <summary>Floats up with the staff held high.</summary>
    public static Clip Conjure(string name) => Leap.Striking(Release, name).With(WeaponAloft).With(
        Move(Whole, (0.15f, 0), (0.5f, 0, 1.3f, 0, Ease.Out), (0.72f, 0, 1.4f, 0), (0.92f, 0, Ease.In)),
        Squash(Whole, (0.15f, 0.8f), (0.35f, 1.12f), (0.48f, 0.92f), (0.58f, 1.22f), (0.85f, 1), (0.93f, 0.88f)));

    /// <summary>
    /// The turn runs from -30 to 360, a sweep of 390 degrees, and ends at Release. Holding 360
    /// until 1 leaves the hero facing forward; a last key of 0 would unwind the spin.
    /// </summary>
    public static Clip Twirl(string name) => Conjure(name).With(Turn(Whole, (0.12f, 0, -30, 0), (Release, 0, 360, 0), (1, 0, 360, 0)));

    /// <summary>Spins twice with the weapon held out.</summary>
    public static Clip Whirl(string name, float leap) => Leap.Striking(Release, name).With(
        Move(Whole, (0.15f, 0), (0.5f, 0, leap, 0, Ease.Out), (0.8f, 0, Ease.In)),
        Squash(Whole, (0.15f, 0.78f), (0.3f, 1.12f), (0.75f, 1), (0.85f, 0.84f)),
        Turn(Whole, (0.15f, 0, -50, 0), (0.75f, 0, 720, 0), (1, 0, 720, 0)),
        Turn(RightArm, (0.25f, 0, 0, -40), (0.75f, 0, 0, -40)),
        Turn(Weapon, (0.25f, -20, 0, 95), (0.75f, -20, 0, 95)));

    /// <summary>Leaps and brings the weapon down on the ground.</summary>
    public static Clip Quake(string name) => Leap.Striking(Release, name).With(
        Turn(Body, (0.42f, -16, -10, -10), (Release, 22, 10, 0, Ease.In), (0.8f, 18, 10, 0)),
        Turn(RightArm, (0.42f, -15, 0, -95), (Release, -50, 22, -25, Ease.In), (0.8f, -48, 22, -25)),
        Turn(Weapon, (0.42f, -20, 0, 95), (Release, 78, -20, 20, Ease.In), (0.8f, 76, -20, 20)),
        Scale(Weapon, (0.2f, 1), (0.45f, 1.45f), (0.8f, 1.4f)));

    /// <summary>Coils, holds still, and cuts in a flash.</summary>
    public static Clip QuickDraw(string name) => (BipedAttacks.Sweep(name) with { Duration = 1.05f }).With(
        Move(Whole, (0.15f, 0, 0, -0.6f), (0.38f, 0, 0, -0.7f), (0.45f, 0, 0, 1.3f, Ease.In), (0.75f, 0, 0, 1.4f)),
        Squash(Whole, (0.15f, 0.8f), (0.38f, 0.74f), (0.45f, 1.12f), (0.55f, 0.88f), (0.75f, 0.9f)),
        Turn(Body, (0.15f, 12, -35, 0), (0.38f, 14, -42, 0), (0.48f, 12, 90, 0, Ease.In), (0.75f, 8, 100, 0)),
        Scale(Weapon, (0.35f, 1), (0.45f, 1.5f), (0.75f, 1.3f)));
}
