namespace QZR.Gamelogic.Gameplay;

/// <summary>A boss's health, shown at the top of the screen. Every hit that it takes feeds its ultimate.</summary>
internal class QZREnemyBossHealthComponent : QZREnemyHealthComponent
{
    public override void SetMaxHealth(float maxHealth)
    {
        base.SetMaxHealth(maxHealth);
        InvokeEvent(QZREventNames.OnBossAppear, Enemy.EnemyConfig.CategoryType);
    }

    public override void ReduceHealth(QZRHeroPrefabComponent hero, float damage, QZRDamageType damageType, bool isUltimate)
    {
        base.ReduceHealth(hero, damage, damageType, isUltimate);
        OnBossHit();
    }
}
