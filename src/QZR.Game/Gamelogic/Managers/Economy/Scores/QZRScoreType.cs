/*
 * Keys the balances, lifetime totals and icons, whose sprite names must match these members.
 */
namespace QZR.Gamelogic;

/// <summary>The currencies.</summary>
internal enum QZRScoreType
{
    None = 0,
    Coin = 1,
    Gem = 2,
    BronzeKey = 3,
}
