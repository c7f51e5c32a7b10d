/*
 * Holds a hero's fixed data and answers questions that depend on merge or ascension level. Base
 * stats come from HeroStats by merge level, and ascension bonuses are summed separately from
 * HeroAscensions. The sprite and pool-name getters all go through GetMergePoolName, so they share
 * its fallback for levels without a mapping. Only an empty mapping table leaves them without a
 * result: sprites then come back null and pool names as None.
 */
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

    /// <summary>
    /// Left out of the JSON, so it stays null after loading until other code assigns it.
    /// </summary>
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
        // With steps at level 1 for +5 and level 3 for +10 of the same stat, level 2 gives 5 and
        // level 3 gives 15. The order of the steps does not matter, as each is tested by its own
        // level.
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
        // An exact match wins. With mappings for levels 1 and 2, level 3 falls through to the last
        // array entry, so the entry meant for higher levels must stand at the end.
        foreach (var mapping in MergePoolNameMappings)
        {
            if (mapping.MergeLevel == mergeLevel)
                return mapping;
        }

        return MergePoolNameMappings.LastOrDefault() ?? QZRLookup.Missing<QZRMergeLevelToPoolName>(
            $"GetMergePoolName: MergePoolNameMappings is empty for UniqueId = {UniqueId}. Fix it!");
    }

    public Sprite? GetHeroSprite(int mergeLevel) => GetSpriteMapping(mergeLevel)?.Sprite;

    public Sprite? GetHeroShopSprite(int mergeLevel) => GetSpriteMapping(mergeLevel)?.ShopSprite;

    /// <summary>
    /// The fallback runs only when there is no mapping at all; a mapping whose pool name is None is
    /// returned as it is.
    /// </summary>
    public QZRPoolName GetHeroPoolName(int mergeLevel) => GetMergePoolName(mergeLevel)?.HeroPoolName ?? NoPool(
        $"GetHeroPoolName: No mapping found for mergeLevel = {mergeLevel} in UniqueId = {UniqueId}. Returning QZRPoolName.None.");

    public QZRPoolName GetAbilityPoolName(int mergeLevel) => GetMergePoolName(mergeLevel)?.AbilityPoolName ?? NoPool(
        $"GetAbilityPoolName: No mapping found for mergeLevel = {mergeLevel} in UniqueId = {UniqueId}. Returning QZRPoolName.None.");

    /// <summary>
    /// Logs and returns a value, so that it can stand on the right of ?? and the caller gets None
    /// instead of an exception.
    /// </summary>
    private static QZRPoolName NoPool(string message)
    {
        QZRManager.Instance.CrashManager.LogExceptionHandling(message);
        return QZRPoolName.None;
    }

    private QZRMergeLevelToPoolName? GetSpriteMapping(int mergeLevel) =>
        GetMergePoolName(mergeLevel) ?? QZRLookup.Missing<QZRMergeLevelToPoolName>(
            $"GetHeroSprite: No mapping found for mergeLevel = {mergeLevel} in UniqueId = {UniqueId}. Returning null.");
}
