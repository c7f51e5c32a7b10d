namespace QZR.Gamelogic;

/// <summary>The permanent upgrades won on the talent wheel.</summary>
internal enum QZRTalentType
{
    None = 0,
    ABonusCoins = 1,
    ABonusHealth = 2,
    ABonusAtk = 3,
    BBonusAtkHp = 4,
    BBonusCritDmg = 5,
    BBonusCritChance = 6,
    CBonusAtkHp = 7,
    CBonusCritDmg = 8,
    CDamageReduction = 9,
    DBonusMergeLevel = 10,
    DBiggerBag = 11,
    DFreeReroll = 12,
}
