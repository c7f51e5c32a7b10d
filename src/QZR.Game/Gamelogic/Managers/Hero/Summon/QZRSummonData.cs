namespace QZR.Gamelogic;

internal sealed class QZRSummonData : IQZRSaveDBData
{
    /// <summary>Heroes summoned since the guarantee last restarted.</summary>
    public int GuaranteeAmount;
}
