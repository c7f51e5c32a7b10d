namespace QZR.Gamelogic;

/// <summary>A hero's stat, which grows with the merge level.</summary>
internal sealed class QZRHeroStat : QZRBaseStat
{
    /// <summary>A fraction of the base value per step: 0.5 is +50 %.</summary>
    public float IncreasePercentagePerMerge;

    public float GetFinalStat(int mergeLevel)
    {
        // Levels 4 and 5 take many cards to reach, so they count for more than one step each.
        var steps = mergeLevel switch
        {
            4 => 5,
            5 => 11,
            _ => mergeLevel - 1,
        };
        return BaseStat * (steps * IncreasePercentagePerMerge + 1);
    }
}
