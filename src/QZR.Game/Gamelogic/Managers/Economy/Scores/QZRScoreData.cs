namespace QZR.Gamelogic;

internal sealed class QZRScoreData : IQZRSaveDBData
{
    public Dictionary<QZRScoreType, int> ScoreByType = [];

    /// <summary>Everything ever credited, whatever was spent since.</summary>
    public Dictionary<QZRScoreType, int> TotalScoreByType = [];
}
