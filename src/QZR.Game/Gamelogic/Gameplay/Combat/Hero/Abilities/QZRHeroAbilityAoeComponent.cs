/*
 * A hero's area spell: Strike gets the two delays, and the collider component passes an enemy's
 * first contact to the spell, which deals the damage in the hero's name.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>After a delay, hits every enemy inside once.</summary>
internal sealed class QZRHeroAbilityAoeComponent : QZRHeroAbilityPrefabComponent
{
    internal required float _hitDelay;
    internal required float _colliderOffDelay;

    protected override void SpellAbility() => Strike(_hitDelay, _colliderOffDelay);
}

internal sealed class QZRHeroAbilityAoeColliderComponent : QZRAbilityColliderComponent<QZRHeroAbilityAoeComponent>
{
    protected override void Touched(Collider other)
    {
        if (EnemyOf(other) is { } enemy && IsFirstContact(enemy))
            Spell.ReduceEnemyHealth(enemy);
    }
}
