namespace QZR.Gamelogic;

/// <summary>An amount of one currency, as a reward or a price.</summary>
internal sealed class QZRScoreHelper
{
    public QZRScoreType ScoreType;
    public int ScoreAmount;
}
