namespace QZR.Gamelogic;

/// <summary>The look of a level chest.</summary>
internal enum QZRChestType
{
    None = 0,
    Basic = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
