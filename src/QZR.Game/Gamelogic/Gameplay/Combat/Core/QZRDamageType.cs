/*
 * Records whether GetDamage scaled a hit as a critical one.
 */
namespace QZR.Gamelogic.Gameplay;

internal enum QZRDamageType
{
    None = 0,
    Crit = 1,
}
