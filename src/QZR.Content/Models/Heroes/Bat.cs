/*
 * Builds a flying figure, a ball-shaped body part carrying two wing parts, together with the clips
 * that move it. Tracks refer to parts by the name constants, so Design and Clips must share them.
 * Clips derives flying and dancing from the hover loop, and Flap supplies their wing beats.
 */
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The succubus's pet: a round ball of fur, all ears and wings.</summary>
internal static class Bat
{
    private const string Body = "Body";
    private const string LeftWing = "LeftWing";
    private const string RightWing = "RightWing";
    /// <summary>
    /// Rest height of Body. Move tracks are offsets from it, so the fall's 0.8 - Hover = -1.6 ends
    /// at height 0.8.
    /// </summary>
    private const float Hover = 2.4f;

    private static readonly Color Fur = Violet.Lighter(0.2f);

    public static FigureDesign Design()
    {
        // The pink lining follows the cone's front, which is 0.38 * 0.55 = 0.21 deep at the base
        // and leans back by atan(0.21 / 0.95), about 12 degrees. Its z of 0.23 keeps it just clear
        // of the fur.
        var ear = (Spike(0.38f, 0.95f, Fur).Scale(1, 1, 0.55f)
            + Decal(Pink, Symmetric((0.17f, 0.2f), (0, 0.72f))).Turn(x: -12).Move(0, 0, 0.23f))
            .Up(0.7f).Turn(z: -28).Mirror();
        var foot = Spike(0.13f, 0.35f, Night).Turn(x: 170).Move(0.3f, -0.8f, 0).Mirror();
        var wing = Outfit.BatWing(Magenta, Night).Scale(1.15f).Turn(x: -5);
        var body = new Part(Body, At(0, Hover, 0), (Face.Bright(Fur, Gold) + Face.Grin + Face.Fangs + ear + foot).Turn(x: -6),
            new Part(LeftWing, At(0.7f, -0.1f, -0.15f), wing),
            new Part(RightWing, At(-0.7f, -0.1f, -0.15f), wing.Flip()));
        var leaning = new Part("Lean", default, Shape.None, body) { Lean = 22 };
        return new FigureDesign(leaning, Clips().States) { Scale = 0.72f, Height = 3.2f, Radius = 0.6f };
    }

    private static Repertoire Clips()
    {
        var hover = Loop(0.8f, [Swing(Body, Channel.Move, At(0, -0.15f, 0), At(0, 0.2f, 0), times: 2), .. Flap(2)]);
        var fly = hover.With([Sway(Body, At(22, 0, 6), At(22, 0, -6)), .. Flap(3)]);
        // The strike at 0.45 falls on the keys where the lunge peaks, 1.9 forward, so move them
        // together.
        var bite = new Clip(0.6f, Flap(2)).Striking(0.45f, "MeleeAttack").With(
            Move(Body, (0.3f, 0, 0.7f, -0.7f), (0.45f, 0, -0.5f, 1.9f, Ease.In)),
            Turn(Body, (0.3f, -25, 0, 0), (0.45f, 40, 0, 0)),
            Squash(Body, (0.3f, 1.2f), (0.5f, 0.75f)));
        var fall = new Clip(0.6f,
            Move(Body, (0.25f, 0, 0.5f, 0, Ease.Out), (1, 0, 0.8f - Hover, 0, Ease.In)),
            Turn(Body, (1, -50, 380, 0)),
            Turn(LeftWing, (1, 0, 0, -25)),
            Turn(RightWing, (1, 0, 0, 25)));
        return new Repertoire(hover, fly, bite, fall)
        {
            WinWalk = fly,
            Dance = hover.With([Turn(Body, (1, 0, 360, 0)), .. Flap(4)]) with { Duration = 1.2f },
        };
    }

    /// <summary>
    /// The right wing is a mirror image, so its y and z angles take the opposite signs.
    /// </summary>
    private static Track[] Flap(int times) =>
        [Sway(LeftWing, At(0, 10, 35), At(0, -15, -35), times), Sway(RightWing, At(0, -10, -35), At(0, 15, 35), times)];
}
