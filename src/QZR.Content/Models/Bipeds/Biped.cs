using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The big-headed body of heroes and of enemies that walk upright: 3.2 tall without a hat. Its right hand is at -x.</summary>
internal sealed record Biped
{
    public const float HeadRadius = 0.92f;

    /// <summary>From the shoulder to the left hand.</summary>
    public static readonly Vector3 Hand = At(0.42f, -0.36f, 0.22f);

    /// <summary>Measured from the head's centre; the face looks along +z.</summary>
    public required Shape Head { get; init; }

    /// <summary>Measured from the hips, which are 0.55 above the ground; the neck is at 1.</summary>
    public required Shape Body { get; init; }

    /// <summary>The left arm, measured from the shoulder; the right one is its mirror image.</summary>
    public required Shape Arm { get; init; }

    /// <summary>The left leg, measured from the hip.</summary>
    public Shape Leg { get; init; } = Shape.None;

    /// <summary>In the right hand: gripped at the origin, pointing up.</summary>
    public Shape Weapon { get; init; } = Shape.None;

    /// <summary>In the left hand, gripped at the origin.</summary>
    public Shape OffHand { get; init; } = Shape.None;

    /// <summary>A cape, scarf or pair of wings, measured from the neck.</summary>
    public Shape Back { get; init; } = Shape.None;

    /// <summary>Degrees by which the head leans back, so that the face shows from above.</summary>
    public float ChinUp { get; init; } = 17;

    /// <summary>The same for a figure that is also seen from behind: away from the camera, whichever way it faces.</summary>
    public float HeadLean { get; init; }

    public Part Parts => new(Bone.Whole, default, Shape.None,
        new Part(Bone.Body, At(0, 0.55f, 0), Body,
            new Part("Neck", At(0, 0.95f, 0.08f), Shape.None,
                new Part(Bone.Head, default, Head.Up(0.76f)) { Rest = At(-ChinUp, 0, 0) })
            { Lean = HeadLean },
            new Part(Bone.LeftArm, At(0.48f, 0.76f, 0), Arm + OffHand.Move(Hand)),
            new Part(Bone.RightArm, At(-0.48f, 0.76f, 0), Arm.Flip(),
                new Part(Bone.Weapon, Hand with { X = -Hand.X }, Weapon.Turn(x: 12, z: 17))),
            new Part(Bone.Back, At(0, 0.95f, 0), Back)),
        new Part(Bone.LeftLeg, At(0.28f, 0.55f, 0), Leg),
        new Part(Bone.RightLeg, At(-0.28f, 0.55f, 0), Leg.Flip()));

    public static Shape Torso(Color color) => Lathe(color, (0, -0.12f), (0.56f, -0.05f), (0.6f, 0.4f), (0.36f, 1.02f));

    public static Shape Robe(Color color) => Lathe(color, (0, -0.3f), (0.76f, -0.3f), (0.6f, 0.35f), (0.36f, 1.02f));

    public static Shape Belt(Color color) => Lathe(color, (0.63f, 0.1f), (0.64f, 0.3f));

    public static Shape Sleeve(Color sleeve, Color hand) =>
        Tube(0.19f, 0.17f, sleeve, default, Hand * 0.75f) + Sphere(0.22f, hand).Move(Hand);

    public static Shape Boot(Color leg, Color boot) =>
        Lathe(leg, (0.17f, -0.4f), (0.21f, 0.05f)) + Ellipsoid(0.26f, 0.21f, 0.35f, boot).Detail(0.9f).Move(0.02f, -0.36f, 0.09f);
}
