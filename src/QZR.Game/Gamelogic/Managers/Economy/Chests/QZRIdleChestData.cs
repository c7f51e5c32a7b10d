namespace QZR.Gamelogic;

/// <summary>What the idle chest has gathered since the last claim, fractions included.</summary>
internal sealed class QZRIdleChestData : IQZRSaveDBData
{
    public int IdleChestSeconds;
    public float Coins;
    public float Gems;
}
