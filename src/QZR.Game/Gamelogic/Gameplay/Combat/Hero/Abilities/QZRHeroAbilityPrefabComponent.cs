/*
 * Keeps the casting hero beside the armed damage, so that hits are credited to that hero and the
 * healing projectile can find its healer. SetAbility has to come first.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>A spell armed by a hero.</summary>
internal class QZRHeroAbilityPrefabComponent : QZRAbilityPrefabComponent
{
    public QZRHeroPrefabComponent HeroPrefab { get; private set; } = null!;

    public void SetAbility(QZRHeroPrefabComponent hero, float damage, QZRDamageType damageType, bool isUltimate)
    {
        HeroPrefab = hero;
        Arm(damage, damageType, isUltimate);
    }

    public void ReduceEnemyHealth(QZREnemyPrefabComponent enemy) => enemy.ReduceHealth(HeroPrefab, Damage, DamageType, IsUltimate);
}
