namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

internal enum QZRCollectionSortType
{
    /// <summary>Keeps the current order.</summary>
    None = 0,
    ByAttack = 1,
    ByAscension = 2,
    ByRarity = 3,
}
