namespace QZR.Gamelogic;

/// <summary>One ascension step; its bonuses last from that level on.</summary>
internal sealed class QZRHeroAscension
{
    public int AscensionLevel;
    public string Description = "";
    public QZRBaseStat[]? AscensionStats;
}
