/*
 * Pairs the pool name of each enemy with the method that designs it, for Cast to wrap in a Lazy
 * and build on demand.
 */
namespace QZR.Content.Models;

internal static partial class Cast
{
    /// <summary>
    /// Names come out in this order, after the heroes. A pool listed twice would throw when Cast is
    /// first used, as its dictionary rejects duplicate keys.
    /// </summary>
    private static IEnumerable<(QZRPoolName Name, Func<FigureDesign> Design)> Enemies() =>
    [
        (QZRPoolName.LavamanPrefab, Lavaman.Design),
        (QZRPoolName.BugPrefab, Vermin.Beetle),
        (QZRPoolName.KnightEnemyPrefab, BlackKnight.Design),
        (QZRPoolName.ScorpionPrefab, Vermin.Scorpion),
        (QZRPoolName.SkeletonMeleePrefab, Skeletons.Raider),
        (QZRPoolName.SpiderPrefab, Vermin.Spider),
        (QZRPoolName.SkeletonRangePrefab, Skeletons.Warlock),
        (QZRPoolName.ArcherEnemyPrefab, Goblin.Design),
        (QZRPoolName.CactusBossPrefab, Cactus.Design),
        (QZRPoolName.DragonBossPrefab, Dragon.Design),
        (QZRPoolName.SnakeBabyPrefab, Serpents.Baby),
        (QZRPoolName.SnakeBossPrefab, Serpents.Queen),
        (QZRPoolName.DungeonBossPrefab, Minotaur.Design),
        (QZRPoolName.MainEventBossPrefab, Mimic.Design),
    ];
}
