/*
 * Counts progress towards achievements and pays their tiers. Task events reach AddProgress through
 * OnAddAchievementProgress, and SetAchievementProgress stores, announces and saves the new count.
 * Claiming is a separate step: TryClaimReward compares the count with the goal of the next tier
 * and moves CompletionAmount on. That number is both the tiers claimed and the index of the next
 * one, so progress and claims share one record per achievement.
 */
namespace QZR.Gamelogic;

/// <summary>The lifelong goals: one counter each, with a reward for every tier that it reaches.</summary>
internal sealed class QZRAchievementManager : QZRLogicManager
{
    private AchievementConfig[] _achievements = [];
    private QZRAchievementData _data = new();

    public QZRAchievementManager(Action onComplete) =>
        Load<QZRAchievementConfig, QZRAchievementData>(QZRConfigType.AchievementConfig, (config, data) =>
        {
            _achievements = config.AchievementConfigs;
            // A player without a save keeps the empty record made with the field.
            _data = data ?? _data;
            // Listening starts only once the config and data are in place, because the handler
            // reads both.
            Listen(QZREventNames.OnAddTaskProgress, OnAddAchievementProgress);
            onComplete();
        });

    public void OnAddAchievementProgress(object? payload)
    {
        // A payload of any other shape is ignored.
        if (payload is (QZRTaskType taskType, int amount))
            AddProgress(taskType, amount);
    }

    public void AddProgress(QZRTaskType taskType, int amount)
    {
        // The sequence is evaluated lazily, but it walks the config array, so adding records to
        // the dictionary inside the loop does not disturb it.
        foreach (var achievement in Unfinished(taskType))
        {
            var progress = GetAchievementData(achievement.UniqueId) is { } record
                ? int.CreateSaturating(Math.Min((long)record.ProgressData + amount, achievement.GetLastGoal()))
                : amount;
            SetAchievementProgress(achievement.UniqueId, progress);
        }
    }

    /// <summary>
    /// Sets an absolute count, where AddProgress adds to it. Every unfinished achievement of the
    /// type gets the same number; those with all tiers claimed are left alone.
    /// </summary>
    public void SetAchievementProgress(QZRTaskType taskType, int progress)
    {
        foreach (var achievement in Unfinished(taskType))
            SetAchievementProgress(achievement.UniqueId, progress);
    }

    public void SetAchievementProgress(int uniqueId, int progress)
    {
        // Leaves an existing record as it is, so the tiers already claimed survive and the lookup
        // below finds an entry.
        _data.AchievementDatas.TryAdd(uniqueId, new AchievementData());
        _data.AchievementDatas[uniqueId].ProgressData = progress;
        Raise(QZREventNames.OnUpdateTaskProgress, uniqueId);
        _data.SaveDBData();
    }

    public void TryClaimReward(int uniqueId) => TryClaimReward(GetAchievementData(uniqueId), GetAchievementConfig(uniqueId));

    /// <summary>Pays every tier that has been reached.</summary>
    public void TryClaimReward(AchievementData? achievementData, AchievementConfig? achievementConfig)
    {
        if (achievementData is null || achievementConfig is null)
            return;
        if (GetIsCompletedAchievement(achievementData, achievementConfig))
        {
            Report("achievementData.CompletionAmount >= achievementConfig.GetCompletedAmount(), The Button Should Be Disable!");
            return;
        }

        // Each pass raises CompletionAmount, so the next test is against the following tier. With
        // goals 10, 50 and 100 and a progress of 60, two tiers are paid and the loop stops at 100.
        while (GetCanClaimAchievement(achievementData, achievementConfig))
        {
            var tier = achievementConfig.GetAchievement(achievementData.CompletionAmount++)!;
            Game.ScoreManager.ChangeScoreByAmount(tier.ScoreReward);
        }

        Raise(QZREventNames.OnClaimAchievement, achievementConfig.UniqueId);
        _data.SaveDBData();
    }

    public void TryClaimAllRewards()
    {
        // Enumerable.Reverse yields a reversed sequence and leaves the array in display order.
        foreach (var achievement in Enumerable.Reverse(_achievements).Where(CanClaim))
            TryClaimReward(GetAchievementData(achievement.UniqueId), achievement);
        Raise(QZREventNames.OnTryClaimAllAchievements);
    }

    /// <summary>Null before the achievement's first progress.</summary>
    public AchievementData? GetAchievementData(int uniqueId) => _data.AchievementDatas.GetValueOrDefault(uniqueId);

    public AchievementConfig? GetAchievementConfig(int uniqueId) =>
        Array.Find(_achievements, achievement => achievement.UniqueId == uniqueId)
        ?? QZRLookup.Missing<AchievementConfig>($"Achievement Config Not Found, UniqueId : {uniqueId}, Fix Firebase Config");

    public AchievementConfig[] GetAchievementConfigs() => _achievements;

    public bool GetCanClaimAchievement(AchievementData? achievementData, int uniqueId) =>
        GetCanClaimAchievement(achievementData, GetAchievementConfig(uniqueId));

    /// <summary>
    /// The test for completion must come before the goal. Past the last tier GetAchievementGoal
    /// still returns the last goal, so without that test a finished achievement would stay
    /// claimable and the loop in TryClaimReward would not end.
    /// </summary>
    public bool GetCanClaimAchievement(AchievementData? achievementData, AchievementConfig? achievementConfig) =>
        achievementData is not null && achievementConfig is not null
        && !GetIsCompletedAchievement(achievementData, achievementConfig)
        && achievementData.ProgressData >= achievementConfig.GetAchievementGoal(achievementData.CompletionAmount);

    public bool GetCanClaimAnyAchievement() => Array.Exists(_achievements, CanClaim);

    /// <summary>
    /// A missing record compares as false, so an achievement without progress counts as unfinished
    /// and can receive its first.
    /// </summary>
    public bool GetIsCompletedAchievement(AchievementData? achievementData, AchievementConfig achievementConfig) =>
        achievementData?.CompletionAmount >= achievementConfig.GetCompletedAmount();

    private bool CanClaim(AchievementConfig achievement) => GetCanClaimAchievement(GetAchievementData(achievement.UniqueId), achievement);

    private IEnumerable<AchievementConfig> Unfinished(QZRTaskType taskType) =>
        _achievements.Where(entry => entry.TaskType == taskType && !GetIsCompletedAchievement(GetAchievementData(entry.UniqueId), entry));
}
