/*
 * Holds an enemy's health from set-up to death. SetMaxHealth fills it, ReduceHealth lets a hit
 * through only while the enemy lives, and TakeHit weighs the damage by category, credits the hero,
 * moves the bar and calls OnDeath when nothing is left. Subclasses change the set-up, the category
 * or the death, and bosses add OnBossHit after each hit.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>An enemy's health, its bar and its death.</summary>
internal class QZREnemyHealthComponent : QZRLogicZirnBehaviour
{
    // Bosses have no bar of their own.
    internal SceneObject? _healthCanvas = null;
    internal Slider? _whiteSlider = null;
    internal Slider? _redSlider = null;
    internal float _whiteSliderDelay = 1;
    internal float _whiteSliderDuration = 0.25f;
    internal required SceneObject DamageTextPos;

    private Routine? _whiteSliderCoroutine;

    public float MaxHealth { get; private set; }
    public float CurrentHealth { get; protected set; }

    protected QZREnemyPrefabComponent Enemy => field ??= Owner.GetInParents<QZREnemyPrefabComponent>()!;

    public bool GetIsAlive() => CurrentHealth > 0;

    public float GetHealthPercentage() => CurrentHealth / MaxHealth;

    public void SetActiveHealthCanvas() => _healthCanvas?.SetActive(true);

    public void SpawnDamageText(float amount, QZRDamageType type) => QZRHealthEffects.ShowDamage(DamageTextPos, amount, type);

    /// <summary>Enemies cannot be healed.</summary>
    public void AddHealth(float amount)
    {
    }

    public virtual void SetMaxHealth(float maxHealth)
    {
        // Hidden until the enemy gets ready to fight and calls SetActiveHealthCanvas.
        _healthCanvas?.SetActive(false);
        MaxHealth = CurrentHealth = maxHealth;
        SetHealthSlider();
    }

    public virtual void ReduceHealth(QZRHeroPrefabComponent hero, float damage, QZRDamageType damageType, bool isUltimate)
    {
        if (!GetIsAlive())
            return;
        Enemy.HitEffectAnimation();
        TakeHit(hero, damage, damageType, isUltimate, Enemy.EnemyConfig.CategoryType);
    }

    protected virtual void SetHealthSlider()
    {
        _whiteSlider?.Value = 1;
        _redSlider?.Value = 1;
    }

    protected virtual void OnDeath()
    {
        Enemy.SetDisableCategory();
        _healthCanvas?.SetActive(false);
        // Stops the fight loop and the agent before the death clip starts, so that neither carries
        // on over it.
        Enemy.OnDeath();
        Enemy.EnemyAnimator.DeathAnimation();
        // Reported by the owner's name, which SetEnemy sets to the unique id, so the name must not
        // change during the battle.
        QZRGameManagerComponent.Instance.RemoveActiveEnemy(Enemy.Owner.Name);
        StartRoutine(QZRHealthEffects.SinkAndReturn(Enemy));
    }

    protected virtual void SliderAnimation()
    {
        if (_whiteSlider is null || _redSlider is null)
            return;
        // The red bar jumps to the new health at once, and the white one is left to the trail. A
        // further hit replaces a trail that is still running.
        _redSlider.Value = GetHealthPercentage();
        var trail = QZRHealthEffects.Trail(_whiteSlider, _redSlider, _whiteSliderDelay, _whiteSliderDuration);
        StopAndStartCoroutine(ref _whiteSliderCoroutine, trail);
    }

    protected void TakeHit(QZRHeroPrefabComponent hero, float damage, QZRDamageType damageType, bool isUltimate, QZRCategoryType category)
    {
        var battle = QZRGameManagerComponent.Instance;
        damage = GameManager.HeroManager.CalculateDamageByCategory(damage, category, hero.HeroConfig.CategoryType);
        // Hits of an ultimate do not charge the next one.
        if (!isUltimate)
            hero.HeroMovement.AddUltimateStamina();
        battle.AddHeroCombatDetail(hero.HeroConfig.UniqueId, damage, 0, 0);
        // Not clamped: 10 health less 25 damage leaves -15, which counts as dead and makes the
        // percentage negative.
        CurrentHealth -= damage;
        battle.TotalDamageDone += damage;
        SpawnDamageText(damage, damageType);
        SliderAnimation();
        if (GetIsAlive())
            return;

        // Only the killing blow gets this far, so a task advances once for an enemy and not with
        // every hit.
        if (GameManager.HeroManager.GetIsClassAdventage(category, hero.HeroConfig.CategoryType))
            InvokeEvent(QZREventNames.OnAddTaskProgress, (QZRTaskType.ClassAdvantage, 1));
        if (Enemy.EnemyConfig.SpawnType == QZRSpawnType.Boss)
            InvokeEvent(QZREventNames.OnAddTaskProgress, (QZRTaskType.BeatBoss, 1));
        OnDeath();
    }

    /// <summary>After a hit on a boss: moves the bar at the top of the screen, and angers the boss.</summary>
    protected void OnBossHit()
    {
        // Also runs after the killing blow, when AddUltimateStamina returns at once.
        InvokeEvent(QZREventNames.OnUpdateBossHealth, GetHealthPercentage());
        Enemy.AddUltimateStamina(Enemy.UltimateStaminaPerDamageTaken);
    }
}
