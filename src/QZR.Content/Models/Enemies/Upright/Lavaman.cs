/*
 * Assembles a burning brute as a Biped and gives it a Repertoire of its own, mixing biped clips
 * with the heavy two-fisted pound. The fire is the Back part, so the flicker added to idling and
 * walking moves it without touching the body.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A molten brute under a crust of basalt, with a crown of fire and boulders for fists.</summary>
internal static class Lavaman
{
    private static readonly Color Basalt = Color.Hex(0x54404F);
    private static readonly Color Lava = Color.Hex(0xFF5A1F);

    public static FigureDesign Design() => new(Body.Parts, Clips.States) { Scale = 0.95f, Height = 3.6f, Radius = 1.2f };

    /// <summary>
    /// The fades run downwards, from a higher to a lower height: on the head, y = -0.15 gives -0.55
    /// / -1.1, so half amber. Boots are widened but keep their height, which leaves the soles where
    /// they were.
    /// </summary>
    private static Biped Body => new()
    {
        Head = Shape.Group(
            Scenery.Boulder(0.8f, Basalt, seed: 2).Scale(1.1f, 1, 0.8f).Move(0, 0, -0.2f),
            Sphere(0.78f, Lava).Fade(Amber, 0.4f, -0.7f),
            (Glare(0.32f, 0.21f, Ember, pupils: false).Up(0.1f) + Snarl(0.4f, 3, Gullet).Up(-0.4f)).OnBall(0.78f),
            Dome(0.84f, Basalt, latitude: 32).Turn(x: -8)).Up(-0.1f),
        Body = Ellipsoid(0.78f, 0.66f, 0.62f, Lava).Up(0.5f).Fade(Ember, 0.8f, 0)
            + Scenery.Boulder(0.36f, Basalt, seed: 1).Move(0.4f, 0.2f, 0.25f).Mirror(),
        Arm = Scenery.Boulder(0.42f, Basalt, seed: 3).Move(0.36f, 0.15f, 0)
            + Tube(0.26f, 0.3f, Amber, At(0.3f, 0, 0), At(0.7f, -0.45f, 0.3f))
            + Scenery.Boulder(0.5f, Basalt, seed: 4).Move(0.78f, -0.6f, 0.5f),
        Leg = Biped.Boot(Lava, Basalt).Scale(1.4f, 1, 1.3f),
        Back = Flame(Lava, Ember).Scale(1.55f, 1.35f, 1.2f).Move(0, 1.2f, -0.35f),
        ChinUp = 24,
    };

    /// <summary>
    /// While walking, the single key at zero holds the fire unturned.
    /// </summary>
    private static Repertoire Clips => new(
        BipedClips.Idle.With(Flicker(times: 5)),
        BipedClips.Walk.With(Flicker(times: 2), Turn(Bone.Back, (0, 0))),
        BruteClips.Pound,
        BipedClips.Death);

    /// <summary>
    /// Alternates between wide and low and narrow and tall.
    /// </summary>
    private static Track Flicker(int times) => Swing(Bone.Back, Channel.Scale, At(1.06f, 0.96f, 1), At(0.9f, 1.06f, 1), times);
}
