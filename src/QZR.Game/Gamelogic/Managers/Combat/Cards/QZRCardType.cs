/*
 * Identifies each battle card; the member names also select the sprites in QZRCardManager.
 */
namespace QZR.Gamelogic;

/// <summary>The battle cards.</summary>
internal enum QZRCardType
{
    None = 0,
    IncreaseDamage = 1,
    IncreaseAttackSpeed = 2,
    IncreaseCriticalHitRate = 3,
    IncreaseCritcalDamage = 4,
    IncreaseHealth = 5,
    CoinsGainPerWave = 6,
    AddCoins = 7,
}
