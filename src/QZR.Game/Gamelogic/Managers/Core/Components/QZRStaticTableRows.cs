/*
 * Rows of the static lookup tables, each joining the key that a search compares to the colors or
 * sprites returned for it.
 */
namespace QZR.Gamelogic;

internal sealed record QZRRarityTypeColor(QZRRarityType RarityType, Color RarityColor, Color RarityTextColor);

/// <summary>
/// MergeLevel is matched exactly, so every level in use needs a row.
/// </summary>
internal sealed record QZRMergeColorHelper(int MergeLevel, Color Color, Sprite FrameSprite, Sprite MergeLevelSprite);

internal sealed record QZRCategoryTypeHelper(QZRCategoryType CategoryType, Color Color, Sprite Sprite);

internal sealed record QZRTalentBgTypeHelper(QZRTalentBgType TalentBgType, Sprite Sprite);

/// <summary>The fill of one hero's damage meter.</summary>
internal sealed record QZRFillSpriteHelper(int uniqueId, Sprite Sprite);
