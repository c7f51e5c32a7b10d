/*
 * Keys that stat entries carry and QZRBaseStat.Find matches on; the numbers are written out, so
 * inserting or reordering members leaves the other values as they are.
 */
namespace QZR.Gamelogic;

/// <summary>The numbers that describe a hero or an enemy.</summary>
internal enum QZRStatType
{
    None = 0,
    AttackDamage = 1,
    Health = 2,
    MovementSpeed = 3,
    AttackSpeed = 4,
    AttackRange = 5,
    CritDamage = 6,
    CritChance = 7,
    StartingStamina = 8,
    StaminaPerHit = 9,
    UltimateStaminaPerHit = 10,
    Heal = 11,
    UltimateHeal = 12,
    UltimateStaminaPerDamageTaken = 13,
    IncreaseUltimateSize = 14,
    IncreaseUltimateSummonAmount = 15,
    DamageReduction = 16,
    Shield = 17,
    UltimateShield = 18,
}
