/*
 * A hero's projectile: the spell launches itself, and the collider component answers an enemy with
 * an extra action, the damage, the effect and the return to the pool. The healing collider
 * replaces only the extra action.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Flies straight ahead and ends at the first enemy.</summary>
internal sealed class QZRHeroAbilityProjectileComponent : QZRHeroAbilityPrefabComponent
{
    internal required SceneObject _visual;
    internal float _speed = 30;

    protected override void SpellAbility() => Launch(_visual, _speed);
}

internal class QZRHeroAbilityProjectileColliderComponent : QZRAbilityColliderComponent<QZRHeroAbilityProjectileComponent>
{
    protected override void Touched(Collider other)
    {
        if (EnemyOf(other) is not { } enemy)
            return;
        AdditionAction();
        Spell.ReduceEnemyHealth(enemy);
        Spell.SummonHitEffect(PointOn(enemy));
        Spell.ReturnToPool();
    }

    protected virtual void AdditionAction()
    {
    }
}

/// <summary>Each hit also heals the hero who needs it most.</summary>
internal sealed class QZRHeroAbilityProjectileHealColliderComponent : QZRHeroAbilityProjectileColliderComponent
{
    protected override void AdditionAction()
    {
        var healer = Spell.HeroPrefab;
        // A Heal of 0.5 and an AttackDamage of 40 give 20, whatever the shot itself deals.
        healer.HeroAnimator.GetLowestHealthHero()?.AddHealth(healer.HeroConfig.UniqueId, healer.Heal * healer.AttackDamage);
    }
}
