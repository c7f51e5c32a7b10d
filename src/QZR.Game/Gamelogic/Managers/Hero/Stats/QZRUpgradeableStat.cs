namespace QZR.Gamelogic;

/// <summary>A talent's stat bonus, which grows by a plain amount per level.</summary>
internal sealed class QZRUpgradeableStat : QZRBaseStat
{
    public float IncreasePerLevel;

    public float GetFinalStat(int level) => BaseStat + IncreasePerLevel * (level - 1);
}
