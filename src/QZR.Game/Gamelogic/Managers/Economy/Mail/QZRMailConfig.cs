namespace QZR.Gamelogic;

/// <summary>The mail of each day of the month.</summary>
internal sealed class QZRMailConfig
{
    public DailyMailConfig[] DailyMailConfigs = [];
}

internal sealed class DailyMailConfig
{
    public int Day;
    public string Title = "";
    public QZRScoreHelper ScoreReward = new();
}
