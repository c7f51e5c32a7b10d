namespace QZR.Gamelogic;

/// <summary>The hero document: every hero, and the rules of the shop, of categories and of ascension.</summary>
internal sealed class QZRHeroConfig : IQZRCheckedConfig
{
    public float PossibleContainerPercentage;
    public QZRCategoryConfig[] CategoryConfigs = [];
    public int SpawnHerosToShop;
    public int MaxAscension;

    /// <summary>Entry i is the copies that ascending from level i + 1 costs.</summary>
    public int[] AscensionAmountToLevelUp = [];
    public int[] StartingHeros = [];
    public HeroConfig[] HeroConfigs = [];

    // Without starting heroes, a new player would be saved with none, for good.
    public IEnumerable<string> FindFaults() =>
        IQZRCheckedConfig.NotEmpty((nameof(StartingHeros), StartingHeros), (nameof(HeroConfigs), HeroConfigs));
}

/// <summary>The stronger category deals this fraction more to the weaker one, and takes as much less from it.</summary>
internal sealed class QZRCategoryConfig
{
    public QZRCategoryType StrongerCategory;
    public QZRCategoryType WeakerCategory;
    public float DamageMultiplier;
}
