using static QZR.Content.Models.Palette;
using static QZR.Content.Templates.Pieces;

namespace QZR.Content.Templates;

/// <summary>What a missile bursts into on its victim.</summary>
internal static class Hits
{
    public const float Seconds = 0.5f;

    public static Piece Arrow(int look) => Hit(look, "Burst", look == 3 ? Gold : Lime, "Leaf", Green, Lime);

    public static Piece Fireball(int look) => Hit(look, "Puff", Orange, "Flame", White);

    public static Piece HolyLight(int look) => Hit(look, "Spark", Gold, "Plus", Ivory, Lime);

    public static Piece Charm(int look) => Hit(look, "Burst", Magenta, "Heart", Pink, look == 3 ? Red : Blush);

    public static Piece Bone() => Hit(1, "Puff", Violet, "Shard", Ivory);

    public static Piece BarbedArrow() => Hit(1, "Burst", Red, "Shard", Wood, Night);

    public static Piece Cut() => Overlay(
        Flash(Inked("Burst"), 2.8f, Red),
        Flash(Plain("Slash"), 4.4f, White, 0.28f) with { Burst = 2 },
        Spray("Leaf", 6, 0.8f, 13, Pink, Ivory));

    private static Piece Hit(int look, string flash, Color color, string bit, params Color[] bitColors)
    {
        var size = 1.5f + 0.5f * look;
        return Overlay(
            Flash(Plain("Ring"), size * 1.5f, color, 0.3f) with { Burst = look > 1 ? 1 : 0 },
            Flash(Inked(flash), size, color),
            Flash(Plain("Star"), size * 0.5f, White, 0.15f),
            Spray(bit, 2 + 2 * look, 0.65f + 0.1f * look, 8 + 2 * look, bitColors));
    }
}
