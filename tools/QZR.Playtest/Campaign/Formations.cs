using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Campaign;

/// <summary>The line-ups that can be made of some heroes, and the one that a player would pick.</summary>
internal static class Formations
{
    public const int Size = 5;

    // What a board holds late in a battle; a larger line-up leaves heroes on the strip.
    private const int MostCells = 12;

    public static HeroConfig[] Collectable(QZRHeroManager heroes) =>
        [.. heroes.GetHeroConfigs().Where(hero => hero.RarityType != QZRRarityType.None)];

    public static IEnumerable<HeroConfig[]> All(HeroConfig[] heroes) => Enumerable.Range(0, 1 << heroes.Length)
        .Where(mask => BitOperations.PopCount((uint)mask) == Size)
        .Select(mask => heroes.Where((_, index) => (mask >> index & 1) == 1).ToArray());

    /// <summary>The strongest owned heroes that fit on the board together.</summary>
    public static HeroConfig[] Best(QZRHeroManager heroes)
    {
        var strengths = Collectable(heroes)
            .Where(hero => heroes.GetHeroData(hero.UniqueId) != null)
            .ToDictionary(hero => hero, hero => Recruit.StrengthOf(hero, 1, heroes.GetHeroData(hero.UniqueId)!.AscensionLevelData));
        return All([.. strengths.Keys])
            .Where(formation => formation.Sum(hero => Footprints.Offsets(hero.HeroContainerType).Count()) <= MostCells)
            .MaxBy(formation => formation.Sum(hero => strengths[hero]))!;
    }
}
