/*
 * Decides which story chests can be claimed by comparing a chest's level with the highest
 * completed level and with the saved list of claimed ones. A claim records the level, pays the
 * scores and the optional hero, raises events and saves. The queries read the same state without
 * changing it.
 */
namespace QZR.Gamelogic;

/// <summary>The chests along the story, each claimable once its level has been completed.</summary>
internal sealed class QZRLevelChestManager : QZRLogicManager
{
    private LevelChestConfig[] _chests = [];
    private QZRLevelChestData _data = new();

    public QZRLevelChestManager(Action onComplete) =>
        Load<QZRLevelChestConfig, QZRLevelChestData>(QZRConfigType.LevelChest, (config, data) =>
        {
            _chests = config.LevelChestConfigs;
            _data = data ?? _data;
            onComplete();
        });

    /// <summary>
    /// Read anew at each use, so a newly completed level counts without an event.
    /// </summary>
    private static int MaxLevelCompleted => Game.SpawnManager.GetMaxLevelCompletedData();

    public void TryClaimChest(int level)
    {
        // A level without a chest is reported by the lookup and ends the claim.
        if (GetLevelChestConfig(level) is not { } chest || !GetCanClaimChest(level))
            return;
        // Recorded before the payout, so that listeners to its events already see the chest as
        // claimed.
        _data.LevelClaimed.Add(level);
        Game.ScoreManager.RedeemScoreRewards(chest.ScoreRewards);
        if (chest.HeroReward is { } hero)
        {
            Game.HeroManager.AddHeroAmount(hero.HeroUniqueId, hero.Amount);
            Raise(QZREventNames.OnAddHero, hero);
        }

        Raise(QZREventNames.OnClaimLevelChest);
        _data.SaveDBData();
    }

    public LevelChestConfig? GetLevelChestConfig(int level) =>
        Array.Find(_chests, chest => chest.Level == level)
        ?? QZRLookup.Missing<LevelChestConfig>($"GetLevelChestConfig, LevelChestConfig is Null, level = {level}, Fix it!");

    public LevelChestConfig[] GetLevelChestConfigs() => _chests;

    public bool GetCanClaimChest(int level) => MaxLevelCompleted >= level && !GetClaimedChest(level);

    public bool GetClaimedChest(int level) => _data.LevelClaimed.Contains(level);

    public bool GetCanClaimAnyChest() => Array.Exists(_chests, CanClaim);

    /// <summary>-1 while the player has reached no chest.</summary>
    public int GetLastClaimableOrClaimedChestIndex() => Array.FindLastIndex(_chests, chest => chest.Level <= MaxLevelCompleted);

    /// <summary>Where the list of chests scrolls to; with nothing to claim, the last chest claimed.</summary>
    public int GetFirstClaimableChestIndex()
    {
        var index = Array.FindIndex(_chests, CanClaim);
        // With chests in ascending order of level and nothing to claim, the chests reached are the
        // ones claimed, so three claims give index 2. Without a claim the list starts at 0.
        return index >= 0 ? index : Math.Max(0, _data.LevelClaimed.Count - 1);
    }

    private bool CanClaim(LevelChestConfig chest) => GetCanClaimChest(chest.Level);
}
