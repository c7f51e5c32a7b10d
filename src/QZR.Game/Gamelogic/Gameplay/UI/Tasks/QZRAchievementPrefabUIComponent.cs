/*
 * Draws an achievement at the tier the player is working on. SetAchievementPrefab stores the
 * config, has SetRow draw the row and wire its button, then subscribes to the events that lead
 * back to UpdateUI.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One achievement's row: its next tier, and a star for every tier claimed.</summary>
internal sealed class QZRAchievementPrefabUIComponent : QZRQuestRowUIComponent
{
    internal required SceneObject[] _progressStars;

    private AchievementData? _achievementData;
    private AchievementConfig? _achievementConfig;

    public override bool CanClaim => Achievements.GetCanClaimAchievement(_achievementData, _achievementConfig);

    public override bool IsCompleted =>
        _achievementConfig is not null && Achievements.GetIsCompletedAchievement(_achievementData, _achievementConfig);

    private static QZRAchievementManager Achievements => QZRGameLogic.Instance.AchievementManager;

    public void SetAchievementPrefab(AchievementConfig? config)
    {
        // Must be set before SetRow, which calls UpdateUI, and that relies on a config being
        // there.
        _achievementConfig = config;
        if (config is null)
            return;
        SetRow(config.Title);
        UpdateOn(QZREventNames.OnUpdateTaskProgress, config.UniqueId);
        UpdateOn(QZREventNames.OnClaimAchievement, config.UniqueId);
        // This event is not filtered by id, so each bound row redraws.
        Listen(QZREventNames.OnTryClaimAllAchievements, UpdateUI);
    }

    protected override void Claim() => Achievements.TryClaimReward(_achievementConfig!.UniqueId);

    protected override void UpdateUI()
    {
        var achievement = _achievementConfig!;
        // Refreshed before ShowProgress, which reads CanClaim and IsCompleted, and both depend on
        // this field.
        _achievementData = Achievements.GetAchievementData(achievement.UniqueId);
        var claimedTiers = _achievementData?.CompletionAmount ?? 0;
        // The number of claimed tiers also selects the next one: with 2 claimed, GetAchievement(2)
        // gives the reward and the first two stars are lit.
        achievement.GetAchievement(claimedTiers)?.ScoreReward.ShowOn(_scoreTypeRewardImage, _scoreTypeRewardText);
        ShowProgress(_achievementData?.ProgressData, achievement.GetAchievementGoal(claimedTiers));
        for (var i = 0; i < _progressStars.Length; i++)
            _progressStars[i].SetActive(i < claimedTiers);
    }
}
