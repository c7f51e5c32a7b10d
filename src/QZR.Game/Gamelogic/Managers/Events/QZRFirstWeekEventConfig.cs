namespace QZR.Gamelogic;

/// <summary>The rewards of a new player's first seven days.</summary>
internal sealed class QZRFirstWeekEventConfig
{
    public FirstWeekDayConfig[] FirstWeekDayConfigs = [];
}

internal sealed class FirstWeekDayConfig
{
    public int Day;
    public QZRScoreHelper[] ScoreRewards = [];
}
