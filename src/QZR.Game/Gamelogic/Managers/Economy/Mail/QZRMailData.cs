namespace QZR.Gamelogic;

/// <summary>Whether the mail of the stamped day has been claimed.</summary>
internal sealed class QZRMailData : IQZRSaveDBData
{
    public QZRDate DateData;
    public bool ClaimedDaily;
}
