namespace QZR.Gamelogic;

internal sealed class QZRTutorialConfig
{
    public int MaxRerollTutorialLevel;

    /// <summary>The most reroll hints in one battle.</summary>
    public int ShowRerollTutorial;

    /// <summary>One entry for each fill of the shop on level 1; later fills repeat the last.</summary>
    public QZRTutorialSpawnHeros[] TutorialSpawnHerosUniqueIds = [];
}

internal sealed class QZRTutorialSpawnHeros
{
    /// <summary>Hero ids; -1 is a card that opens a cell.</summary>
    public int[] UniqueIds = [];
}
