using System.Runtime.CompilerServices;

namespace QZR.Gamelogic;

internal sealed partial class QZRStaticManagerComponent
{
    internal required QZRRarityTypeColor[] _rarityColors;
    internal required QZRMergeColorHelper[] _mergeColors;
    internal required QZRCategoryTypeHelper[] _categoryTypeHelpers;
    internal required QZRTalentBgTypeHelper[] _talentBgSprites;
    internal required QZRFillSpriteHelper[] _fillSpriteHelpers;

    public (Color Frame, Color Text) GetColorByRarityType(QZRRarityType rarityType) =>
        Find(_rarityColors, row => row.RarityType, rarityType, "RarityTypeColor") is { } found
            ? (found.RarityColor, found.RarityTextColor)
            : (Color.Black, Color.Black);

    public Color GetMergeColorMaterial(int mergeLevel) =>
        Find(_mergeColors, row => row.MergeLevel, mergeLevel, "mergeLevel")?.Color ?? Color.Black;

    public Sprite? GetMergeLevelSprite(int mergeLevel) =>
        Find(_mergeColors, row => row.MergeLevel, mergeLevel, "mergeLevel")?.MergeLevelSprite;

    public Sprite? GetMergeLevelFrameSprite(int mergeLevel) =>
        Find(_mergeColors, row => row.MergeLevel, mergeLevel, "mergeLevel")?.FrameSprite;

    public (Sprite? Sprite, Color Color) GetCategoryHelper(QZRCategoryType categoryType) =>
        Find(_categoryTypeHelpers, row => row.CategoryType, categoryType, "categoryType") is { } found
            ? (found.Sprite, found.Color)
            : (null, Color.White);

    public Sprite? GetTalentBgSprite(QZRTalentBgType talentBgType) =>
        Find(_talentBgSprites, row => row.TalentBgType, talentBgType, "TalentBgType")?.Sprite;

    public Sprite? GetFillSprite(int uniqueId) => Find(_fillSpriteHelpers, row => row.uniqueId, uniqueId, "fillSprite")?.Sprite;

    public string GetStatText(QZRStatType statType)
    {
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

    private static TRow? Find<TRow, TKey>(
        TRow[] table, Func<TRow, TKey> keyOf, TKey key, string what, [CallerMemberName] string lookup = "")
        where TRow : class
    {
        foreach (var row in table)
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(row), key))
                return row;
        }

        Manager.CrashManager.LogExceptionHandling($"{lookup}, Not Found {what} for {key}, fix it");
        return null;
    }
}
