/*
 * Defines the achievements and answers which tier and goal belong to an index. The achievement
 * manager passes the number of tiers claimed as that index.
 */
namespace QZR.Gamelogic;

/// <summary>The achievements, in display order.</summary>
internal sealed class QZRAchievementConfig
{
    public AchievementConfig[] AchievementConfigs = [];
}

/// <summary>One counter that climbs through tiers of rising goals.</summary>
internal sealed class AchievementConfig
{
    public int UniqueId;
    public QZRTaskType TaskType;
    public string Title = "";
    public Achievement[] Achievements = [];

    /// <summary>The number of tiers.</summary>
    public int GetCompletedAmount() => Achievements.Length;

    /// <summary>
    /// Serves as the ceiling for progress. Without tiers the index is -1 and the goal 0.
    /// </summary>
    public int GetLastGoal() => GetAchievementGoal(Achievements.Length - 1);

    public Achievement? GetAchievement(int index) =>
        TierOrLast(index) ?? QZRLookup.Missing<Achievement>($"GetAchievement, Achievement is null, index = {index}, fix it");

    public int GetAchievementGoal(int index) => TierOrLast(index)?.Goal ?? 0;

    /// <summary>
    /// An index past the end falls back to the last tier: with 3 tiers, index 3 gives the one at
    /// index 2. Null only when there are no tiers.
    /// </summary>
    private Achievement? TierOrLast(int index) => Achievements.ElementAtOrDefault(index) ?? Achievements.LastOrDefault();
}

internal sealed class Achievement
{
    public int Goal;
    public QZRScoreHelper ScoreReward = new();
}
