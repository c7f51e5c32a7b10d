namespace QZR.Gamelogic;

/// <summary>The levels whose stage chest has been claimed.</summary>
internal sealed class QZRStageChestData : IQZRSaveDBData
{
    public List<int> StageClaimed = [];
}
