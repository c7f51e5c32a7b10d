/*
 * Composes the bosses' area spells from an Area, whose Radius scales the look and whose Impact and
 * Seconds time it. Each method only returns a recipe, with times counted from the moment a copy is
 * shown. A red Warning fills up until Impact, then the strike and its remains play through the
 * Afterglow. DragonFire borrows Falling and Fire from HeroSpells.
 */
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;
using static QZR.Content.Templates.Pieces;

namespace QZR.Content.Templates;

/// <summary>The looks of the bosses' ultimates. Each warns in red.</summary>
internal static class BossSpells
{
    /// <summary>
    /// The spikes break out from the middle to the rim, from 0.05 seconds before the blow to 0.07
    /// after it, and shrink from 1.25 to 0.8 of their size on the way. The last is gone 0.03 before
    /// Seconds. The cracks open 0.25 early, so Impact must be at least that.
    /// </summary>
    public static Piece CactusSpikes(Area area)
    {
        var thorns = Spike(0.12f, 0.7f, Ivory).Turn(x: 65).Move(0, 0, 0.3f).Around(3);
        var spike = Solid(Spike(0.7f, 3.6f, Forest).Fade(Lime, 0.5f, 3.6f) + thorns.Up(0.8f) + thorns.Turn(y: 60).Scale(0.7f).Up(1.8f));
        return Group(
            Warning(area.Radius, Red, area.Impact),
            Cracks(area.Radius, area.Impact - 0.25f, area.Afterglow + 0.25f),
            Strewn(11, area.Radius * 0.82f, share =>
                spike.During(area.Impact - 0.05f + share * 0.12f, area.Afterglow - 0.1f, Sprout).Scaled(1.25f - share * 0.45f)),
            Clouds(9, area.Radius, 1.5f, Ivory, area.Impact),
            Debris("Shard", 9, area.Radius, area.Impact, Ivory, Lime));
    }

    /// <summary>
    /// Falling strikes at its start plus its length, so the three gouts land at Impact, 0.075 and
    /// 0.15 seconds later. The flames catch with the same delay towards the rim, and the outermost
    /// dies exactly at Seconds.
    /// </summary>
    public static Piece DragonFire(Area area)
    {
        var gout = Bright(Missiles.Comet(0.9f, 5, Gold, Red));
        return Group(
            Warning(area.Radius, Red, area.Impact),
            Strewn(3, area.Radius * 0.5f, share => HeroSpells.Falling(gout, 0.35f, area.Impact - 0.35f + share * 0.15f).Turned(y: 45)),
            Mark("Smoke", area.Radius, Bark.WithAlpha(0.7f), layer: 2).During(area.Impact, area.Afterglow, FadeFrom(0.6f)),
            Shockwave(area.Radius, Orange, area.Impact),
            Beam(area.Radius * 0.6f, 9, Orange, area.Impact, 0.6f),
            Strewn(12, area.Radius * 0.85f, share =>
                HeroSpells.Fire(3.6f - share * 1.5f).During(area.Impact + share * 0.15f, area.Afterglow - 0.15f, Pop)),
            Rising(Inked("Spark"), 22, 0.8f, area.Radius, Gold, Orange) with { Delay = area.Impact, Duration = 0.4f, Speed = (7, 11) });
    }

    /// <summary>
    /// Two rings of crystals: seven large ones just before the blow, then twelve smaller ones 0.1
    /// seconds later and further out. Each is tilted before it is moved out and copied round, so it
    /// leans along its own radius.
    /// </summary>
    public static Piece Quake(Area area)
    {
        var crystal = Lathe(Purple, (0.55f, 0), (0.75f, 1.7f), (0, 2.9f)).Detail(0.2f).Fade(Pink, 0.8f, 2.9f).Turn(x: 22);
        return Group(
            Warning(area.Radius, Red, area.Impact),
            Cracks(area.Radius * 0.8f, area.Impact, area.Afterglow),
            Shockwave(area.Radius, Violet, area.Impact),
            Shockwave(area.Radius, White, area.Impact + 0.12f),
            Solid(crystal).During(area.Impact - 0.04f, area.Afterglow - 0.2f, Sprout).At(0, 0, area.Radius * 0.55f).Around(7),
            Solid(crystal.Scale(0.75f)).During(area.Impact + 0.06f, area.Afterglow - 0.1f, Sprout).At(0, 0, area.Radius * 0.85f).Around(12),
            Barrage(area, 0.2f, Violet, Pink),
            Clouds(12, area.Radius, 2, Stone, area.Impact),
            Debris("Shard", 12, area.Radius * 1.3f, area.Impact, Violet, Stone));
    }

    /// <summary>
    /// The stain lasts the whole Afterglow, but the clouds take 0.6 seconds and the debris up to
    /// 0.8 whatever the Area says.
    /// </summary>
    public static Piece Venom(Area area) => Group(
        Warning(area.Radius, Red, area.Impact),
        Mark("Smoke", area.Radius, Green.WithAlpha(0.8f), layer: 2).During(area.Impact, area.Afterglow, Pop),
        Clouds(9, area.Radius * 0.85f, 2.2f, Lime, area.Impact),
        Debris("Puff", 10, area.Radius, area.Impact, Lime, Green, Violet));
}
