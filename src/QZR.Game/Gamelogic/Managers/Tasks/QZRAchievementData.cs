namespace QZR.Gamelogic;

/// <summary>The player's progress by achievement id; an achievement has no entry before its first progress.</summary>
internal sealed class QZRAchievementData : IQZRSaveDBData
{
    public Dictionary<int, AchievementData> AchievementDatas = [];
}

internal sealed class AchievementData
{
    public int ProgressData;

    /// <summary>The tiers claimed, and so the index of the next one.</summary>
    public int CompletionAmount;
}
