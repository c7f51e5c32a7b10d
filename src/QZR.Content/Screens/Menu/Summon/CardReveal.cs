using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Content.Screens.Menu;

/// <summary>
/// Whenever it is shown, a card trembles face down while light gathers, then turns over in a burst: the rarer, the longer and the grander.
/// It is decoration only, and learns the rarity from the marker that the game has switched on.
/// </summary>
internal sealed partial class CardReveal : QZRLogicZirnBehaviour
{
    private const QZRRarityType Grand = QZRRarityType.Epic;

    private readonly QZRRarityTypeUIComponent[] _markers;

    /// <summary>The wait that every card has.</summary>
    public float Suspense { get; init; }

    /// <summary>The further wait for each rarity above the commonest; the light climbs through their colours meanwhile.</summary>
    public float SuspensePerRarity { get; init; }

    /// <summary>What a card below the grand rarities sounds like as it turns.</summary>
    public QZRSoundName Sound { get; init; }

    protected override void BecameActive()
    {
        Aura.SetActive(true);
        _rays.Owner.SetActive(false);
        _twinkles.Owner.SetActive(false);
        Light(Color.White);
        StartRoutine(Reveal());
    }

    protected override void BecameInactive() => Aura.SetActive(false);

    private IEnumerable<Wait> Reveal()
    {
        // The game shows a card first and fills it afterwards.
        yield return Wait.NextFrame;
        var rarity = Array.Find(_markers, marker => marker.Owner.IsShown)?.RarityType ?? QZRRarityType.Common;
        var steps = SuspensePerRarity > 0 ? rarity - QZRRarityType.Common : 0;
        if (Back.IsShown)
        {
            Animate(Trembling, Suspense + steps * SuspensePerRarity);
            for (var shown = rarity - steps; shown < rarity; shown++)
            {
                Light(shown.Tint);
                yield return Wait.Seconds(SuspensePerRarity);
                Throw(_sparks, 6);
                PlaySoundOnce(4, QZRSoundName.SummonHeroCard);
            }

            Light(rarity.Tint);
            yield return Wait.Seconds(Suspense - TurnSeconds);
            Animate(TurningAway, TurnSeconds);
            yield return Wait.Seconds(TurnSeconds);
        }

        Burst(rarity);
    }

    private void Burst(QZRRarityType rarity)
    {
        var rank = Math.Min((int)rarity, (int)QZRRarityType.Legendary);
        Light(rarity.Tint);
        Animate(Bursting, 0.7f + 0.1f * rank);
        Throw(_sparks, 4 + 2 * rank * rank);
        _rays.Owner.SetActive(rarity >= QZRRarityType.Rare);
        _rays.Owner.Parent!.LocalScale = new Vector3(0.25f * rank - 0.1f);
        _twinkles.Owner.SetActive(rarity >= Grand);
        if (rarity >= Grand)
            Throw(_confetti, rarity == Grand ? 30 : 80);
        PlaySoundOnce(20, rarity > Grand ? QZRSoundName.WinPanelSound : rarity == Grand ? QZRSoundName.UpgradeAscension : Sound);
    }

    private void Light(Color color)
    {
        foreach (var light in _lights)
            light.Color = color;
    }

    private void Animate(AnimatorState motion, float seconds)
    {
        foreach (var animator in _animators)
        {
            animator.SetFloat(Pace, 1 / seconds);
            animator.Play(motion.Name);
        }
    }

    private static void Throw(ParticleEmitter emitter, int count)
    {
        emitter.Burst = count;
        emitter.Play();
    }
}
