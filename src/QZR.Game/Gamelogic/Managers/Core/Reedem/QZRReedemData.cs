namespace QZR.Gamelogic;

/// <summary>The codes that the player has redeemed, in order.</summary>
internal sealed class QZRReedemData : IQZRSaveDBData
{
    public List<string> ReedemKeys = [];
}
