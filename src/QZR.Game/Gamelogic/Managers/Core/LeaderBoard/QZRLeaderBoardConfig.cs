namespace QZR.Gamelogic;

/// <summary>The weekly rewards by place.</summary>
internal sealed class QZRLeaderBoardConfig
{
    public LeaderBoardRewardConfig[] LeaderBoardRewardConfig = [];
}

/// <summary>The reward of the places from Min to Max, both included.</summary>
internal sealed class LeaderBoardRewardConfig
{
    public string Description = "";
    public int Min;
    public int Max;
    public QZRScoreHelper[] ScoreRewards = [];
}
