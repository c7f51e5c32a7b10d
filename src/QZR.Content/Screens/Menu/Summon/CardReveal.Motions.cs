/*
 * Defines the three motions of a reveal, which run in the order Trembling, TurningAway, Bursting;
 * a card whose Back is not shown goes straight to the last. Key times run from 0 to 1, and Animate
 * sets Pace to 1 / seconds, so a motion of 2 seconds plays at 0.5. Both animators get all three
 * motions, though each tree holds only some of the named parts.
 */
namespace QZR.Content.Screens.Menu;

// Every clip lasts a second and is played at the pace that the card's rarity asks for.
internal sealed partial class CardReveal
{
    private const string Pace = "Pace";
    /// <summary>
    /// Taken out of the card's Suspense: with 0.5, Reveal waits 0.42 and then turns for 0.08.
    /// Suspense must not be shorter than this.
    /// </summary>
    private const float TurnSeconds = 0.08f;
    private const int Shakes = 22;

    /// <summary>
    /// The ring closes in twice. Its jump back to 1.5 at 0.51 goes unseen because the fade has just
    /// reached 0.
    /// </summary>
    private static readonly AnimatorState Trembling = Motion("Trembling", Unseen("Front"), Unseen("Wave"),
        new Track("Back", Channel.Scale, (0, 0.5f), (0.16f, 1, Ease.Out), (0.6f, 0.94f), (1, 1.1f, Ease.In)),
        new Track("Back", Channel.Turn, [.. Enumerable.Range(0, Shakes + 1).Select(Shake)]),
        new Track("Light", Channel.Scale, (0, 0.5f), (1, 1.1f)),
        new Track("Inflow", Channel.Scale, (0, 1.5f), (0.5f, 0.5f, Ease.In), (0.51f, 1.5f), (0.92f, 0.5f, Ease.In)),
        new Track("Inflow", Channel.Fade, (0, 0), (0.48f, 0.6f), (0.5f, 0), (0.9f, 0.9f), (0.93f, 0)));

    /// <summary>
    /// Ends with the back squeezed to 0.04 wide and 1.18 high, exactly where Front begins in
    /// Bursting, so the two read as one turn.
    /// </summary>
    private static readonly AnimatorState TurningAway = Motion("TurningAway", Unseen("Front"), Unseen("Wave"), Unseen("Inflow"),
        new Track("Back", Channel.Scale, (0, 1.08f), (1, 0.04f, 1.18f, 1, Ease.In)),
        new Track("Light", Channel.Scale, (0, 1.1f)));

    private static readonly AnimatorState Bursting = Motion("Bursting", Unseen("Back"), Unseen("Inflow"),
        new Track("Front", Channel.Scale, (0, 0.04f, 1.18f, 1), (0.14f, 1.22f, Ease.Out), (0.36f, 0.97f), (0.52f, 1)),
        new Track("Flash", Channel.Fade, (0.06f, 1), (0.34f, 0)),
        new Track("Light", Channel.Scale, (0, 1.1f), (0.16f, 1.5f, Ease.Out), (1, 1)),
        new Track("Wave", Channel.Scale, (0, 0.6f), (0.6f, 2.2f, Ease.Out)),
        new Track("Wave", Channel.Fade, (0, 1), (0.6f, 0)));

    private static Animator Mover() => new(Trembling, TurningAway, Bursting);

    private static AnimatorState Motion(string name, params Track[] tracks) => new(name, new Clip(1, tracks)) { SpeedParameter = Pace };

    /// <summary>
    /// A single key holds the part invisible for the whole clip.
    /// </summary>
    private static Track Unseen(string part) => new(part, Channel.Fade, (0, 0));

    /// <summary>
    /// Swings to alternate sides and grows with the square of the time: index 11 gives -7 * 0.25 =
    /// -1.75, and index 22 the full 7.
    /// </summary>
    private static Key Shake(int index)
    {
        var at = index / (float)Shakes;
        return (at, 0, 0, (index % 2 == 0 ? 7 : -7) * at * at);
    }
}
