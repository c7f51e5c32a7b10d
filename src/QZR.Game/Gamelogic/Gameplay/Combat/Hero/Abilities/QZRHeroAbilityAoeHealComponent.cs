/*
 * Heals heroes in an area: SetAoeHeal stores the caster's id and the share and switches the
 * collider on, which heals a hero at first contact.
 */
namespace QZR.Gamelogic.Gameplay;

internal sealed class QZRHeroAbilityAoeHealComponent : QZRHeroAbilitySupportComponent
{
    public void SetAoeHeal(int uniqueId, float healPercentage) => Spread(uniqueId, healPercentage);
}

internal sealed class QZRHeroAbilityAoeHealColliderComponent : QZRAbilityColliderComponent<QZRHeroAbilityAoeHealComponent>
{
    protected override void Touched(Collider other)
    {
        if (HeroOf(other) is { } hero && IsFirstContact(hero))
            hero.AddHealthPercentage(Spell.UniqueId, Spell.Percentage);
    }
}
