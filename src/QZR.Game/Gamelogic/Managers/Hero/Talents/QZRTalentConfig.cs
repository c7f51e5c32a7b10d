namespace QZR.Gamelogic;

/// <summary>The talent document: the wheel's prices, odds and prizes.</summary>
internal sealed class QZRTalentConfig
{
    public QZRScoreType DrawScoreType;

    /// <summary>By the number of draws made so far; the last price holds from there on.</summary>
    public int[] DrawCosts = [];
    public QZRRarityProbability[] RarityProbabilities = [];
    public TalentConfig[] TalentConfigs = [];
}
