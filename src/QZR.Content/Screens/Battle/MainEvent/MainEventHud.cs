/*
 * Builds the main event's canvas, hidden at first, and the manager that runs it. The manager sits
 * on the outer object, beside the post-processing volume, so it does not go off with the canvas.
 * It gets the labels and meters to fill, the title with its entrance, and two lists: what the
 * event shows and what it turns off.
 */
using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Content.Templates;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The main event over the battle: its title, the countdown, the timer and the damage meters.</summary>
internal static class MainEventHud
{
    /// <summary>
    /// The banner's resting height. Its entrance starts 760 lower, at 230, where the fanfare is
    /// centred too, so the 760 in the track and in Title belong together.
    /// </summary>
    private const float TitleY = 990;
    private const float MeterWidth = 980;
    private const float MeterHeight = 74;

    // The flash covers the moment, one second in, at which the heroes return to the board and the boss appears.
    private static readonly AnimatorState Entrance = new("Entrance", new Clip(2,
        new Track("Banner", Channel.Move, (0.7f, 0, -760, 0), (0.92f, 0, 0, 0)),
        new Track("Banner", Channel.Scale, (0, 4), (0.12f, 1.3f, Ease.In), (0.18f, 1.5f), (0.7f, 1.42f), (0.92f, 1)),
        new Track("Banner", Channel.Fade, (0, 0), (0.08f, 1)),
        new Track("Fanfare", Channel.Fade, (0.08f, 0), (0.16f, 1), (0.62f, 1), (0.75f, 0)),
        new Track("Flash", Channel.Fade, (0.4f, 0), (0.49f, 1, Ease.In), (0.54f, 1), (0.7f, 0, Ease.Out))));

    /// <param name="off">What the battle shows and the event does not.</param>
    public static SceneObject Build(params SceneObject[] off)
    {
        // The array matters: panel and manager must hold the same meters, and a lazy sequence
        // would build new ones each time it was read.
        var meters = Enumerable.Range(0, QZRMainEventManagerComponent.MeterCount).Select(_ => Meter()).ToArray();
        var total = Text("0", 64, 460).Named("Total damage").Tinted(Theme.GoldText).Aligned(Anchor.Right).Docked(Anchor.Right, 12);
        var heading = Group("Heading",
            Icon("Icons/Stats/Attack", 70).At(Anchor.Left, 38),
            Text("Total damage", 48).Aligned(Anchor.Left).Docked(Anchor.Left, 90),
            total).Sized(MeterWidth, 80);
        // The top edge lies 14 + 524 = 538 above the bottom, so a slide of 540 takes the panel
        // right out of view. The height is fixed while each meter takes 74 + 6 = 80, so a higher
        // MeterCount needs a taller panel.
        var panel = Panel(Theme.Dark, Column(6, [heading, .. meters.Select(meter => meter.Owner)])).Named("Meters")
            .Sized(1040, 524).Docked(Anchor.Bottom, 0, 14).Running(new Transition { Slide = new Vector2(0, -540), Seconds = 0.35f })
            .Running(new NumberFree());

        // The numbers that fly off the boss's head pass under the timer, not beside it, where they would read as its digits.
        var timer = Text("", 96, 260).Named("Timer").Aligned(Anchor.Left).At(80, TitleY - 136).PoppingIn().Running(new NumberFree())
            .Holding(Icon("Icons/Ui/Clock", 96).At(Anchor.Left, -60).Running(new NumberFree()));
        var countDown = Text("", 150, 300).Named("Countdown").At(0, 80);
        countDown.Outline = Theme.Red.Bottom;
        // The place for notices repeats the panel's 14 and 524 and adds a gap of 12, so it has to
        // change with them.
        var title = Title();
        // Just over the meters, where the heroes stand back from the boss.
        var noticePlace = NoticePlace.Build(Anchor.Bottom, 14 + 524 + 12);
        var canvas = Screen("Main event", order: 3, Embers(), panel, timer, countDown, title, noticePlace)
            .Running(new Transition()).Hidden();

        // One volume serves both the scene and the manager. The event's profile is handed over
        // apart from it, so the volume starts without it.
        var volume = new PostProcessVolume();
        return new SceneObject("Event", canvas).With(volume, new QZRMainEventManagerComponent
        {
            _off = off,
            _on = [panel],
            _title = title,
            _canvas = canvas,
            _countDownText = countDown,
            _eventTimerText = timer,
            _damageCounterText = total,
            _heroDamageMeterPrefabs = meters,
            _volume = volume,
            _eventProfile = Maps.MainEventProfile,
        });
    }

    /// <summary>
    /// The entrance finds its parts by name, so "Flash", "Fanfare" and "Banner" must match its
    /// tracks. Track times are fractions of two seconds: the flash is full from 0.49 to 0.54, about
    /// 0.98 s to 1.08 s. It comes first in the group so that the banner is drawn over it.
    /// </summary>
    private static SceneObject Title() => Group("Title",
        Solid(Theme.Gold.Top.Lighter(0.7f)).Named("Flash"),
        Group("Fanfare",
            Rays(Theme.Gold.Top.WithAlpha(0.6f), 1500),
            Panel(Theme.Dark, Text("Deal all the damage you can!", Theme.HeadingText).Filling(30, 0, 30, 0)).Sized(900, 120).At(0, -200),
            Confetti(delay: 0.25f)).Sized(0, 0).At(0, TitleY - 760),
        Ribbon(Text("MAIN EVENT", Theme.TitleText), 700, Theme.Red).Named("Banner").At(0, TitleY).Running(new NumberFree()))
        .Playing(Entrance);

    private static SceneObject Embers() => Group("Embers").Sized(0, 0).With(new ParticleEmitter(Ember));

    /// <summary>
    /// Runs on real time, so that the embers drift at the same pace whatever the game's speed.
    /// </summary>
    private static ParticleStyle Ember => new(Sprites.Get("Effects/Spark"))
    {
        Rate = 14,
        Life = (1.6f, 2.8f),
        Area = new Vector3(540, 800, 0),
        Spread = 15,
        Speed = (70, 190),
        Size = (10, 20),
        Growth = 2.5f,
        Spin = (-80, 80),
        Colors = [Theme.Gold.Top, Theme.Gold.Bottom, Color.White],
        FadeOut = 0.6f,
        UsesRealTime = true,
    };

    private static QZRHeroDamageMeterPrefabComponent Meter()
    {
        var (hero, fill) = (Icon((Sprite?)null, 84), Surface(null).Filling(6));
        var name = Text("", 40, 340).Aligned(Anchor.Left).Docked(Anchor.Left, 22);
        var damage = Text("0", 42, 340).Named("Damage").Aligned(Anchor.Right).Docked(Anchor.Right, 22);
        var share = Text("0%", 42, 124).Named("Share").Aligned(Anchor.Right).Docked(Anchor.Right, 12);
        // The slider sits on the fill itself, so the manager's slider and fill image are one
        // widget. The fill comes first in the bar, under the name and damage.
        var slider = fill.Owner.Add(new Slider());
        // The bar leaves 90 for the portrait and 144 for the share, so it is 980 - 234 = 746 wide.
        // Name and damage take 362 each from their sides, 724 in all, and do not meet.
        var bar = Surface(Skin.Rounded(18)).Tinted(Theme.Ink).Filling(90, 4, 144, 4).Holding(fill, name, damage);
        return Group("Meter", bar, hero.At(Anchor.Left, 38), share).Sized(MeterWidth, MeterHeight).Add(new QZRHeroDamageMeterPrefabComponent
        {
            _heroImage = hero,
            _heroNameText = name,
            _totalDamageText = damage,
            _totalDamagePercentageText = share,
            _slider = slider,
            _fillImage = fill,
        });
    }
}
