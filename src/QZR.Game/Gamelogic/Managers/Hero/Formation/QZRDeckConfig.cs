namespace QZR.Gamelogic;

internal sealed class QZRDeckConfig
{
    public int HeroToSummonPerWave;

    /// <summary>The slots of a formation.</summary>
    public int DeckSpace;
    public int[] StartingHeros = [];
}
