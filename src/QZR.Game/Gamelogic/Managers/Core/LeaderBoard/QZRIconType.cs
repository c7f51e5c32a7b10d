namespace QZR.Gamelogic;

/// <summary>The profile icons; each one's sprite carries its name.</summary>
internal enum QZRIconType
{
    None = 0,
    ArcherIcon = 1,
    FarmerIcon = 2,
    KnightIcon = 3,
    MageIcon = 4,
    NinjaIcon = 5,
    PriestIcon = 6,
    SuccubusIcon = 7,
    PaladinIcon = 8,
    SamuraiIcon = 9,
    UndeadKingIcon = 10,
}
