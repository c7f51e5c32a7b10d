/*
 * Holds one talent's settings and works out what it gives at a level: GetTalentValue for the
 * special value, GetTalentStat for a stat bonus. In both, level 0 means not won and gives 0.
 */
using System.Text.Json.Serialization;

namespace QZR.Gamelogic;

/// <summary>One talent: bonuses to every hero's stats, a special value that one rule reads, or both.</summary>
internal sealed class TalentConfig
{
    public QZRTalentType TalentType;
    public QZRTalentBgType TalentBgType;
    public string TalentName = "";
    public string DescriptionText = "";
    public string StatText = "";
    public QZRRarityType RarityType;
    public int MaxLevel;
    public float BaseValue;
    public float IncreaseValuePerLevel;
    public QZRUpgradeableStat[]? UpgradeableStats;

    [JsonIgnore]
    public Sprite? TalentSprite;

    /// <summary>
    /// Level 1 gives the base alone: with a base of 10 and an increase of 5, level 3 gives 10 + 5 *
    /// 2 = 20.
    /// </summary>
    public float GetTalentValue(int level) => level == 0 ? 0 : BaseValue + IncreaseValuePerLevel * (level - 1);

    public float GetTalentStat(QZRStatType statType, int level) =>
        level == 0 ? 0 : QZRBaseStat.Find(UpgradeableStats, statType)?.GetFinalStat(level) ?? 0;
}
