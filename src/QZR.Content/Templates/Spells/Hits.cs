/*
 * Composes the short burst shown where a missile lands, as flashes laid over a spray of bits. The
 * missile hits only choose sprites and colours and leave the layering to Hit, which scales
 * everything by look; Cut has no looks and is layered by hand. Spells.Hit turns the finished piece
 * into a pooled object.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Templates.Pieces;

namespace QZR.Content.Templates;

/// <summary>What a missile bursts into on its victim.</summary>
internal static class Hits
{
    /// <summary>
    /// Spells.Hit passes this on as the effect's return delay, so a slower burst needs it raised
    /// too.
    /// </summary>
    public const float Seconds = 0.5f;

    public static Piece Arrow(int look) => Hit(look, "Burst", look == 3 ? Gold : Lime, "Leaf", Green, Lime);

    public static Piece ArcaneBolt(int look) => Hit(look, "Star", Violet, "Shard", Cyan, Sky);

    public static Piece HolyLight(int look) => Hit(look, "Spark", Gold, "Plus", Ivory, Lime);

    public static Piece Charm(int look) => Hit(look, "Burst", Magenta, "Heart", Pink, look == 3 ? Red : Blush);

    public static Piece GraveBolt() => Hit(1, "Puff", Lime, "Shard", Ivory, Teal);

    public static Piece BarbedArrow() => Hit(1, "Burst", Red, "Shard", Wood, Night);

    public static Piece Cut() => Overlay(
        Flash(Inked("Burst"), 2.8f, Red),
        Flash(Plain("Slash"), 4.4f, White, 0.28f) with { Burst = 2 },
        Spray("Leaf", 6, 0.8f, 13, Pink, Ivory));

    /// <summary>
    /// Look 1 gives size 2.1 and a spray of 4, look 3 gives 2.9 and 8.
    /// </summary>
    private static Piece Hit(int look, string flash, Color color, string bit, params Color[] bitColors)
    {
        var size = 1.7f + 0.4f * look;
        return Overlay(
            Flash(Plain("Ring"), size * 1.3f, color, 0.26f) with { Burst = look > 1 ? 1 : 0 },
            Spray(bit, 2 + 2 * look, 0.7f + 0.1f * look, 9 + 2 * look, bitColors),
            Flash(Inked(flash), size, color, 0.18f),
            Flash(Plain("Spark"), size, White, 0.16f));
    }
}
