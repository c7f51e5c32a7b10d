namespace QZR.Gamelogic;

/// <summary>The player's collection, by hero id, in the order in which the heroes joined.</summary>
internal sealed class QZRHeroData : IQZRSaveDBData
{
    public Dictionary<int, HeroData> HeroDatas = [];
}

internal sealed class HeroData
{
    public int AscensionLevelData;

    /// <summary>Copies not yet spent on ascension.</summary>
    public int AmountData;
}
