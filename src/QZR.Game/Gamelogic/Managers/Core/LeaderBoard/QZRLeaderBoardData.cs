namespace QZR.Gamelogic;

/// <summary>What every other player sees of a player.</summary>
internal sealed class QZRLeaderBoardData : IQZRSavePublicDBData
{
    public string NameData = "";
    public QZRIconType IconTypeData;

    /// <summary>The highest completed story level + 1.</summary>
    public int BestLevelData;

    /// <summary>Set by whoever runs the backend; the game never changes it.</summary>
    public bool IsCheater;
}
