namespace QZR.Gamelogic;

/// <summary>One hero that a summon brought.</summary>
internal sealed record QZRSummonedHeroDetail(int UniqueId, int Amount);
