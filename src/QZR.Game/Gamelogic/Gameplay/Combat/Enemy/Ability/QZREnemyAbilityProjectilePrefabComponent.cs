/*
 * An enemy's projectile: the spell launches itself, and its collider component answers a hero with
 * damage, a hit effect and the end of the flight.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Flies straight ahead and ends at the first hero.</summary>
internal sealed class QZREnemyAbilityProjectilePrefabComponent : QZREnemyAbilityPrefabComponent
{
    internal required SceneObject _visual;
    internal float _speed = 15;

    protected override void SpellAbility() => Launch(_visual, _speed);
}

internal sealed class QZREnemyAbilityProjectileColliderComponent : QZRAbilityColliderComponent<QZREnemyAbilityProjectilePrefabComponent>
{
    protected override void Touched(Collider other)
    {
        if (HeroOf(other) is not { } hero)
            return;
        Spell.ReduceHeroHealth(hero);
        Spell.SummonHitEffect(PointOn(hero));
        // Comes last, since the damage and the effect above still use this spell.
        Spell.ReturnToPool();
    }
}
