namespace QZR.Gamelogic;

/// <summary>Rarities of heroes and talents, from the commonest up.</summary>
internal enum QZRRarityType
{
    None = 0,
    Common = 1,
    UnCommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
    Mythic = 6,
    Exotic = 7,
    Chaos = 8,
}
