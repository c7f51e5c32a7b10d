namespace QZR.Gamelogic;

internal sealed class QZRDeckConfig : IQZRCheckedConfig
{
    public int HeroToSummonPerWave;

    /// <summary>The slots of a formation.</summary>
    public int DeckSpace;
    public int[] StartingHeros = [];

    // A formation that is saved without slots can never be filled.
    public IEnumerable<string> FindFaults() => IQZRCheckedConfig.NotEmpty((nameof(StartingHeros), StartingHeros));
}
