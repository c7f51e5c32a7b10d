namespace QZR.Gamelogic;

/// <summary>The length of the main event's boss fight, and its rewards by level and damage.</summary>
internal sealed class QZRMainEventConfig
{
    public float EventTimeScale;

    /// <summary>In seconds of game time.</summary>
    public float Duration;

    public MainEventLevelConfig[] MainEventConfigs = [];
}

/// <summary>The reward tiers of the story levels from MinLevel to MaxLevel, both included.</summary>
internal sealed class MainEventLevelConfig
{
    public int MinLevel;
    public int MaxLevel;
    public MainEventRewardConfig[] MainEventRewardConfigs = [];
}

internal sealed class MainEventRewardConfig
{
    public int DamageRequirement;
    public QZRScoreHelper[] ScoreRewards = [];
}
