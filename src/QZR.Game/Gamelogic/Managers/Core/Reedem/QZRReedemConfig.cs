namespace QZR.Gamelogic;

/// <summary>The codes that players can redeem.</summary>
internal sealed class QZRReedemConfig
{
    public ReedemConfig[] ReedemConfigs = [];
}

internal sealed class ReedemConfig
{
    /// <summary>As a key, stands for the developer code of the settings, which so stays out of the published document.</summary>
    public const string DeveloperCodeKey = "{DeveloperCode}";

    public string ReedemKey = "";
    public QZRScoreHelper[]? ScoreRewards;
    public QZRHeroHelper[]? HeroRewards;

    /// <summary>Not granted by a redeem.</summary>
    public QZRStoreHelper[]? StoreRewards;
}
