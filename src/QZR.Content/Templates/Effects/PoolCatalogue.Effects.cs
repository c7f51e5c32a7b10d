/*
 * Registers the pooled floating texts and one-shot unit effects. AddTo runs AddEffects, which only
 * stores builders; each call of a builder makes a fresh scene object and returns the component
 * added to it. The text builders wire a FloatingNumber's animator, motion names and label into
 * their component. The effect builders build a Piece from UnitEffects and take its length from the
 * same class, so look and component stay in step.
 */
using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Templates;

internal sealed partial class PoolCatalogue
{
    partial void AddEffects()
    {
        Add(QZRPoolName.DamageTextPrefab, DamageText);
        Add(QZRPoolName.HealTextPrefab, HealText);
        Add(QZRPoolName.ShieldTextPrefab, ShieldText);

        // The game puts the burst one unit above the ground.
        Add(QZRPoolName.MergeVFXPrefab, () => new SceneObject("Merge", UnitEffects.Merge.Up(-1).Build())
            .Add(new QZRMergeVFXPrefabComponent { _animDuration = UnitEffects.MergeSeconds }));
        Add(QZRPoolName.TauntPrefab, () => UnitEffects.Taunt.Build()
            .Add(new QZRTauntPrefabComponent { _delay = UnitEffects.TauntSeconds }));
        Add(QZRPoolName.TeleportSmokePrefab, () => UnitEffects.TeleportSmoke.Build()
            .Add(new QZRTeleportSmokePrefabComponent { _delay = UnitEffects.SmokeSeconds }));
    }

    /// <summary>
    /// Makes a new FloatingNumber on each call, so no two pooled texts share a label or an
    /// animator. The crit mark starts hidden and is handed over with the colours, for the component
    /// to use.
    /// </summary>
    private static QZRPoolable DamageText()
    {
        var number = new FloatingNumber(Color.White, "Icons/Ui/Crit", FloatingNumber.Leaps, order: 12);
        return number.Root.Add(new QZRDamageTextPrefabComponent
        {
            _animator = number.Animator,
            _animationNames = number.MotionNames,
            _animDuration = FloatingNumber.Seconds,
            _damageText = number.Label,
            _textTypeColors = [new(QZRDamageType.None, Color.White), new(QZRDamageType.Crit, Theme.GoldText)],
            _critIcons = number.Mark.With(new Enlarger(number.Content, 1.3f)).Hidden(),
        });
    }

    /// <summary>
    /// Wired like the damage text, but it rises instead of leaping and needs no colours or mark, as
    /// its one colour is fixed here.
    /// </summary>
    private static QZRPoolable HealText()
    {
        var number = new FloatingNumber(Theme.GreenText, "Icons/Stats/Heal", FloatingNumber.Rises, order: 11);
        return number.Root.Add(new QZRHealTextPrefabComponent
        {
            _animator = number.Animator,
            _animationNames = number.MotionNames,
            _animDuration = FloatingNumber.Seconds,
            _healText = number.Label,
        });
    }

    private static QZRPoolable ShieldText()
    {
        var number = new FloatingNumber(Palette.Sky, "Icons/Stats/Shield", FloatingNumber.Rises, order: 10);
        return number.Root.Add(new QZRShieldTextPrefabComponent
        {
            _animator = number.Animator,
            _animationNames = number.MotionNames,
            _animDuration = FloatingNumber.Seconds,
            _shieldText = number.Label,
        });
    }
}
