/*
 * Draws the wheel and keeps its decorations in step with the disc. The game turns Disc, and
 * LateFrame reads that angle each frame to light the segment at the top, tint the rays, tip the
 * pointer and run the bulbs. Segments is the shared table: the drawing takes its angles from it,
 * and the talent overlay hands the same table to the game. Emblem builds a separate wheel from the
 * same pieces, without this component.
 */
using QZR.Content.Kit;
using static QZR.Content.Kit.Widgets;
using static QZR.Gamelogic.Gameplay.UI.MainMenu.QZRTalentWheelUIComponent;
using static QZR.Gamelogic.QZRRarityType;

namespace QZR.Content.Screens.Menu;

/// <summary>The wheel of rarities. The game turns the disc; the pointer, the bulbs and the light behind follow its angle.</summary>
internal sealed class TalentWheel : Component
{
    /// <summary>
    /// Twelve segments of 30 degrees close the circle, so this angle and the number of segments
    /// must change together.
    /// </summary>
    private const float SegmentAngle = 30;
    private const float Radius = 440;
    private const int BulbCount = 24;

    /// <summary>Clockwise from the top; the commoner a rarity, the more segments it has.</summary>
    public static readonly QZRRarityToRatation[] Segments =
    [
        .. new[] { Legendary, UnCommon, Rare, UnCommon, Epic, Rare, UnCommon, Rare, Epic, UnCommon, Rare, UnCommon }
            .Select((rarity, index) => new QZRRarityToRatation(rarity, index * SegmentAngle)),
    ];

    private readonly Image _rays = Rays(Color.White, 1900);
    private readonly Image[] _shines = Array.ConvertAll(Segments, _ => Wedge().Tinted(Color.White.WithAlpha(0.3f)));
    private readonly Image[] _bulbs = [.. Enumerable.Range(0, BulbCount).Select(Bulb)];
    private readonly SceneObject _pointer = Pointer();

    public TalentWheel()
    {
        // A segment holds the shine of its own index, which lets LateFrame light a segment by its
        // place in the table.
        Disc = Group("Disc", Segments.Select((segment, index) => Segment(segment, _shines[index])));
        Root = Group("Wheel", _rays, Disc, Rim(), Group("Bulbs", _bulbs.Select(bulb => bulb.Owner)), _pointer).Sized(0, 0).With(this);
    }

    public SceneObject Root { get; }

    public SceneObject Disc { get; }

    /// <summary>A wordless wheel that idles beside the button that spins the real one.</summary>
    public static SceneObject Emblem() =>
        Group("Emblem", Group("Disc", Segments.Select(Slice)).Spinning(), Rim(), Pointer()).Sized(2 * Radius, 2 * Radius);

    protected override void LateFrame()
    {
        // Adding a half centres each range on its segment. At 60 degrees, 60 / 30 + 0.5 = 2.5
        // gives index 2, the segment drawn at 60. At 350 degrees the sum is about 12.17, and the
        // remainder wraps it to index 0. The lookup relies on an angle of zero or more.
        var turned = Disc.LocalEulerAngles.Z / SegmentAngle + 0.5f;
        var pointedAt = (int)turned % Segments.Length;
        // Fades towards the new tint by a share of the frame time, capped at 1 so that a frame
        // longer than an eighth of a second does not overshoot.
        _rays.Color = Color.Lerp(_rays.Color, Segments[pointedAt].RarityType.Tint.WithAlpha(0.6f), MathF.Min(1, 8 * Time.Delta));
        for (var i = 0; i < _shines.Length; i++)
            _shines[i].Enabled = i == pointedAt;

        // The edge between two segments pushes the pointer aside as it passes.
        var offEdge = MathF.Abs(turned - MathF.Round(turned));
        // A whole number in turned is an edge between segments. On the edge the pointer tips by 26
        // degrees, at an eighth of a segment away by 13, and from a quarter of a segment on it
        // stands straight.
        _pointer.LocalEulerAngles = new Vector3(0, 0, 26 * MathF.Max(0, 1 - offEdge / 0.25f));

        // Steps ten times a second through 0 to 23. Two bulbs in every four are lit, and each step
        // moves the pattern one bulb clockwise: 0 and 1 at first, then 1 and 2. Adding BulbCount
        // keeps the left side of the remainder positive, and as 24 divides by 4 the pattern has no
        // seam.
        var chase = (int)(Time.RealNow * 10 % BulbCount);
        for (var i = 0; i < BulbCount; i++)
            _bulbs[i].Enabled = (i + BulbCount - chase) % 4 < 2;
    }

    private static SceneObject Segment(QZRRarityToRatation segment, Image shine) => Slice(segment).Holding(
        shine,
        Text(segment.RarityType.Caption, 44, 240).Aligned(Anchor.Right).At(0, Radius - 180).Tilted(90));

    /// <summary>
    /// The tilt is negative because the table counts clockwise. Turning the disc by a segment's own
    /// angle therefore brings it back to the top.
    /// </summary>
    private static SceneObject Slice(QZRRarityToRatation segment) =>
        Group($"{segment.RarityType} segment", Wedge().Tinted(segment.RarityType.Tint)).Sized(0, 0).Tilted(-segment.Angle);

    private static SceneObject Pointer() =>
        Group("Pointer", Icon("Icons/Ui/WheelPointer", 190).At(0, -46)).Sized(0, 0).At(0, Radius + 76);

    private static SceneObject Rim() => Icon("Pictures/WheelRim", 1040).Holding(Icon("Icons/Tabs/Talent", 130).Pulsing());

    /// <summary>
    /// Raised by half its height, so that its lower end sits on the hub and a tilt of the parent
    /// swings it round the centre.
    /// </summary>
    private static Image Wedge() => Surface(Sprites.Get("Pictures/WheelSegment")).Sized(240, 450).At(0, 225);

    private static Image Bulb(int index)
    {
        // Sine for x and cosine for y start at the top and run clockwise, like the segments: bulb
        // 6 of 24 lands at the far right.
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / BulbCount);
        return Glow(Color.White, 130).At(sin * (Radius + 34), cos * (Radius + 34));
    }
}
