namespace QZR.Gamelogic;

internal sealed class QZRRarityProbability
{
    public QZRRarityType RarityType;

    /// <summary>A weight, not a percentage.</summary>
    public int Probability;
}
