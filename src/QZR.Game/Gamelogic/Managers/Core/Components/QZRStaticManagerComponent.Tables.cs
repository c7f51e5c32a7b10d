/*
 * Answers lookups of colors, sprites and stat labels by key. The table getters go through Find,
 * the merge ones by way of FindMerge, which walks the rows until a key matches and otherwise hands
 * a message to QZRLookup.Missing. A null coming back from there becomes the getter's own fallback:
 * black, white or null. Stat labels come from a switch instead, with an empty text as the miss.
 */
namespace QZR.Gamelogic;

internal sealed partial class QZRStaticManagerComponent
{
    /// <summary>
    /// Rows may stand in any order, since lookups compare keys and not positions; of two rows with
    /// the same key the first one wins.
    /// </summary>
    internal required QZRRarityTypeColor[] _rarityColors;
    internal required QZRMergeColorHelper[] _mergeColors;
    internal required QZRCategoryTypeHelper[] _categoryTypeHelpers;
    internal required QZRTalentBgTypeHelper[] _talentBgSprites;
    internal required QZRFillSpriteHelper[] _fillSpriteHelpers;

    public (Color Frame, Color Text) GetColorByRarityType(QZRRarityType rarityType)
    {
        var found = Find(
            _rarityColors, row => row.RarityType, rarityType, "GetColorByRarityType, Not Found RarityTypeColor for {0}, fix it");
        return found is null ? (Color.Black, Color.Black) : (found.RarityColor, found.RarityTextColor);
    }

    /// <summary>
    /// There is no clamping to the highest row: with rows for levels 1 to 3, level 4 is reported as
    /// missing and, when no row comes back, gives black.
    /// </summary>
    public Color GetMergeColorMaterial(int mergeLevel) =>
        FindMerge(mergeLevel, "GetMergeColorMaterial, Not Found mergeLevel for {0}, fix it")?.Color ?? Color.Black;

    public Sprite? GetMergeLevelSprite(int mergeLevel) =>
        FindMerge(mergeLevel, "GetMergeLevelSprite, Not Found mergeLevel for {0}, fix it")?.MergeLevelSprite;

    public Sprite? GetMergeLevelFrameSprite(int mergeLevel) =>
        FindMerge(mergeLevel, "GetMergeLevelFrameSprite, Not Found mergeLevel for {0}, fix it")?.FrameSprite;

    public (Sprite? Sprite, Color Color) GetCategoryHelper(QZRCategoryType categoryType)
    {
        var found = Find(
            _categoryTypeHelpers, row => row.CategoryType, categoryType, "GetCategoryHelper, Not Found categoryType for {0}, fix it");
        return found is null ? (null, Color.White) : (found.Sprite, found.Color);
    }

    public Sprite? GetTalentBgSprite(QZRTalentBgType talentBgType) =>
        Find(_talentBgSprites, row => row.TalentBgType, talentBgType, "GetTalentBgSprite, Not Found TalentBgType for {0}, fix it")?.Sprite;

    public Sprite? GetFillSprite(int uniqueId) =>
        Find(_fillSpriteHelpers, row => row.uniqueId, uniqueId, "GetFillSprite, Not Found fillSprite for {0}, fix it")?.Sprite;

    public string GetStatText(QZRStatType statType)
    {
        // The empty text marks a stat without a label, so a label must not be empty itself or the
        // check below reports it.
        var text = statType switch
        {
            QZRStatType.AttackDamage => "ATK Damage",
            QZRStatType.Health => "Health",
            QZRStatType.MovementSpeed => "Movement Speed",
            QZRStatType.AttackSpeed => "ATK Speed",
            QZRStatType.AttackRange => "ATK Range",
            QZRStatType.CritDamage => "Crit Damage",
            QZRStatType.CritChance => "Crit Rate",
            QZRStatType.StartingStamina => "Starting Stamina",
            QZRStatType.StaminaPerHit or QZRStatType.UltimateStaminaPerHit => "Stamina Per Hit",
            QZRStatType.Heal => "Heal",
            QZRStatType.UltimateHeal => "Ultimate Heal",
            QZRStatType.UltimateStaminaPerDamageTaken => "Ultimate Stamina Per Damage Taken",
            QZRStatType.IncreaseUltimateSize => "Increase Ultimate Size",
            QZRStatType.IncreaseUltimateSummonAmount => "Increase Ultimate Summon Amount",
            QZRStatType.DamageReduction => "Damage Reduction",
            _ => "",
        };
        if (text == "")
            Manager.CrashManager.LogExceptionHandling($"Try GetStatText, Not Found QZRStatType for {statType}, fix it");
        return text;
    }

    /// <param name="whenMissing">The report, with {0} for the key.</param>
    private static TRow? Find<TRow, TKey>(TRow[] table, Func<TRow, TKey> keyOf, TKey key, string whenMissing) where TRow : class
    {
        foreach (var row in table)
        {
            // The default comparer lets one method serve enum and int keys alike; == would not
            // compile on an unconstrained TKey.
            if (EqualityComparer<TKey>.Default.Equals(keyOf(row), key))
                return row;
        }

        // The message is formatted only on a miss, so a hit builds no string. It passes through
        // string.Format, so a literal brace in it must be doubled.
        return QZRLookup.Missing<TRow>(string.Format(whenMissing, key));
    }

    /// <summary>
    /// Each merge getter searches anew, so a level without a row is reported once per getter
    /// called.
    /// </summary>
    private QZRMergeColorHelper? FindMerge(int mergeLevel, string whenMissing) =>
        Find(_mergeColors, row => row.MergeLevel, mergeLevel, whenMissing);
}
