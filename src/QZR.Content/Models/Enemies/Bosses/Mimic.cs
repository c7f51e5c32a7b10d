/*
 * Builds the chest boss and its animator states. Unlike the other bosses it fills in the states by
 * hand instead of through a Repertoire, as it only rests, moves, flinches and bursts. The lid sits
 * on the head bone and the tongue on the weapon bone, and the clips move them by those names. Box,
 * lid and teeth are sized to meet at the rim, so their measurements depend on each other.
 */
using static QZR.Content.Models.Menace;
using static QZR.Content.Models.Motion;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Models;

/// <summary>The main event's boss: a crowned chest with teeth, so full of gold that every hit spills some. It never attacks.</summary>
internal static class Mimic
{
    /// <summary>
    /// Clips and part tree must use the same bone, or the lid would not move.
    /// </summary>
    private const string Lid = Bone.Head;
    private const string Resting = "Idle";
    /// <summary>
    /// The box and lid take their size from this and Depth, but teeth, straps and the arch outline
    /// have positions written out as numbers that must be changed to match.
    /// </summary>
    private const float Width = 2.9f;
    private const float Depth = 1.9f;

    private static readonly Color Planks = Color.Hex(0xA23E8C);

    public static FigureDesign Design() => new(Parts, States)
    {
        Scale = 2.3f,
        Height = 8.2f,
        Radius = 3.9f,
        Outline = 0.1f,
        AbilityPosition = At(0, 4, 1),
    };

    /// <summary>
    /// The resting state blends with a faster chew that hops, by the "Movement" value. A hit
    /// returns to rest by itself, while death has the higher priority and no next state, so the
    /// chest stays burst.
    /// </summary>
    private static AnimatorState[] States =>
    [
        new(Resting, Chew(1.8f)) { Blend = (Chew(0.6f).With(Swing(Bone.Whole, Channel.Move, default, At(0, 0.4f, 0))), "Movement") },
        new("Hit", Flinch) { Trigger = "Hit", Priority = 1, Next = Resting, FadeIn = 0.03f },
        new("Death", Burst) { Trigger = "Death", Priority = 5 },
    ];

    private static Clip Flinch => new(0.55f,
        Squash(Bone.Whole, (0.12f, 0.8f), (0.35f, 1.14f), (0.65f, 0.94f)),
        Turn(Bone.Whole, (0.2f, -7, 0, 5), (0.5f, 2, 0, -4)),
        Turn(Lid, (0.25f, -34, 0, 0, Ease.Out), (0.65f, 16, 0, 0)));

    /// <summary>
    /// The chest shakes by 8 degrees either way and crouches until about 0.3, then leaps as the lid
    /// flies back, and lands at 0.7 with a squash.
    /// </summary>
    private static Clip Burst => new(1.1f,
        Move(Bone.Whole, (0.3f, 0), (0.5f, 0, 0.9f, 0, Ease.Out), (0.7f, 0, Ease.In)),
        Turn(Bone.Whole, (0.08f, 0, 0, 8), (0.16f, 0, 0, -8), (0.24f, 0, 0, 8), (0.32f, 0), (1, 0, 14, 0)),
        Squash(Bone.Whole, (0.3f, 0.75f), (0.5f, 1.2f), (0.75f, 0.72f), (1, 0.88f)),
        Turn(Lid, (0.3f, 25, 0, 0), (0.55f, -110, 0, 0, Ease.Out), (0.8f, -90, 0, 0), (1, -105, 0, 0)));

    /// <summary>
    /// The lid's joint lies on the back edge, at half the depth, and its shapes move forwards by
    /// the same amount. It thus covers the box but turns about its hinge. The rest of -44 holds it
    /// open.
    /// </summary>
    private static Part Parts => new(Bone.Whole, default, Box + Hoard + Teeth.Up(1.3f),
        new Part(Lid, At(0, 1.3f, -Depth / 2), (Vault + Teeth.Scale(1, -1, 1) + Eye.Mirror() + Crown).Move(0, 0, Depth / 2))
        { Rest = At(-44, 0, 0) },
        new Part(Bone.Weapon, At(0.55f, 1.5f, 0.4f), Tongue) { Rest = At(0, 14, 0) });

    private static Shape Tongue =>
        Tube(0.19f, 0.14f, Pink, default, At(0, 0.1f, 0.55f), At(0, -0.2f, 0.85f), At(0, -0.55f, 0.9f)).Scale(1.9f, 1, 1);

    private static Shape Box => Shape.Group(
        RoundedBox(Width, 1.2f, Depth, Planks).Up(0.7f),
        RoundedBox(Width + 0.14f, 0.22f, Depth + 0.14f, Gold).Up(1.2f),
        RoundedBox(0.34f, 1.2f, Depth + 0.12f, Gold).Move(1.25f, 0.6f, 0).Mirror(),
        (RoundedBox(0.7f, 0.75f, 0.2f, Gold) + Scenery.Boulder(0.24f, Cyan).Move(0, 0, 0.1f)).Move(0, 0.65f, Depth / 2));

    /// <summary>
    /// Sixteen coins cover the heap, which is why Coin takes an index from 0 to 15.
    /// </summary>
    private static Shape Hoard =>
        Ellipsoid(1.3f, 0.42f, 0.78f, Amber).Detail(0.4f).Up(1.25f) + Shape.Group(Enumerable.Range(0, 16).Select(Coin));

    /// <summary>
    /// One side is made and mirrored, giving ten teeth. The front ones grow outwards, from 0.31 to
    /// 0.51 high. The lid flips the same set with a y scale of -1 so that they point down.
    /// </summary>
    private static Shape Teeth => Shape.Group(
        Shape.Group(((float[])[0.25f, 0.75f, 1.25f]).Select(x => Spike(0.17f, 0.26f + x * 0.2f, White).Move(x, 0, 0.85f))),
        Spike(0.15f, 0.35f, White).Move(1.32f, 0, 0.35f),
        Spike(0.15f, 0.3f, White).Move(1.32f, 0, -0.15f)).Mirror();

    /// <summary>
    /// The gold straps are the same arch scaled up by 6 to 7 per cent, to stand proud of the
    /// planks.
    /// </summary>
    private static Shape Vault => Shape.Group(
        Arch(Width, Planks),
        Arch(0.34f, Gold).Scale(1, 1.07f, 1.06f).Move(1.3f, 0, 0).Mirror(),
        RoundedBox(Width + 0.14f, 0.2f, Depth + 0.14f, Gold).Up(0.08f),
        RoundedBox(Width - 0.3f, 0.1f, Depth - 0.3f, Gullet, bevel: 0.03f));

    private static Shape Eye => (Sphere(0.44f, Planks) + LeftEye(0.26f, Ember).OnBall(0.44f)).Move(0.55f, 0.5f, 0.7f);

    private static Shape Crown =>
        (Lathe(Gold, (0.42f, 0), (0.5f, 0.25f), (0, 0.2f)) + Spike(0.18f, 0.42f, Gold).Move(0, 0.2f, 0.38f).Around(5))
            .Turn(x: 25).Move(0, 0.8f, 0.35f);

    /// <summary>The coins spiral out from the top of the heap, like the seeds of a sunflower.</summary>
    private static Shape Coin(int index) => Cylinder(0.19f, 0.06f, Gold.Lighter(0.2f)).Detail(0.7f).Turn(x: 28, y: index * 50)
        .Move(0, 1.72f - index * 0.018f, 0.18f * MathF.Sqrt(index)).Turn(y: index * 137.5f).Scale(1.4f, 1, 1);

    /// <summary>
    /// The outline is extruded along z, so the turn of 90 lays its length across the chest. Its
    /// half-width of 0.95 is then half of Depth.
    /// </summary>
    private static Shape Arch(float width, Color color) =>
        Extrude(width, color, Symmetric((0, 0.85f), (0.4f, 0.78f), (0.72f, 0.56f), (0.9f, 0.28f), (0.95f, 0.05f))).Turn(y: 90);

    /// <summary>
    /// The lid opens and shuts once a loop and the tongue wags twice. Resting and moving differ by
    /// duration and by the hop added to the second.
    /// </summary>
    private static Clip Chew(float duration) => Loop(duration,
        Squash(Bone.Whole, (0, 1.02f), (0.5f, 0.96f), (1, 1.02f)),
        Sway(Lid, At(-4, 0, 0), At(8, 0, 0)),
        Sway(Bone.Weapon, At(0, -12, 0), At(0, 12, 0), times: 2));
}
