namespace QZR.Gamelogic;

/// <summary>The sides of the advantage triangle, for heroes and enemies alike.</summary>
internal enum QZRCategoryType
{
    None = 0,
    Melee = 1,
    Agility = 2,
    Magic = 3,
}
