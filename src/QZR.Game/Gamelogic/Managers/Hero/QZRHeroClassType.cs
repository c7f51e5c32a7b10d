namespace QZR.Gamelogic;

/// <summary>A hero's role in the party.</summary>
internal enum QZRHeroClassType
{
    None = 0,
    Tank = 1,
    Warrior = 2,
    Healer = 3,
    Assassin = 4,
    Mage = 5,
    Archer = 6,
}
