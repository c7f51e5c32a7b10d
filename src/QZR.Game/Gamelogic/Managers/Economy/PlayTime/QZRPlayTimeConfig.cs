namespace QZR.Gamelogic;

/// <summary>The daily play-time milestones, in ascending order of seconds.</summary>
internal sealed class QZRPlayTimeConfig
{
    public PlayTimeConfig[] PlayTimeConfigs = [];
}

internal sealed class PlayTimeConfig
{
    /// <summary>The seconds of play that open the milestone; also its identifier.</summary>
    public int MileStoneSeconds;

    public QZRScoreType ScoreType;

    /// <summary>By story level, from level 1; later levels get the last entry.</summary>
    public int[]? Amounts;

    public int GetRewardAmount(int level) => Amounts?.ClampedAt(level - 1) ?? 0;
}
