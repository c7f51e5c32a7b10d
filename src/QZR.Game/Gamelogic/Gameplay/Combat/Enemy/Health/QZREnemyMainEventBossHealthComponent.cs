namespace QZR.Gamelogic.Gameplay;

/// <summary>The main event's boss: hits fill the damage meters and shake coins out of it, but only the timer ends it.</summary>
internal sealed class QZREnemyMainEventBossHealthComponent : QZREnemyHealthComponent
{
    private const float HitLockSeconds = 0.7f;
    private const float LastCoins = 36;

    // Heroes leave a target without health alone, so damage never takes the last of it.
    private const float LeastHealth = 1;

    internal required ParticleEmitter _coinsParticle;

    private Routine? _hitLockCoroutine;

    public override void ReduceHealth(QZRHeroPrefabComponent hero, float damage, QZRDamageType damageType, bool isUltimate)
    {
        if (!Owner.IsActive || !GetIsAlive())
            return;
        if (!isUltimate)
            hero.HeroMovement.AddUltimateStamina();
        QZRMainEventManagerComponent.Instance.AddHeroDamagerMeter(hero.HeroConfig.UniqueId, damage);
        if (_hitLockCoroutine is not { IsRunning: true })
            React(damageType);
        CurrentHealth = MathF.Max(CurrentHealth - damage, LeastHealth);
        SpawnDamageText(damage, damageType);
        Enemy.HitEffectAnimation();
    }

    public void DoDeathAnimation()
    {
        CurrentHealth = 0;
        Enemy.OnDeath();
        Enemy.EnemyAnimator.DeathAnimation();
        _coinsParticle.Burst = LastCoins;
        _coinsParticle.Play();
    }

    private void React(QZRDamageType damageType)
    {
        Enemy.EnemyAnimator.GetAnimator().SetTrigger("Hit");
        _coinsParticle.Burst = damageType == QZRDamageType.Crit ? new Between(5, 8) : new Between(2, 5);
        _coinsParticle.Play();
        _hitLockCoroutine = WaitForSeconds(HitLockSeconds, null);
    }
}
