/*
 * Remembers the casting enemy along with the armed damage, so that a later hit can name its
 * attacker; SetAbility has to run before a hero is hit.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>A spell armed by an enemy.</summary>
internal class QZREnemyAbilityPrefabComponent : QZRAbilityPrefabComponent
{
    private QZREnemyPrefabComponent _enemyPrefab = null!;

    public void SetAbility(QZREnemyPrefabComponent enemy, float damage, QZRDamageType damageType, bool isUltimate)
    {
        _enemyPrefab = enemy;
        Arm(damage, damageType, isUltimate);
    }

    public void ReduceHeroHealth(QZRHeroPrefabComponent hero) => hero.ReduceHealth(_enemyPrefab, Damage, DamageType, IsUltimate);
}
