/*
 * A hero's piercing projectile: its collider deals damage and shows the effect at an enemy's first
 * contact, and does not return the spell, so that it can reach the next one.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Flies straight ahead through every enemy on its way.</summary>
internal sealed class QZRHeroAbilityProjectilePenetrateComponent : QZRHeroAbilityPrefabComponent
{
    internal required SceneObject _visual;
    internal float _speed = 30;

    protected override void SpellAbility() => Launch(_visual, _speed);
}

internal sealed class QZRHeroAbilityProjectilePenetrateColliderComponent
    : QZRAbilityColliderComponent<QZRHeroAbilityProjectilePenetrateComponent>
{
    protected override void Touched(Collider other)
    {
        if (EnemyOf(other) is not { } enemy || !IsFirstContact(enemy))
            return;
        Spell.ReduceEnemyHealth(enemy);
        Spell.SummonHitEffect(PointOn(enemy));
    }
}
