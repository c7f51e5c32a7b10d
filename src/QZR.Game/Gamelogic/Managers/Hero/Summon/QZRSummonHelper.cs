namespace QZR.Gamelogic;

/// <summary>A drawn rarity, and how many heroes to draw from it.</summary>
internal sealed record QZRSummonHelper(QZRRarityType RarityType, int Amount);
