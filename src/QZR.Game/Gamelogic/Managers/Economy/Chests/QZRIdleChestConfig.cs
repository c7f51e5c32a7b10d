/*
 * Turns seconds into a reward at a rate that rises evenly with the level.
 */
namespace QZR.Gamelogic;

/// <summary>How fast the idle chest fills and how long it keeps filling.</summary>
internal sealed class QZRIdleChestConfig
{
    public int MaxIdleChestSeconds;
    public QZRIdleScoreReward[] IdleScoreRewards = [];

    public float GetTotalScoreReward(QZRScoreType scoreType, int seconds, int level)
    {
        var rate = Array.Find(IdleScoreRewards, reward => reward.ScoreType == scoreType)
            ?? QZRLookup.Missing<QZRIdleScoreReward>($"GetTotalScoreReward, idleScoreReward is Null, scoreType = {scoreType}, Fix it!");
        // The base rate belongs to level 1. With a base of 0.5 and 0.1 per level, 10 seconds at
        // level 3 give (0.5 + 0.1 * 2) * 10 = 7. A type without a rate gives 0.
        return rate is null ? 0 : (rate.BasePerSecond + rate.IncreasePerLevel * (level - 1)) * seconds;
    }
}

internal sealed class QZRIdleScoreReward
{
    public QZRScoreType ScoreType;
    public float BasePerSecond;
    public float IncreasePerLevel;
}
