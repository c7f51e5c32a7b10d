namespace QZR.Gamelogic;

/// <summary>The damage of a player's last main-event fight on one level, public to all players.</summary>
internal sealed class QZRMainEventData : IQZRSavePublicDBData
{
    public int TotalDamage;
}
