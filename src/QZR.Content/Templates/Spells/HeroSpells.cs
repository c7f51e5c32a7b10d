/*
 * Composes the heroes' area spells as recipes from an Area; nothing is built until a copy is
 * shown, and times count from then. Spells with a blow gather their strike around Impact, while
 * HealingCircle and HolyDome run from the cast to Seconds. Falling, Blast and Fire are parts for
 * building spells, and BossSpells uses the first and last too. Motions are nested: each During or
 * Looping adds a holder with its own clip, so its place in the chain decides what it moves.
 */
using QZR.Content.Models;
using static QZR.Content.Models.Palette;
using static QZR.Content.Models.Shapes;
using static QZR.Content.Templates.Pieces;

namespace QZR.Content.Templates;

/// <summary>The looks of the heroes' round ultimates.</summary>
internal static class HeroSpells
{
    public static Piece ArrowRain(Area area)
    {
        // They come in from the side: seen along their flight, they would be dots.
        var arrow = Solid(Missiles.ArrowShape(Silver, Ivory).Scale(1.1f, 1.1f, 1.7f).Turn(x: 90));
        // An arrow covers its 17 units in the first 0.3 of its 0.85 seconds, about 0.255. The
        // middle one therefore lands 0.075 before Impact and the outermost 0.325 after it, then
        // they stick and fade. Turned comes after During so that the path slants along with the
        // arrow.
        return Group(
            Warning(area.Radius, Green, area.Impact),
            Strewn(18, area.Radius * 0.88f, share => arrow
                .During(area.Impact - 0.33f + share * 0.4f, 0.85f, Travel((0, 0, 17, 0), (0.3f, 0, Ease.Linear)), FadeFrom(0.85f))
                .Turned(x: -18, z: 20)),
            Barrage(area, 0.35f, Lime, Ivory),
            Shockwave(area.Radius, Lime, area.Impact),
            Debris("Leaf", 8, area.Radius, area.Impact, Green, Lime));
    }

    /// <summary>
    /// Falling starts at the cast and takes all of Impact, so the strike meets the Blast. Only the
    /// boulder rolls; the comet around it keeps still.
    /// </summary>
    public static Piece Meteor(Area area) => Group(
        Warning(area.Radius, Orange, area.Impact),
        Falling(Group(Bright(Missiles.Comet(1.45f, 6, Gold, Red).Move(0, 0, -1)), Solid(Boulder).Looping(0.5f, Spin(z: 360))), area.Impact),
        Blast(area),
        Debris("Shard", 9, 2, area.Impact, Bark, Slate, Orange));

    public static Piece PitchforkSweep(Area area)
    {
        // The fork is built upright and laid flat along z below. With a reach of 5 its shaft ends
        // at 3.3 and its tines at 5.2. The reach must exceed 2.1, or no shaft is left beyond its
        // start at 0.4.
        var reach = area.Radius;
        var fork = Lathe(Wood, (0.17f, 0.4f), (0.17f, reach - 1.7f))
            + RoundedBox(1.9f, 0.36f, 0.3f, Steel).Up(reach - 1.7f)
            + Shape.Group(((float[])[-0.8f, 0, 0.8f]).Select(x => Spike(0.2f, 1.8f, Silver).Move(x, reach - 1.6f, 0)));
        var wake = Shell(Orange, 150, (reach, 0), (reach - 1.7f, 0.1f))
            + Shell(White, 110, (reach, 0.15f), (reach - 0.5f, 0.2f)).Turn(y: 20);
        // Fork and wake share one holder, so they turn as one: from -140 degrees through 640 to
        // 500, which is 140 again. The sweep runs on for 0.45 seconds past the blow.
        return Group(
            Boundary(reach, Gold, area.Impact + 0.5f),
            Group(Solid(fork.Turn(x: 90)), Veil(wake.Turn(y: 105), 0.8f)).Up(1.3f).Turned(y: -140)
                .During(0, area.Impact + 0.45f, Pop, Spin(640)),
            Barrage(area, 0.25f, Gold, Ivory),
            Clouds(10, reach * 0.9f, 1.6f, Ivory, area.Impact),
            Debris("Leaf", 14, reach * 1.3f, area.Impact, Straw, Gold, Amber));
    }

    /// <summary>
    /// The plus signs stop 0.7 seconds early because each lives up to 0.7, so the last is gone by
    /// Seconds, which must be longer than that. Group turns their style into a Piece, which Up can
    /// lift.
    /// </summary>
    public static Piece HealingCircle(Area area) => Group(
        Boundary(area.Radius, Green, area.Seconds),
        Mark("Rune", area.Radius * 0.8f, Ivory, layer: 1).During(0, area.Seconds, Pop, Spin(-90)),
        Shockwave(area.Radius, Lime, 0.1f),
        Beam(1.6f, 10, Lime, 0, 0.8f),
        Bright(Torus(1.9f, 0.11f, Gold)).During(0.1f, 0.8f, Pop, Travel((0, 0, 0.5f, 0), (1, 0, 5, 0, Ease.Out))),
        Group(Rising(Inked("Plus"), 22, 1.4f, area.Radius, Lime, Green, Ivory) with { Burst = 6, Duration = area.Seconds - 0.7f })
            .Up(0.8f));

    public static Piece HolyDome(Area area)
    {
        // Flattens dome and ribs alike, and places the shield 1.6 above the top: for a radius of 4
        // the top is at 3 and the shield at 4.6.
        const float Height = 0.75f;
        // Half a ring stood upright; three of them, 60 degrees apart, make six evenly spaced ribs.
        var rib = Torus(area.Radius, 0.09f, Gold, arc: 180).Turn(x: 90).Detail(0.6f);
        return Group(
            Boundary(area.Radius, Sky, area.Seconds),
            Group(
                Veil(Dome(area.Radius, Blue).Detail(0.4f).Fade(Cyan.WithAlpha(0.25f), 0, area.Radius).Scale(1, Height, 1), 0.65f),
                Bright(Shape.Group(rib, rib.Turn(y: 60), rib.Turn(y: 120)).Scale(1, Height, 1)))
                .During(0, area.Seconds, Size((0, 0.2f), (0.15f, 1.05f, Ease.Out), (0.25f, 1)), Spin(70), FadeFrom(0.7f)),
            Cutout(Kit.Sprites.Get("Icons/Stats/Shield"), 3, White).During(0.1f, area.Seconds - 0.1f, Pop).Up(area.Radius * Height + 1.6f),
            Rising(Inked("Spark"), 16, 1.1f, area.Radius, Gold, White) with { Duration = area.Seconds - 0.7f });
    }

    /// <summary>
    /// Each ghost is drawn in from 1.5 radii to 1 unit from the middle, while a second During turns
    /// all six by 150 degrees, which bends their paths into spirals. The bones then scale only in
    /// height, so their ring keeps its width as they shoot up and sink back.
    /// </summary>
    public static Piece Vortex(Area area) => Group(
        Boundary(area.Radius, Violet, area.Seconds),
        Mark("Swirl", area.Radius, Violet, layer: 1).During(0, area.Seconds, Pop, Spin(620)),
        Cutout(Inked("Ghost"), 1.8f, Cyan).During(0, area.Impact, Pop, Travel((0, 0, 1, area.Radius * 1.5f), (1, 0, 2.5f, 1, Ease.In)))
            .Around(6).During(0, area.Impact, Spin(150)),
        Solid(Tube(0.5f, 0, Palette.Bone, At(0, 0, 0), At(0, 1.6f, 0.3f), At(0, 3, -0.6f)).Move(0, 0, area.Radius * 0.82f).Around(9))
            .During(area.Impact - 0.05f, area.Afterglow, Size((0, 1, 0.05f, 1), (0.12f, 1, 1.2f, 1), (0.7f, 1), (1, 1, 0.05f, 1))),
        Shockwave(area.Radius, Cyan, area.Impact),
        Beam(1.8f, 9, Cyan, area.Impact, 0.5f),
        Rising(Inked("Ghost"), 0, 1.3f, area.Radius * 0.7f, Cyan, Ivory) with { Burst = 7, Delay = area.Impact, Speed = (6, 10) });

    /// <summary>Something that drops out of the sky, head first, and strikes the origin after that many seconds.</summary>
    public static Piece Falling(Piece missile, float seconds, float start = 0) =>
        Group(missile, Trail("Flame", 40, 1.6f, White) with { Delay = start, Duration = seconds, Area = new Vector3(0.9f) })
            .During(start, seconds, Travel((0, 0, 0, -19), (1, 0, 0, -0.8f, Ease.Linear)))
            .Turned(x: 52, y: -35);

    /// <summary>A ball of fire that leaves smoke, cracks and small flames.</summary>
    public static Piece Blast(Area area) => Group(
        Cracks(area.Radius, area.Impact, area.Afterglow),
        Shockwave(area.Radius, Gold, area.Impact),
        Clouds(9, area.Radius * 0.9f, 2.2f, Orange, area.Impact),
        Overlay(
            Spray("Puff", 7, 2.8f, 17, Orange, Gold) with { Delay = area.Impact, Life = (0.45f, 0.6f) },
            Spray("Flame", 8, 1.8f, 26, White) with { Delay = area.Impact, Life = (0.45f, 0.65f), Spin = 0 },
            Flash(Inked("Burst"), area.Radius * 2.1f, Orange, 0.24f) with { Delay = area.Impact },
            Flash(Inked("Burst"), area.Radius * 1.3f, Straw, 0.2f) with { Delay = area.Impact }).Up(1),
        Group(Rising(Inked("Puff"), 0, 2.2f, 1.6f, Slate, Iron) with { Burst = 5, Delay = area.Impact + 0.12f }).Up(1.5f),
        Strewn(6, area.Radius * 0.7f, share => Fire(1.5f).During(area.Impact + 0.1f, area.Afterglow - 0.1f - share * 0.25f, Pop)));

    /// <summary>
    /// Lifted before it loops, so the throb grows from the ground and not from the middle of the
    /// picture. A flame of size 1.5 has its middle at 0.63, and at about 0.72 when the throb peaks
    /// at 1.15.
    /// </summary>
    public static Piece Fire(float size) => Cutout(Inked("Flame"), size, White).Up(size * 0.42f).Looping(0.22f, Throb);

    /// <summary>
    /// The five glowing spots reach 1.15 + 0.5 = 1.65 from the middle, so they stand 0.15 out of
    /// the rock. The last turn brings their ring round the z axis, about which Meteor spins it.
    /// </summary>
    private static Shape Boulder =>
        (Sphere(1.5f, Bark).Detail(0.3f) + Sphere(0.5f, Orange).Move(0, 0, 1.15f).Turn(x: -35).Around(5)).Turn(x: 90);
}
