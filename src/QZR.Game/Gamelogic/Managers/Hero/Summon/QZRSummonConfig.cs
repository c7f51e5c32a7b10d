namespace QZR.Gamelogic;

internal sealed class QZRSummonConfig
{
    /// <summary>At the latest, this many summons bring a hero of the highest unlocked rarity.</summary>
    public int GuaranteeAmount;
    public QZRScoreHelper SummonSingalCost = new();
    public QZRScoreHelper SummonTenCost = new();
    public QZRRarityProbability[] RarityProbabilities = [];
}
