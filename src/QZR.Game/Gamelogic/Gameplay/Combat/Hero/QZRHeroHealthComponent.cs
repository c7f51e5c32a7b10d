/*
 * Keeps one hero's health and shield and the sliders that show them. SetMaxHealth fills the health
 * and empties the shield; after that ReduceHealth spends shield before health, while AddHealth and
 * AddShield cap their amounts. The hit that brings health to zero or below runs OnDeath, and from
 * then on damage, heals and shields are ignored until SetMaxHealth runs again. A taunt temporarily
 * replaces the damage reduction that ReduceHealth uses.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>A hero's health and shield, with their bars, its death and the knight's taunt.</summary>
internal sealed class QZRHeroHealthComponent : QZRLogicZirnBehaviour
{
    /// <summary>
    /// A heal or shield given with this id takes effect but is credited to nobody in the combat
    /// details.
    /// </summary>
    private const int NoCaster = -1;
    private const float WhiteSliderDelay = 0.5f;
    private const float WhiteSliderDuration = 0.15f;
    private const float TauntDamageReduction = 0.9f;

    internal required SceneObject _healthCanvas;
    internal required Slider _whiteSlider;
    internal required Slider _redSlider;
    internal required Slider _shieldSlider;
    internal required SceneObject DamageTextPos;

    private QZRHeroPrefabComponent _hero = null!;
    private float _damageReduction;
    private Routine? _whiteSliderCoroutine;
    private Routine? _tauntCoroutine;

    public float MaxHealth { get; private set; }
    public float CurrentHealth { get; private set; }
    public float CurrentShield { get; private set; }

    /// <summary>
    /// The routine's handle is kept after the taunt ends, so a non-null handle alone does not mean
    /// that the hero is taunting.
    /// </summary>
    public bool IsTaunting => GetIsAlive() && _tauntCoroutine is { IsRunning: true };

    private static QZRGameManagerComponent Battle => QZRGameManagerComponent.Instance;

    public bool GetIsAlive() => CurrentHealth > 0;

    public float GetHealthPercentage() => CurrentHealth / MaxHealth;

    public float GetShieldPercentage() => CurrentShield / MaxHealth;

    public void SetActiveHealthCanvas() => _healthCanvas.SetActive(GetIsAlive());

    /// <summary>
    /// Copies Health and DamageReduction from the hero, so both must be calculated first. Each call
    /// is a full reset: health is refilled, the shield is lost and the bar is hidden.
    /// </summary>
    public void SetMaxHealth()
    {
        _healthCanvas.SetActive(false);
        _damageReduction = _hero.DamageReduction;
        CurrentShield = 0;
        MaxHealth = CurrentHealth = _hero.Health;
        (_whiteSlider.Value, _redSlider.Value, _shieldSlider.Value) = (1, 1, 0);
    }

    /// <summary>
    /// The category adjustment comes first, then the reduction, then the shield. If 100 is left
    /// after the category step, a reduction of 0.2 makes it 80; a shield of 30 takes 30 of that and
    /// health loses 50. The combat details and the damage text get the whole 80, shielded part
    /// included.
    /// </summary>
    public void ReduceHealth(QZREnemyPrefabComponent enemy, float damage, QZRDamageType damageType, bool isUltimate)
    {
        if (!GetIsAlive())
            return;
        damage = GameManager.HeroManager.CalculateDamageByCategory(damage, _hero.HeroConfig.CategoryType, enemy.EnemyConfig.CategoryType);
        if (!isUltimate)
            enemy.AddUltimateStamina(enemy.UltimateStaminaPerHit);
        damage *= 1 - _damageReduction;
        Battle.AddHeroCombatDetail(_hero.HeroConfig.UniqueId, 0, 0, damage);
        QZRHealthEffects.ShowDamage(DamageTextPos, damage, damageType);

        var absorbed = MathF.Min(CurrentShield, damage);
        CurrentShield -= absorbed;
        // Health may drop below zero on a large hit, which is why being alive is tested as above
        // zero.
        CurrentHealth -= damage - absorbed;
        SliderAnimation();
        if (!GetIsAlive())
            OnDeath();
    }

    /// <summary>
    /// The amount is cut to the missing health before it is credited or shown: at 90 of 100, a heal
    /// of 30 counts as 10. At full health it comes to 0 and no text appears.
    /// </summary>
    public void AddHealth(int uniqueId, float amount)
    {
        if (!GetIsAlive())
            return;
        amount = MathF.Min(amount, MaxHealth - CurrentHealth);
        CurrentHealth += amount;
        CreditHeal(uniqueId, amount);
        if (amount > 0)
            QZRHealthEffects.TakeText<QZRHealTextPrefabComponent>(QZRPoolName.HealTextPrefab, DamageTextPos)?.SetHealText(amount);
        UpdateSliders();
    }

    /// <summary>
    /// The shield has its own cap of MaxHealth, whatever the current health, so a hero with 100
    /// maximum health can hold 100 of each.
    /// </summary>
    public void AddShield(int uniqueId, float amount)
    {
        if (!GetIsAlive())
            return;
        amount = MathF.Min(amount, MaxHealth - CurrentShield);
        CurrentShield += amount;
        CreditHeal(uniqueId, amount);
        if (amount > 0)
            QZRHealthEffects.TakeText<QZRShieldTextPrefabComponent>(QZRPoolName.ShieldTextPrefab, DamageTextPos)?.SetShieldText(amount);
        SliderAnimation();
    }

    public void AddHealthPercentage(int uniqueId, float percentage) => AddHealth(uniqueId, MaxHealth * percentage);

    public void AddShieldPercentage(int uniqueId, float percentage) => AddShield(uniqueId, MaxHealth * percentage);

    /// <summary>Draws every enemy onto this hero, who stands still and takes a tenth of each hit meanwhile.</summary>
    public void KnightTaunt(float seconds) => StopAndStartCoroutine(ref _tauntCoroutine, TauntCoroutine(seconds));

    protected override void Created() => _hero = Owner.GetInParents<QZRHeroPrefabComponent>()!;

    private static void CreditHeal(int uniqueId, float amount)
    {
        if (uniqueId != NoCaster)
            Battle.AddHeroCombatDetail(uniqueId, 0, amount, 0);
    }

    /// <summary>
    /// Health and shield share one bar. Shares of 0.8 and 0.6 add up to 1.4, so they are drawn as
    /// about 0.57 and 0.43; when the sum is 1 or less they are drawn unscaled.
    /// </summary>
    private void UpdateSliders()
    {
        var (health, shield) = (GetHealthPercentage(), GetShieldPercentage());
        var whole = MathF.Max(1, health + shield);
        (_redSlider.Value, _shieldSlider.Value) = (health / whole, shield / whole);
    }

    /// <summary>
    /// The red and shield bars change at once, and the white bar's trail is restarted through its
    /// one handle, so that hits in quick succession do not leave two trails moving the same slider.
    /// </summary>
    private void SliderAnimation()
    {
        UpdateSliders();
        var trail = QZRHealthEffects.Trail(_whiteSlider, _redSlider, WhiteSliderDelay, WhiteSliderDuration);
        StopAndStartCoroutine(ref _whiteSliderCoroutine, trail);
    }

    /// <summary>
    /// Movement stops before the death trigger is set; otherwise the fight loop could still ask for
    /// an attack after it.
    /// </summary>
    private void OnDeath()
    {
        GameManager.SettingsManager.TryVibrate(QZRVibrationType.Medium);
        _healthCanvas.SetActive(false);
        _hero.HeroMovement.OnDeath();
        _hero.HeroAnimator.DeathAnimation();
        _hero.Collider.Enabled = false;
        Battle.OnHeroDeath();
        StartRoutine(QZRHealthEffects.SinkAndReturn(_hero));
    }

    private IEnumerable<Wait> TauntCoroutine(float seconds)
    {
        // Draws only the enemies active at this moment; the loop is not repeated for those that
        // join during the taunt.
        foreach (var enemy in Battle.ActiveEnemies.Values)
            enemy.SetHeroTarget(_hero);
        _hero.HeroMovement.StopMovementCoroutines();
        // Replaces the hero's own reduction instead of adding to it: a hit of 50 costs 5 while the
        // taunt lasts.
        _damageReduction = TauntDamageReduction;
        if (QZRPoolName.TauntPrefab.Take<QZRTauntPrefabComponent>() is { } marker)
        {
            // Attached before it is started: under the pooled knight that last wore it, its timer would not run.
            marker.Owner.SetParent(_hero.Holder);
            marker.Owner.Position = Owner.Position with { Y = 0.1f };
            marker.SetTauntPrefab();
        }

        yield return Wait.Seconds(seconds);
        // Read again from the hero and not from a saved copy, so a stat that changed during the
        // taunt is picked up.
        _damageReduction = _hero.DamageReduction;
        _hero.HeroMovement.ResetUpdateCoroutine();
    }
}
