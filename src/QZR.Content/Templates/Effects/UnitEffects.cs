/*
 * Composes the recipes for marks and bursts around a unit. Each Piece is made once, when the class
 * initialises, and every Build of it yields new scene objects, so copies share no animation state.
 * Aura, MiniBossRing and MergeHint keep looping, while the others play through once. The pool
 * templates hand the lengths of Merge, Taunt and TeleportSmoke to their components, so a longer
 * part may call for a longer constant.
 */
using QZR.Content.Models;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;
using static QZR.Content.Templates.Pieces;

namespace QZR.Content.Templates;

/// <summary>What shows on and around a unit; each stands on the ground at its origin.</summary>
internal static class UnitEffects
{
    /// <summary>
    /// Must outlast the slowest part of Merge: its stars live up to 0.8 seconds, and its sparks
    /// start 0.08 late and live up to 0.7, so they are gone by 0.78.
    /// </summary>
    public const float MergeSeconds = 0.9f;
    /// <summary>
    /// Taunt is timed by this. The boundary and the shields end at 3, and the pulsing ring at 0.4 +
    /// 2.4 = 2.8. The shout stops emitting at 2.5, so that its last picture, which lives 0.4, is
    /// gone by 2.9.
    /// </summary>
    public const float TauntSeconds = 3;
    /// <summary>
    /// Leaves a tenth of a second to spare, since the clouds, puffs and leaves of TeleportSmoke
    /// last up to 0.6.
    /// </summary>
    public const float SmokeSeconds = 0.7f;
    /// <summary>
    /// Sets the reach of both shockwaves in WarCry; its clouds stop at 4 regardless.
    /// </summary>
    public const float WarCryRadius = 6.5f;
    /// <summary>
    /// Sizes the rune of BatSummoning only; its beam has a radius of its own.
    /// </summary>
    public const float SummoningRadius = 2.2f;

    /// <summary>Marks a hero of merge level four and up.</summary>
    public static readonly Piece Aura = Group(
        Bright(Torus(1.45f, 0.08f, Gold) + Spike(0.2f, 0.7f, Gold).Turn(x: 30).Move(0, 0, 1.45f).Around(8)).Up(0.2f),
        Veil(Lathe(Orange, (1.4f, 0.1f), (1.6f, 2)).Fade(Gold.WithAlpha(0), 0, 2), 0.7f),
        Group(Rising(Inked("Spark"), 1.6f, 1, 0.1f, Gold, Ivory) with { Burst = 1, Speed = (2.5f, 4), Life = 0.9f })
            .At(0, 0.6f, 1.6f).Around(3)).Looping(4, Spin(360));

    /// <summary>Marks a mini-boss among its wave: a ring of red spikes that turns slowly at its feet.</summary>
    public static readonly Piece MiniBossRing = Group(
        Bright(Torus(1.6f, 0.1f, Crimson) + Spike(0.22f, 0.6f, Red).Turn(x: 60).Move(0, 0, 1.6f).Around(10)).Up(0.12f),
        Mark("Zone", 1.9f, Red.WithAlpha(0.5f), layer: 1)).Looping(6, Spin(360));

    /// <summary>Marks a hero that the dragged one would merge with.</summary>
    public static readonly Piece MergeHint = Group(
        Mark("Zone", 1.8f, Lime, layer: 2).Looping(0.7f, Throb),
        Overlay(
            Pulse(Plain("Ring"), 3.6f, Lime, 0.7f),
            Rising(Kit.Sprites.Get("Icons/Ui/Up"), 5, 1.3f, 1.4f, White) with { Burst = 2, Growth = 0.9f }).Up(2.2f));

    /// <summary>
    /// The ring climbs 4.5 units while it shrinks from 1.2 to 0.3 of its size. The pool template
    /// lowers the whole piece by one unit.
    /// </summary>
    public static readonly Piece Merge = Group(
        Shockwave(3.4f, Gold, 0),
        Beam(1.5f, 8, Gold, 0, 0.55f),
        Bright(Torus(1.7f, 0.12f, Ivory)).During(0, 0.5f, Travel((0, 0), (1, 0, 4.5f, 0, Ease.Out)), Size((0, 1.2f), (1, 0.3f, Ease.In))),
        Overlay(
            Flash(Plain("Rays"), 9, Ivory, 0.45f) with { Spin = 120 },
            Flash(Inked("Burst"), 4, Ivory, 0.14f),
            Spray("Star", 10, 1.2f, 24, Gold, Amber, Ivory) with { Life = (0.55f, 0.8f), Gravity = new Vector3(0, -8, 0) },
            Spray("Spark", 6, 1.1f, 17, White, Sky) with { Life = (0.5f, 0.7f), Delay = 0.08f }).Up(1.8f));

    /// <summary>
    /// Must stay above Taunt, which includes it: static fields initialise in the order they are
    /// written, so further down Taunt would take in a null.
    /// </summary>
    public static readonly Piece WarCry =
        Group(Shockwave(WarCryRadius, Red, 0), Shockwave(WarCryRadius, Gold, 0.15f), Clouds(9, 4, 1.6f, Ivory, 0));

    /// <summary>A war cry, then a wall of shields for as long as the knight holds his ground.</summary>
    public static readonly Piece Taunt = Group(
        WarCry,
        Boundary(2.5f, Red, TauntSeconds),
        Mark("Ring", 5, Red, layer: 1).Looping(0.7f, Size((0, 1), (1, 0.45f, Ease.In)), new Track("", Channel.Fade, (0, 0), (0.5f, 1)))
            .During(0.4f, TauntSeconds - 0.6f),
        Solid(HeaterShield.Move(0, 1.4f, 2.1f).Around(4))
            .During(0, TauntSeconds, Spin(540), Size((0, 0.2f), (0.05f, 1.15f), (0.1f, 1), (0.93f, 1), (1, 0.2f))),
        Overlay(Pulse(Inked("Shout"), 2.4f, Red, 0.4f) with { Duration = TauntSeconds - 0.5f, Growth = 1.25f, FadeOut = 0.01f }).Up(7.5f));

    public static readonly Piece TeleportSmoke = Group(
        Shockwave(3, Violet, 0),
        Clouds(7, 2.2f, 1.9f, Iron, 0),
        Overlay(
            Spray("Puff", 6, 2.4f, 6, Steel, Silver, Stone) with { Life = (0.4f, 0.6f), Spin = (-60, 60), Gravity = new Vector3(0, 8, 0) },
            Spray("Leaf", 5, 0.8f, 15, Green, Lime) with { Life = 0.6f }).Up(1.5f));

    /// <summary>Plays where a bat is called up.</summary>
    public static readonly Piece BatSummoning = Group(
        Mark("Rune", SummoningRadius, Magenta).During(0, 0.9f, Pop, Spin(160)),
        Beam(1.2f, 6, Magenta, 0, 0.6f),
        Overlay(
            Spray("Puff", 4, 1.9f, 5, Purple, Violet),
            Spray("Bat", 6, 1.4f, 13, Purple, Magenta) with { Life = (0.6f, 0.8f), Spread = 80, Drag = 2, Spin = 0 }).Up(1.5f));

    /// <summary>Plays where a baby snake hatches.</summary>
    public static readonly Piece Hatching = Group(
        Shockwave(2.6f, Lime, 0), Cracks(2, 0, 1), Clouds(6, 1.8f, 1.6f, Lime, 0), Debris("Shard", 7, 1, 0, Ivory, Straw));

    /// <summary>
    /// The blue plate is smaller but thicker than the gold one, 0.26 against 0.16, so it stands out
    /// from it and leaves a gold rim. As a property it does not depend on the order of the fields.
    /// </summary>
    private static Shape HeaterShield =>
        Extrude(0.16f, Gold, Symmetric((0, 0.9f), (0.7f, 0.7f), (0.6f, -0.3f), (0, -0.95f)))
        + Extrude(0.26f, Blue, Symmetric((0, 0.66f), (0.5f, 0.52f), (0.42f, -0.22f), (0, -0.66f)));
}
