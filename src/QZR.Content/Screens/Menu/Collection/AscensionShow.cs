/*
 * Plays a timed celebration around the hero on a turntable. The owner places Behind before the
 * hero in its page and Front after it, so that the rays lie behind and the ribbon and stars before
 * it. Play starts Celebrate, which shows both halves, makes the hero dance, waits and puts
 * everything back. The component has to run in the page's tree, since it carries the coroutine.
 */
using QZR.Content.Kit;
using QZR.Content.Models;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The celebration of an ascension: a flash and golden rays, stars and confetti, and the hero's dance.</summary>
internal sealed class AscensionShow : Component
{
    /// <summary>
    /// Length of the clips and also of the wait in Celebrate, so that the parts are hidden as their
    /// animation ends.
    /// </summary>
    private const float Seconds = 2.2f;

    /// <summary>
    /// The fade reaches 0 with the last key, so the rays are gone before they are switched off.
    /// </summary>
    private static readonly AnimatorState Sunrise = Once(
        new Track("", Channel.Scale, (0, 0.2f), (0.15f, 1.1f), (1, 1.25f)),
        new Track("", Channel.Turn, (0, 0, 0, 0), (1, 0, 0, -70, Ease.Linear)),
        new Track("", Channel.Fade, (0, 1), (0.7f, 1), (1, 0)));

    private static readonly AnimatorState Flash = Once(
        new Track("", Channel.Scale, (0, 0.5f), (0.2f, 1.6f)),
        new Track("", Channel.Fade, (0, 1), (0.05f, 1), (0.25f, 0)));

    /// <summary>
    /// The ribbon overshoots to 1.2, settles at 1 and stays readable until the fade begins at 0.85.
    /// </summary>
    private static readonly AnimatorState Announce = Once(
        new Track("", Channel.Scale, (0, 0), (0.1f, 1.2f), (0.17f, 1)),
        new Track("", Channel.Fade, (0, 1), (0.85f, 1), (1, 0)));

    private static readonly ParticleStyle StarBurst = new(Sprites.Get("Icons/Ui/Star"))
    {
        Burst = 26,
        Life = (0.8f, 1.4f),
        Speed = (700, 1900),
        Drag = 3,
        Gravity = new Vector3(0, -500, 0),
        Size = (50, 100),
        Spin = (-260, 260),
        UsesRealTime = true,
    };

    private readonly SceneObject _turntable;
    private readonly SceneObject _fanfare;
    /// <summary>
    /// The celebration under way, kept so that another Play stops it before starting anew.
    /// </summary>
    private Routine? _running;

    public AscensionShow(SceneObject turntable)
    {
        _turntable = turntable;
        _fanfare = Group("Fanfare",
            Glow(Color.White, 1100).Playing(Flash),
            Icon("Effects/Ring", 900).Tinted(Theme.Gold.Top).Playing(Flash),
            Confetti().At(-380, -300),
            Confetti(delay: 0.12f).At(380, -300),
            Ribbon(Text("Ascended!", Theme.TitleText), 620, Theme.Green).At(0, -300).Playing(Announce),

            // While the ribbon stands where the save notice does, the notice goes over the hero.
            NoticePlace.At(0, -70)).Hidden();
        // The stars stand beside the fanfare and not in it, so Show leaves the burst alone.
        Front = Group("Ascension", _fanfare, Stars).Sized(0, 0);
    }

    /// <summary>Goes behind the hero.</summary>
    public SceneObject Behind { get; } = Group("Sunrise", Glow(Theme.Gold.Top, 1300), Icon("Effects/Rays", 1150).Tinted(Theme.Gold.Top))
        .Sized(0, 0).Playing(Sunrise).Hidden();

    public SceneObject Front { get; }

    /// <summary>The burst that the game plays.</summary>
    public ParticleEmitter Stars { get; } = Group("Star burst").Sized(0, 0).Add(new ParticleEmitter(StarBurst) { PlaysWhenShown = false });

    public void Play() => this.StopAndStartCoroutine(ref _running, Celebrate());

    /// <summary>
    /// A page closed in mid-show comes back without leftovers.
    /// </summary>
    protected override void BecameActive() => Show(false);

    private static AnimatorState Once(params Track[] tracks) => new("Once", new Clip(Seconds, tracks));

    private IEnumerable<Wait> Celebrate()
    {
        // Null when no animator is running, as with an empty turntable; the show then goes on
        // without a dance.
        var hero = _turntable.GetInTree<Animator>().FirstOrDefault(animator => animator.IsRunning);
        // Off and on again, so that parts still visible from an interrupted run start over.
        Show(false);
        Show(true);
        hero?.Play(Repertoire.Dancing);
        yield return Wait.RealSeconds(Seconds);
        Show(false);
        // The first state in the list serves as the pose to return to.
        hero?.Play(hero.States[0].Name);
    }

    private void Show(bool shown)
    {
        Behind.SetActive(shown);
        _fanfare.SetActive(shown);
    }
}
