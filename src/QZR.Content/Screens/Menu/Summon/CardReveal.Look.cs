/*
 * Builds the layers of a card that lies face down and is then turned over, and keeps those that
 * change colour or throw particles. They form two trees, Card and Aura, which the caller places
 * separately. The component itself sits on Card, so showing Card starts the reveal and also
 * switches Aura on. The group names matter: the motion tracks find Front, Back, Flash, Wave, Light
 * and Inflow by them.
 */
using QZR.Content.Kit;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

// Everything is measured for a card of 230 x 290 and scaled as a whole.
internal sealed partial class CardReveal
{
    private readonly Image _rays = Rays(Color.White, 860);
    private readonly ParticleEmitter _twinkles = Sparkles(300, 360);
    private readonly ParticleEmitter _sparks = Emitter("Sparks", SparkStyle);
    private readonly ParticleEmitter _confetti = Emitter("Confetti", Confetti().Style with { Size = (20, 32), Speed = (400, 1300) });
    /// <summary>
    /// One for Card and one for Aura, since the trees are separate. Animate plays both at the same
    /// pace, which keeps them in step.
    /// </summary>
    private readonly Animator[] _animators = [Mover(), Mover()];
    private readonly Image[] _lights;

    public CardReveal(SceneObject front, QZRRarityTypeUIComponent[] markers, float scale)
    {
        var (glow, edge) = (Glow(Color.White, 640), Surface(Skin.Frame(26)).Filling(5));
        var (inflow, wave) = (Icon("Effects/Ring", 400).Named("Inflow"), Icon("Effects/Ring", 400).Named("Wave"));
        (_markers, _lights) = (markers, [glow, edge, inflow, wave, _rays]);
        // The edge is in _lights as well and takes their colour, but is blended normally.
        glow.Additive = inflow.Additive = wave.Additive = _rays.Additive = true;
        Back = Surface(Sprites.Get("Frames/CardBack")).Named("Back").Holding(edge);
        // Fan exists so that the rays have a scale of their own: Burst sets it by rarity, while
        // the clips scale Light around it.
        Aura = Group("Aura", Group("Light", Group("Fan", _rays), glow), inflow).Sized(0, 0).Scaled(scale).Hidden().With(_animators[0]);
        // Negative insets let the flash reach past the card's edges.
        var flash = Surface(Skin.Rounded(30)).Named("Flash").Filling(-12, -16, -12, -24);
        Card = Group("Reveal", wave, Back, Group("Front", front, flash), _twinkles, _sparks, _confetti)
            .Sized(HeroCardLook.Width, HeroCardLook.Height).Scaled(scale).With(_animators[1], this);
    }

    public SceneObject Card { get; }

    /// <summary>Without it the card turns up at once.</summary>
    public SceneObject Back { get; }

    /// <summary>The light behind the card. It is placed apart, so that it can lie behind the card's neighbours too.</summary>
    public SceneObject Aura { get; }

    private static ParticleStyle SparkStyle => new(Sprites.Get("Effects/Spark"))
    {
        Life = (0.5f, 1),
        Area = new Vector3(100, 130, 0),
        Speed = (300, 1000),
        Drag = 4,
        Size = (26, 56),
        Growth = 0.2f,
        Spin = (-200, 200),
        Colors = [Color.White, Theme.Gold.Top],
    };

    /// <summary>
    /// These emitters stay still when the card appears and run only when Throw plays them.
    /// </summary>
    private static ParticleEmitter Emitter(string name, ParticleStyle style) =>
        Group(name).Sized(0, 0).Add(new ParticleEmitter(style) { PlaysWhenShown = false });
}
