namespace QZR.Gamelogic;

/// <summary>The small chest that every story level leaves behind.</summary>
internal sealed class QZRStageChestConfig
{
    public StageChestConfig[] StageChestConfigs = [];
}

internal sealed class StageChestConfig
{
    public int Level;
    public QZRScoreHelper[] ScoreRewards = [];
}
