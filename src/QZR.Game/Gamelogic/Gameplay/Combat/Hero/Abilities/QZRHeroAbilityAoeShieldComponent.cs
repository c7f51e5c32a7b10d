/*
 * Shields heroes in an area: SetAoeShield stores the caster's id and the share and switches the
 * collider on, which shields a hero at first contact.
 */
namespace QZR.Gamelogic.Gameplay;

internal sealed class QZRHeroAbilityAoeShieldComponent : QZRHeroAbilitySupportComponent
{
    public void SetAoeShield(int uniqueId, float shieldPercentage) => Spread(uniqueId, shieldPercentage);
}

internal sealed class QZRHeroAbilityAoeShieldColliderComponent : QZRAbilityColliderComponent<QZRHeroAbilityAoeShieldComponent>
{
    protected override void Touched(Collider other)
    {
        if (HeroOf(other) is { } hero && IsFirstContact(hero))
            hero.AddShieldPercentage(Spell.UniqueId, Spell.Percentage);
    }
}
