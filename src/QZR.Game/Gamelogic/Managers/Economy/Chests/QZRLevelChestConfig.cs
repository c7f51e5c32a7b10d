namespace QZR.Gamelogic;

/// <summary>The chests along the story, in display order.</summary>
internal sealed class QZRLevelChestConfig
{
    public LevelChestConfig[] LevelChestConfigs = [];
}

internal sealed class LevelChestConfig
{
    public QZRChestType ChestType;
    public int Level;
    public QZRScoreHelper[] ScoreRewards = [];
    public QZRHeroHelper? HeroReward;
}
