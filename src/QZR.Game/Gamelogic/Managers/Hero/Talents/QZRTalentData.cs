namespace QZR.Gamelogic;

internal sealed class QZRTalentData : IQZRSaveDBData
{
    public int DrawAmount;

    /// <summary>Levels; a talent without an entry has level 0.</summary>
    public Dictionary<QZRTalentType, int> TalentDatas = [];
}
