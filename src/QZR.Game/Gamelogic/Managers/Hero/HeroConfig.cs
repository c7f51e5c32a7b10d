using System.Text.Json.Serialization;

namespace QZR.Gamelogic;

/// <summary>The definition of one hero.</summary>
internal sealed class HeroConfig
{
    public int UniqueId;
    public string HeroName = "";
    public string DamageMeterColor = "";
    public QZRSoundName[] SoundNames = [];
    public QZRSoundName UltimateSoundName;
    public QZRCategoryType CategoryType;
    public QZRHeroClassType HeroClassType;
    public QZRRarityType RarityType;
    public QZRHeroContainerType HeroContainerType;
    public int UnlockLevel;
    public QZRCardType HeroSpecialCardType;
    public QZRMergeLevelToPoolName[] MergePoolNameMappings = [];
    public QZRPoolName UltimateAbilityPoolName;
    public float UltimateMultiplier;
    public string HeroSpriteName = "";

    [JsonIgnore]
    public Sprite? HeroSprite;

    [JsonIgnore]
    public Sprite? AbilitySprite;

    public QZRHeroStat[] HeroStats = [];
    public QZRHeroAscension[] HeroAscensions = [];

    /// <summary>The stat at a merge level, before ascension, talents and cards.</summary>
    public float GetFinalStat(QZRStatType statType, int mergeLevel) => QZRBaseStat.Find(HeroStats, statType)?.GetFinalStat(mergeLevel) ?? 0;

    /// <summary>The bonuses of every step up to and including the level.</summary>
    public float GetAscensionStat(QZRStatType statType, int ascensionLevel)
    {
        var total = 0f;
        foreach (var step in HeroAscensions)
        {
            foreach (var stat in step.AscensionStats ?? [])
            {
                if (step.AscensionLevel <= ascensionLevel && stat.StatType == statType)
                    total += stat.BaseStat;
            }
        }

        return total;
    }

    /// <summary>A merge level without a look of its own wears the last one.</summary>
    public QZRMergeLevelToPoolName? GetMergePoolName(int mergeLevel)
    {
        if (MergePoolNameMappings is not [.., var last])
        {
            Report($"GetMergePoolName: MergePoolNameMappings is empty for UniqueId = {UniqueId}. Fix it!");
            return null;
        }

        foreach (var mapping in MergePoolNameMappings)
        {
            if (mapping.MergeLevel == mergeLevel)
                return mapping;
        }

        return last;
    }

    public Sprite? GetHeroSprite(int mergeLevel) => MappingOrReport(mergeLevel, nameof(GetHeroSprite), "null")?.Sprite;

    public Sprite? GetHeroShopSprite(int mergeLevel) => MappingOrReport(mergeLevel, nameof(GetHeroSprite), "null")?.ShopSprite;

    public QZRPoolName GetHeroPoolName(int mergeLevel) =>
        MappingOrReport(mergeLevel, nameof(GetHeroPoolName), "QZRPoolName.None")?.HeroPoolName ?? QZRPoolName.None;

    public QZRPoolName GetAbilityPoolName(int mergeLevel) =>
        MappingOrReport(mergeLevel, nameof(GetAbilityPoolName), "QZRPoolName.None")?.AbilityPoolName ?? QZRPoolName.None;

    private static void Report(string message) => QZRManager.Instance.CrashManager.LogExceptionHandling(message);

    private QZRMergeLevelToPoolName? MappingOrReport(int mergeLevel, string lookup, string fallback)
    {
        var mapping = GetMergePoolName(mergeLevel);
        if (mapping == null)
            Report($"{lookup}: No mapping found for mergeLevel = {mergeLevel} in UniqueId = {UniqueId}. Returning {fallback}.");
        return mapping;
    }
}
