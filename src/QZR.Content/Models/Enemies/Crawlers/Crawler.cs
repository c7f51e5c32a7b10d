using static QZR.Content.Models.Bone;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>A creature on many legs, which step in two alternating sets. Everything is measured from the ground under its middle.</summary>
internal sealed record Crawler
{
    public required Shape Trunk { get; init; }

    /// <summary>One left leg, reaching straight out along +x.</summary>
    public required Shape Leg { get; init; }

    /// <summary>The yaw of each pair of legs, from the front to the back.</summary>
    public required float[] LegAngles { get; init; }

    /// <summary>The left claw or jaw, measured from its joint.</summary>
    public required (Vector3 Joint, Shape Shape) Pincer { get; init; }

    /// <summary>The tail or abdomen, measured from its joint.</summary>
    public required (Vector3 Joint, Shape Shape) Rear { get; init; }

    /// <summary>Rears up with open pincers, then darts forward and snaps them shut.</summary>
    public static Clip Bite => new Clip(0.6f,
        Move(Whole, (0.32f, 0, 0.25f, -0.4f), (0.48f, 0, 0, 0.9f, Ease.In), (0.62f, 0, 0, 0.8f)),
        Turn(Whole, (0.32f, -24, 0, 0), (0.48f, 8, 0, 0, Ease.In)),
        Squash(Whole, (0.32f, 1.1f), (0.52f, 0.85f)),
        Turn(LeftArm, (0.32f, 0, 40, 0), (0.48f, 0, -22, 0, Ease.In), (0.7f, 0, -18, 0)),
        Turn(RightArm, (0.32f, 0, -40, 0), (0.48f, 0, 22, 0, Ease.In), (0.7f, 0, 18, 0)),
        Turn(Back, (0.32f, 14, 0, 0), (0.55f, 10, 0, 0))).Striking(0.48f, "MeleeAttack");

    private static Clip Idle => Loop(1.3f,
        Swing(Body, Channel.Move, default, At(0, -0.1f, 0)),
        Sway(Back, At(-3, 0, -5), At(5, 0, 5)),
        Sway(LeftArm, At(0, -5, 0), At(0, 14, 0), times: 2),
        Sway(RightArm, At(0, 5, 0), At(0, -14, 0), times: 2));

    private static Clip Scuttle => Loop(0.32f,
        Sway(Body, At(0, 4, 3), At(0, -4, -3)),
        Sway(Back, At(0, -6, 0), At(0, 6, 0)),
        Move(LeftLeg, (0, 0, 0, -0.25f), (0.25f, 0, 0.2f, 0), (0.5f, 0, 0, 0.25f), (1, 0, 0, -0.25f)),
        Move(RightLeg, (0, 0, 0, 0.25f), (0.5f, 0, 0, -0.25f), (0.75f, 0, 0.2f, 0), (1, 0, 0, 0.25f)));

    private static Clip BellyUp => new(0.8f,
        Move(Whole, (0.3f, 0, 2.2f, 0, Ease.Out), (0.6f, 0, 1.4f, 0, Ease.In), (0.75f, 0, 1.65f, 0), (1, 0, 1.4f, 0)),
        Turn(Whole, (0.55f, 0, 20, 180), (1, 0, 25, 180)),
        Turn(Back, (1, -35, 0, 0)),
        Scale(LeftLeg, (0.6f, 1), (0.7f, 0.7f, 1.1f, 0.7f), (0.8f, 0.95f), (1, 0.7f, 1.1f, 0.7f)),
        Scale(RightLeg, (0.7f, 1), (0.8f, 0.7f, 1.1f, 0.7f), (0.9f, 0.95f), (1, 0.7f, 1.1f, 0.7f)));

    public FigureDesign Design(Clip attack, float height) => new(Parts, new Repertoire(Idle, Scuttle, attack, BellyUp).States)
    {
        Scale = 0.86f,
        Height = height,
        Radius = 1.15f,
    };

    private Part Parts => new(Whole, default, Shape.None,
        new Part(Body, default, Trunk,
            new Part(LeftArm, Pincer.Joint, Pincer.Shape),
            new Part(RightArm, Pincer.Joint with { X = -Pincer.Joint.X }, Pincer.Shape.Flip()),
            new Part(Back, Rear.Joint, Rear.Shape)),
        new Part(LeftLeg, default, SteppingTogether),
        new Part(RightLeg, default, SteppingTogether.Flip()));

    private Shape SteppingTogether =>
        Shape.Group(LegAngles.Select((yaw, i) => i % 2 == 0 ? Leg.Turn(y: yaw) : Leg.Turn(y: yaw).Flip()));

    /// <summary>A leg that rises to its knee and comes down to a point that far out.</summary>
    public static Shape JointedLeg(float reach, float knee, Color thigh, Color tip) => Tube(thigh,
        (At(0.3f, 0.7f, 0), 0.13f),
        (At(reach * 0.65f, knee, 0), 0.17f),
        (At(reach * 0.9f, knee * 0.6f, 0), 0.13f),
        (At(reach, 0, 0), 0.04f)).Fade(tip, knee * 0.7f, 0.1f);
}
