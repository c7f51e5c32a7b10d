/*
 * Builds the pool templates and checks that each animation event finds the kind of component it
 * will ask for. The link runs from a unit's model through the events in its clips to a pool name
 * in the hero or enemy document, and from there to the template. Check loads the templates first,
 * since all later steps go through Expect, which builds a copy and tests its type and what its
 * colliders sense. Adding an event or a spell therefore usually means adapting the branches here.
 */
using QZR.Content.Models;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Game.Tests.Content;

/// <summary>Every spell and effect has a template of the kind that whoever takes it from the pool expects.</summary>
internal sealed class SpellRules : ContentRules
{
    /// <summary>
    /// Filled at the start of Check; Expect looks names up here.
    /// </summary>
    private Dictionary<QZRPoolName, QZRPoolTemplate> _templates = [];

    protected override void Check()
    {
        var resources = new Resources();
        PoolCatalogue.AddTo(resources);
        _templates = resources.Load<QZRPoolNamesRanvel>(QZRPoolNamesRanvel.Path)!.GetAllPoolablesDictionary();

        var place = In("the pool catalogue");
        var spells = Enum.GetValues<QZRPoolName>().Where(name => $"{name}".Contains("Ability") || $"{name}".Contains("Ultimate"));
        place.ExpectAmong(spells, _templates.Keys, "template");
        Expect<QZRDamageTextPrefabComponent>(place, QZRPoolName.DamageTextPrefab);
        Expect<QZRHealTextPrefabComponent>(place, QZRPoolName.HealTextPrefab);
        Expect<QZRShieldTextPrefabComponent>(place, QZRPoolName.ShieldTextPrefab);
        Expect<QZRMergeVFXPrefabComponent>(place, QZRPoolName.MergeVFXPrefab);
        Expect<QZRTauntPrefabComponent>(place, QZRPoolName.TauntPrefab);
        Expect<QZRTeleportSmokePrefabComponent>(place, QZRPoolName.TeleportSmokePrefab);

        var hits = Read<QZRAbilityConfig>(QZRConfigType.AbilityConfig).AbilityConfigs.Select(ability => ability.HitEffectPoolName);
        // None means that an ability has no hit effect. Except also removes repeats, so a shared
        // effect is checked once.
        foreach (var hit in hits.Except([QZRPoolName.None]))
            Expect<QZRAbilityExplosionEffectPrefabComponent>(In(QZRConfigType.AbilityConfig), hit);
        foreach (var hero in Read<QZRHeroConfig>(QZRConfigType.HeroConfig).HeroConfigs)
            CheckHero(In(QZRConfigType.HeroConfig).At(hero.UniqueId), hero);
        foreach (var enemy in Read<QZREnemyConfig>(QZRConfigType.EnemyConfig).EnemyConfigs)
            CheckEnemy(In(QZRConfigType.EnemyConfig).At(enemy.PoolName), enemy);
    }

    /// <summary>
    /// Reads the events from the built model, not from a list kept by hand. The common prefix is
    /// cut off, so AnimationEventProjectileAttack becomes ProjectileAttack.
    /// </summary>
    private static IEnumerable<string> EventsOf(QZRPoolName unit) =>
        Cast.Build(unit).Animator.States.SelectMany(state => state.Clip.Events).Select(cue => cue.Method["AnimationEvent".Length..]);

    private void CheckHero(Place place, HeroConfig hero)
    {
        var ultimate = hero.UltimateAbilityPoolName;
        // Looks are checked separately because each one names its own AbilityPoolName, while the
        // ultimate belongs to the hero.
        foreach (var (look, cue) in hero.MergePoolNameMappings.SelectMany(look => EventsOf(look.HeroPoolName).Select(cue => (look, cue))))
        {
            // The order matters: AoeAttackUltimateSamurai also starts with AoeAttack, so its own
            // branch has to come before the general one. Cues without a branch, such as
            // MeleeAttack, ask for no template here.
            if (cue == "ProjectileAttack")
                CheckShot(place, hero, look.AbilityPoolName);
            else if (cue == "UltimateHealer")
                Expect<QZRHeroAbilityAoeHealComponent>(place, ultimate, UnitLayers.Hero);
            else if (cue == "UltimatePaladin")
                Expect<QZRHeroAbilityAoeShieldComponent>(place, ultimate, UnitLayers.Hero);
            else if (cue is "UltimateNinja" or "AoeAttackUltimateSamurai")
                Expect<QZRHeroAbilityProjectilePenetrateComponent>(place, ultimate, UnitLayers.Enemy);
            else if (cue is "UltimateUndeadKing" || cue.StartsWith("AoeAttack"))
                Expect<QZRHeroAbilityAoeComponent>(place, ultimate, UnitLayers.Enemy);
        }
    }

    private void CheckShot(Place place, HeroConfig hero, QZRPoolName name)
    {
        // Expect has already recorded the missing or wrong template, so there is nothing left to
        // measure.
        if (Expect<QZRHeroAbilityProjectileComponent>(place, name, UnitLayers.Enemy) is not { } shot)
            return;
        var heals = shot._collider.Get<QZRHeroAbilityProjectileHealColliderComponent>() != null;
        // Fails both ways: for a healing shot without a Heal stat, and for a Heal stat whose shot
        // doesn't heal.
        place.At(name).Expect(heals == hero.GetFinalStat(QZRStatType.Heal, 1) > 0, "to heal exactly with a Heal stat");
        // Speed times lifetime is how far a shot flies before it returns to the pool: 10 for 2
        // seconds gives 20, which has to exceed the attack range or targets at the edge would
        // never be hit.
        place.At(name).Expect(shot._speed * shot._autoReturnTime > hero.GetFinalStat(QZRStatType.AttackRange, 6));
    }

    private void CheckEnemy(Place place, EnemyConfig enemy)
    {
        // Unlike a hero, an enemy has one model, and the document names its shot and its area
        // attack directly.
        foreach (var cue in EventsOf(enemy.PoolName))
        {
            if (cue == "ProjectileAttack")
                Expect<QZREnemyAbilityProjectilePrefabComponent>(place, enemy.AbilityPoolName, UnitLayers.Hero);
            else if (cue.StartsWith("AoeAttack"))
                Expect<QZREnemyAbilityAoePrefabComponent>(place, enemy.UltimateAbilityPoolName, UnitLayers.Hero);
        }
    }

    private T? Expect<T>(Place place, QZRPoolName name, Layers? victims = null) where T : QZRPoolable
    {
        // A missing template and one of another kind both end as null and give the same fault; a
        // derived kind is accepted.
        var copy = _templates.GetValueOrDefault(name)?.Build() as T;
        place.At(name).Expect(copy != null, $"a template of the kind {typeof(T).Name}");
        // One matching collider is enough, but its layers have to equal the victims exactly.
        // Without victims this step is skipped.
        if (copy != null && victims != null)
            place.At(name).Expect(copy.Owner.GetInTree<Collider>().Any(trigger => trigger.Senses == victims), "to sense its victims");
        // Null means only that the kind was wrong or missing; a copy with the wrong layers is
        // still returned.
        return copy;
    }
}
