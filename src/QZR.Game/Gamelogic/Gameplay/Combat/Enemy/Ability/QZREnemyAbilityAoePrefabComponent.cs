/*
 * An enemy's area spell in two halves: the spell hands its two delays to Strike, and the collider
 * component passes a hero's first contact back to the spell as damage.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>After a delay, hits every hero inside once.</summary>
internal sealed class QZREnemyAbilityAoePrefabComponent : QZREnemyAbilityPrefabComponent
{
    internal required float _hitDelay;
    internal required float _colliderOffDelay;

    protected override void SpellAbility() => Strike(_hitDelay, _colliderOffDelay);
}

internal sealed class QZREnemyAbilityAoeColliderComponent : QZRAbilityColliderComponent<QZREnemyAbilityAoePrefabComponent>
{
    protected override void Touched(Collider other)
    {
        if (HeroOf(other) is { } hero && IsFirstContact(hero))
            Spell.ReduceHeroHealth(hero);
    }
}
