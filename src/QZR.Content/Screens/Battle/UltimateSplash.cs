/*
 * Builds the splash for an ultimate: a tilted band, a hero and a word, all driven by one
 * two-second clip. Build names the groups Strip, Hero and Word, and the tracks in Sweep find them
 * by those names, so they must be renamed together. The holder starts hidden and goes to the
 * component with the hero's image.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.GamePlay.UI;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>A slanted band on which a hero sweeps across the slowed fight. Clicks pass through it.</summary>
internal static class UltimateSplash
{
    /// <summary>
    /// Used for both the clip and the component's duration, so the two stay equal.
    /// </summary>
    private const float Seconds = 2;

    private static readonly ParticleStyle SpeedLines = new(Sprites.Get("Effects/Streak"))
    {
        Rate = 46,
        Life = (0.3f, 0.5f),
        Area = new Vector3(700, 160, 0),
        Direction = Vector3.UnitX,
        Spread = 0,
        Speed = (1600, 2800),
        Size = (120, 260),
        Colors = [Color.White.WithAlpha(0.7f), Theme.Gold.Top.WithAlpha(0.7f)],
        UsesRealTime = true,
    };

    /// <summary>
    /// The band opens and closes in height only: it is full after 0.16 seconds and starts to shut
    /// at 1.84.
    /// </summary>
    private static readonly AnimatorState Sweep = new("Sweep", new Clip(Seconds,
        new Track("Strip", Channel.Scale, (0, 1, 0, 1), (0.08f, 1, Ease.Out), (0.92f, 1), (1, 1, 0, 1, Ease.In)),
        new Track("Hero", Channel.Move, Crossing(1100)),
        new Track("Word", Channel.Move, Crossing(-1200))));

    public static SceneObject Build()
    {
        // There is no sprite yet; the image is handed to the component.
        var hero = Icon((Sprite?)null, 760);
        var lines = Group("Lines").Sized(0, 0).Add(new ParticleEmitter(SpeedLines));
        var stage = Group("Stage",
            Group("Strip", Band(new Tone(Theme.Gold.Bottom, Theme.Red.Bottom), 440).Holding(lines).Tilted(8)),
            Group("Hero", Rays(Color.White.WithAlpha(0.5f), 1000), hero).Sized(0, 0).At(0, 110),
            Group("Word", Text("ULTIMATE!", 150, 900).Tinted(Theme.GoldText).Tilted(8)).Sized(0, 0).At(30, -230));
        var holder = Solid(Theme.Shade.WithAlpha(0.5f)).Named("Ultimate").Running(new Transition())
            .Holding(stage.Sized(0, 0).At(0, 120).Playing(Sweep)).Hidden();
        return Screen("Splash", order: 12, holder)
            .Running(new QZRSpecialAttackPanelComponent { _image = hero, _holder = holder, _duration = Seconds });
    }

    // Rushes in, drifts across the middle and rushes out again, along the band's slope.
    private static Key[] Crossing(float reach)
    {
        // A rise of 0.14 per unit matches the band's tilt of 8 degrees. With a reach of 1100 the
        // hero drifts only from -44 to 44 between 0.26 and 1.76 seconds. The word's negative reach
        // sends it the other way.
        var along = new Vector3(reach, reach * 0.14f, 0);
        return [new(0, -along), new(0.13f, -along * 0.04f, Ease.Out), new(0.88f, along * 0.04f, Ease.Linear), new(1, along, Ease.In)];
    }
}
