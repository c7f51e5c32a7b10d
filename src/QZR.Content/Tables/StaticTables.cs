using QZR.Content.Kit;
using QZR.Gamelogic;

namespace QZR.Content.Tables;

/// <summary>The colours and sprites that stand for rarities, merge levels, categories, talents and heroes.</summary>
internal static class StaticTables
{
    /// <summary>Merging has no ceiling, but the longest battle cannot deal the 256 cards that level 9 would take.</summary>
    public const int HighestMergeLevel = 8;

    // The last colour and its frame serve every level from there on.
    private static readonly uint[] MergeColors = [0x4FCB4A, 0x3E9BF5, 0xA855F0, 0xFFB52E, 0xF0483E, 0x7FE9F5];

    public static QZRStaticManagerComponent Build() => new SceneObject("StaticManager").Add(new QZRStaticManagerComponent
    {
        _rarityColors = Array.ConvertAll(Enum.GetValues<QZRRarityType>(), Rarity),
        _mergeColors = [.. Enumerable.Range(1, HighestMergeLevel).Select(MergeLevel)],
        _categoryTypeHelpers = [Category(QZRCategoryType.Melee), Category(QZRCategoryType.Agility), Category(QZRCategoryType.Magic)],
        _talentBgSprites = [.. QZRExtension.GetAllEnumValuesExcept(QZRTalentBgType.None).Select(TalentBackground)],
        _fillSpriteHelpers =
        [
            Meter(1001, "Knight"),
            Meter(1002, "Archer"),
            Meter(1003, "Mage"),
            Meter(1004, "Priest"),
            Meter(1005, "Ninja"),
            Meter(1006, "Succubus"),
            Meter(1008, "Farmer"),
            Meter(1009, "Paladin"),
            Meter(1010, "Samurai"),
            Meter(1011, "UndeadKing"),
        ],
    });

    // Text takes a lighter shade than the frame, to read on the dark panels.
    private static QZRRarityTypeColor Rarity(QZRRarityType rarity) => new(rarity, rarity.Tint, rarity.TextTint);

    private static QZRMergeColorHelper MergeLevel(int level)
    {
        var look = Math.Min(level, MergeColors.Length);
        return new(level, Color.Hex(MergeColors[look - 1]), Sprites.Get($"Frames/Merge/{look}"), Sprites.Get($"Icons/MergeLevels/{level}"));
    }

    // The colour tints the badge, which is drawn in full colour already.
    private static QZRCategoryTypeHelper Category(QZRCategoryType category) =>
        new(category, Color.White, Sprites.Get($"Icons/Categories/{category}"));

    private static QZRTalentBgTypeHelper TalentBackground(QZRTalentBgType type) => new(type, Sprites.Get($"Frames/Talents/{type}"));

    private static QZRFillSpriteHelper Meter(int heroId, string sprite) => new(heroId, Sprites.Get($"Meters/{sprite}"));
}
