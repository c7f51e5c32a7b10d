/*
 * Loads the code list and the player's redeemed codes, then checks a typed code against both; a
 * match pays out, is recorded and is saved.
 */
namespace QZR.Gamelogic;

/// <summary>Turns typed codes into rewards, each once per player.</summary>
internal sealed class QZRReedemManager : QZRLogicManager
{
    private QZRReedemConfig _config = new();
    private QZRReedemData _data = new();

    public QZRReedemManager(Action onComplete) =>
        Load<QZRReedemConfig, QZRReedemData>(QZRConfigType.ReedemConfig, (config, data) =>
        {
            _config = config;
            _data = data ?? _data;
            onComplete();
        });

    public bool GetIsContain(string code) => _data.ReedemKeys.Contains(code);

    public bool TryReedemReward(string code)
    {
        // Codes match exactly, case included.
        if (GetIsContain(code) || Array.Find(_config.ReedemConfigs, entry => CodeOf(entry) == code) is not { } reward)
            return false;
        Game.ScoreManager.RedeemScoreRewards(reward.ScoreRewards);
        Game.HeroManager.RedeemHeroRewards(reward.HeroRewards);
        // The event carries one hero, the first in the list; null or empty rewards raise none.
        if (reward.HeroRewards is [var firstHero, ..])
            Raise(QZREventNames.OnAddHero, firstHero);
        // Records the typed code, not the entry's key, so that the check above finds it again for
        // the developer entry too.
        _data.ReedemKeys.Add(code);
        Raise(QZREventNames.OnReedemKey);
        _data.SaveDBData();
        return true;
    }

    private static string CodeOf(ReedemConfig entry) =>
        entry.ReedemKey == ReedemConfig.DeveloperCodeKey ? QZRManager.Platform.Settings.DeveloperCode : entry.ReedemKey;
}
