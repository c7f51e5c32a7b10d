/*
 * Pays the chest of each completed level that is missing from the saved claims, lowest level
 * first, and saves once at the end. UnclaimedLevels feeds both the claim and the check for waiting
 * chests.
 */
namespace QZR.Gamelogic;

/// <summary>One chest for every completed story level; all that wait are claimed together.</summary>
internal sealed class QZRStageChestManager : QZRLogicManager
{
    private QZRStageChestConfig _config = new();
    private QZRStageChestData _data = new();

    public QZRStageChestManager(Action onComplete) =>
        Load<QZRStageChestConfig, QZRStageChestData>(QZRConfigType.StageChestConfig, (config, data) =>
        {
            _config = config;
            _data = data ?? _data;
            onComplete();
        });

    public void TryClaimStageChest()
    {
        foreach (var level in UnclaimedLevels())
        {
            // A level without a chest entry stops the run, so higher levels stay unclaimed as
            // well.
            if (GetStageChestConfig(level) is not { } chest)
                break;
            // The list can grow during the loop because the iterator counts levels and does not
            // enumerate it.
            _data.StageClaimed.Add(level);
            Game.ScoreManager.RedeemScoreRewards(chest.ScoreRewards);
            Raise(QZREventNames.OnClaimStageChest);
        }

        _data.SaveDBData();
    }

    public StageChestConfig? GetStageChestConfig(int level) =>
        Array.Find(_config.StageChestConfigs, chest => chest.Level == level)
        ?? QZRLookup.Missing<StageChestConfig>($"StageChest Config Not Found, Level : {level}, Fix Firebase Config");

    public bool GetCanClaimAnyStageChest() => UnclaimedLevels().Any();

    private IEnumerable<int> UnclaimedLevels()
    {
        // With 5 levels completed and 1, 2 and 4 claimed, this yields 3 and 5.
        for (var level = 1; level <= Game.SpawnManager.GetMaxLevelCompletedData(); level++)
        {
            if (!_data.StageClaimed.Contains(level))
                yield return level;
        }
    }
}
