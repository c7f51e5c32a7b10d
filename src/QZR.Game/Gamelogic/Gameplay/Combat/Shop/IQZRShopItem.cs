namespace QZR.Gamelogic.Gameplay;

/// <summary>A card of the shop strip.</summary>
internal interface IQZRShopItem
{
    QZRPoolable GetPoolable();

    /// <summary>None for a cell card.</summary>
    HeroConfig? GetHeroConfig();

    /// <summary>0 for a cell card.</summary>
    int GetMergeLevel();

    void EditCanMergeIndicator(bool enable);
}
