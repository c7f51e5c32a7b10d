namespace QZR.Gamelogic;

internal sealed class QZRDeckData : IQZRSaveDBData
{
    public int ActiveDeck;

    /// <summary>Hero ids by slot for formations 1 to 3; -1 is an empty slot.</summary>
    public Dictionary<int, List<int>> DeckDatasByKey = [];
}
