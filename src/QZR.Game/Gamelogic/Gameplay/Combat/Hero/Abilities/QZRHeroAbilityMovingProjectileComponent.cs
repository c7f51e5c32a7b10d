/*
 * A projectile whose collider travels without its spell. At an enemy the collider deals the damage
 * through the spell, switches its own object off and has the motion stopped.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Stays where it was cast while its collider creeps ahead, as far as the first enemy.</summary>
internal sealed class QZRHeroAbilityMovingProjectileComponent : QZRHeroAbilityPrefabComponent
{
    internal required SceneObject _visual;
    internal float _speed = 5;

    public void OnHitCollider() => StopMotion();

    protected override void SpellAbility()
    {
        // The collider of a reused spell may still be where its last flight ended.
        _collider.Position = Owner.Position;
        Fly(_collider, _visual, _speed);
    }
}

internal sealed class QZRHeroAbilityMovingProjectileColliderComponent : QZRAbilityColliderComponent<QZRHeroAbilityMovingProjectileComponent>
{
    protected override void Touched(Collider other)
    {
        if (EnemyOf(other) is not { } enemy)
            return;
        Spell.ReduceEnemyHealth(enemy);
        Spell.SummonHitEffect(PointOn(enemy));
        Owner.SetActive(false);
        Spell.OnHitCollider();
    }
}
