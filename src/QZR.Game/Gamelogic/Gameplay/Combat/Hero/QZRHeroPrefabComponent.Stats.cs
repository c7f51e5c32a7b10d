/*
 * Holds the hero's final stats, each written by its own handler in a table keyed by stat type.
 * SetNewHero runs the whole table through ReCalculateHeroStats, while a selected card runs just
 * the handlers for the stats it names. A handler overwrites its property with a freshly requested
 * value, so running it again does not stack anything on the old one. HeroConfig, MergeLevel and
 * AscensionLevel must be set before any handler runs.
 */
namespace QZR.Gamelogic.Gameplay;

// The hero's final stats, read at set-up and again when a battle card changes one.
internal partial class QZRHeroPrefabComponent
{
    /// <summary>
    /// Empty until Created fills it. The order of entries counts, because Health's handler calls
    /// into the health component before DamageReduction's handler has run.
    /// </summary>
    private OrderedDictionary<QZRStatType, Action> _statHandlers = [];

    public float AttackDamage { get; private set; }
    public float Health { get; private set; }
    public float AttackSpeed { get; private set; }
    public float AttackRange { get; private set; }
    public float MovementSpeed { get; private set; }
    public float CritChance { get; private set; }
    public float CritDamage { get; private set; }
    public float StartingStamina { get; private set; }
    public float StaminaPerHit { get; private set; }
    public float UltimateStaminaPerHit { get; private set; }
    public float Heal { get; private set; }
    public float UltimateHeal { get; private set; }
    public float IncreaseUltimateSize { get; private set; }
    public float IncreaseUltimateSummonAmount { get; private set; }
    public float DamageReduction { get; private set; }
    public float Shield { get; private set; }
    public float UltimateShield { get; private set; }

    /// <summary>
    /// Runs the handlers in table order, and also resets the hero's health and shield through the
    /// Health entry.
    /// </summary>
    public void ReCalculateHeroStats()
    {
        foreach (var handler in _statHandlers.Values)
            handler();
    }

    /// <summary>
    /// The handlers are closures over this hero, so the table is built once per instance and stays
    /// valid when the hero is pooled and set up with another config or level.
    /// </summary>
    private OrderedDictionary<QZRStatType, Action> CreateStatHandlers() => new()
    {
        [QZRStatType.AttackDamage] = () => AttackDamage = Final(QZRStatType.AttackDamage),
        [QZRStatType.Health] = () =>
        {
            // Stored first, since SetMaxHealth reads this property. A card that names Health
            // therefore also refills the hero and removes its shield.
            Health = Final(QZRStatType.Health);
            HeroHealth.SetMaxHealth();
        },
        [QZRStatType.AttackSpeed] = () => AttackSpeed = FinalSpeed(QZRStatType.AttackSpeed),
        [QZRStatType.AttackRange] = () => AttackRange = Final(QZRStatType.AttackRange),
        [QZRStatType.MovementSpeed] = () => MovementSpeed = FinalSpeed(QZRStatType.MovementSpeed),
        [QZRStatType.CritChance] = () => CritChance = Final(QZRStatType.CritChance),
        [QZRStatType.CritDamage] = () => CritDamage = Final(QZRStatType.CritDamage),
        [QZRStatType.StartingStamina] = () => StartingStamina = Final(QZRStatType.StartingStamina),
        [QZRStatType.StaminaPerHit] = () => StaminaPerHit = Final(QZRStatType.StaminaPerHit),
        [QZRStatType.UltimateStaminaPerHit] = () => UltimateStaminaPerHit = Final(QZRStatType.UltimateStaminaPerHit),
        [QZRStatType.Heal] = () => Heal = Final(QZRStatType.Heal),
        [QZRStatType.UltimateHeal] = () => UltimateHeal = Final(QZRStatType.UltimateHeal),
        [QZRStatType.IncreaseUltimateSize] = () => IncreaseUltimateSize = Final(QZRStatType.IncreaseUltimateSize),
        [QZRStatType.IncreaseUltimateSummonAmount] = () => IncreaseUltimateSummonAmount = Final(QZRStatType.IncreaseUltimateSummonAmount),
        [QZRStatType.DamageReduction] = () => DamageReduction = Final(QZRStatType.DamageReduction),
        [QZRStatType.Shield] = () => Shield = Final(QZRStatType.Shield),
        [QZRStatType.UltimateShield] = () => UltimateShield = Final(QZRStatType.UltimateShield),
    };

    private float Final(QZRStatType statType) => QZRFinalStats.GetFinalHeroStat(statType, HeroConfig, MergeLevel, AscensionLevel);

    /// <summary>
    /// Attack and movement speed pass through an extra check, which is also given the stat and the
    /// pool name.
    /// </summary>
    private float FinalSpeed(QZRStatType statType) => QZRCombatExtension.CheckSpeed(Final(statType), statType, PoolName);

    /// <summary>
    /// A card without stat values does nothing, and a stat without a handler is skipped.
    /// </summary>
    private void OnAddSelectedCards(CardConfig card)
    {
        foreach (var statValue in card.StatValues ?? [])
            _statHandlers.GetValueOrDefault(statValue.StatType)?.Invoke();
    }
}
