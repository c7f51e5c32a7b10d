namespace QZR.Gamelogic;

/// <summary>The rewards of the 30-day login calendar.</summary>
internal sealed class QZRLoginEventsConfig
{
    public LoginEventConfig[] LoginEventConfigs = [];
}

/// <summary>A day pays its currency or, when that is None, its hero.</summary>
internal sealed class LoginEventConfig
{
    public const int NoHero = -1;

    public int Day;
    public QZRScoreHelper ScoreReward = new();
    public QZRHeroHelper HeroReward = new() { HeroUniqueId = NoHero };
}
