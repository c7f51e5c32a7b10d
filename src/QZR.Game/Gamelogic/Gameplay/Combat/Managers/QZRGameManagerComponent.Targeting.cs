/*
 * Picks targets for both sides of a battle and spreads out arriving ninjas. The public searches
 * pass a unit table, a direction and a filter to Find, which makes one pass and returns null when
 * nothing qualifies. Nothing is cached, so each call measures from the units' current positions.
 */
namespace QZR.Gamelogic.Gameplay;

// Who attacks whom. Of equally good targets, the one registered first is taken.
internal sealed partial class QZRGameManagerComponent
{
    /// <summary>
    /// The nearest search starts from this distance, so a unit 10000 or more away is not found.
    /// </summary>
    private const float Horizon = 10000;
    /// <summary>
    /// Measured to either side: from X 2, an enemy at X 2.05 is in the lane and one at X 2.2 is
    /// not.
    /// </summary>
    private const float LaneWidth = 0.1f;

    private readonly float[] _ninjaOffsetsX = [0, 1.5f, -1.5f, 3, -3];
    private int _ninjaIndex;

    public QZREnemyPrefabComponent? FindClosestEnemy(Vector3 point) =>
        Find(ActiveEnemies, point, farthest: false, static (enemy, _) => enemy.Owner.IsActive);

    public QZRHeroPrefabComponent? FindClosestHero(Vector3 point) =>
        Find(ActiveHeros, point, farthest: false, static (hero, _) => CanBeTargeted(hero));

    public QZRHeroPrefabComponent? FindFarthestHero(Vector3 point) =>
        Find(ActiveHeros, point, farthest: true, static (hero, _) => CanBeTargeted(hero));

    /// <summary>Prefers the enemies straight ahead of the point.</summary>
    public QZREnemyPrefabComponent? FindFarthestEnemy(Vector3 point) => ActiveEnemies.Values.Any(enemy => IsInLane(enemy, point))
        ? Find(ActiveEnemies, point, farthest: true, IsInLane)
        : Find(ActiveEnemies, point, farthest: true, static (_, _) => true);

    /// <summary>Keeps the ninjas of one fight from landing on one spot.</summary>
    public float GetNinjaOffsetX() => _ninjaIndex < _ninjaOffsetsX.Length ? _ninjaOffsetsX[_ninjaIndex++] : App.Current.Random.Range(-3, 3);

    private static bool CanBeTargeted(QZRHeroPrefabComponent hero) => hero.Owner.IsActive && hero.GetIsAlive() && !hero.GetIsStealth();

    private static bool IsInLane(QZREnemyPrefabComponent enemy, Vector3 point) =>
        enemy.Owner.IsActive && MathF.Abs(enemy.Owner.Position.X - point.X) < LaneWidth;

    private static T? Find<T>(OrderedDictionary<string, T> units, Vector3 point, bool farthest, Func<T, Vector3, bool> counts)
        where T : Component
    {
        T? best = null;
        var bestDistance = farthest ? 0 : Horizon;
        foreach (var (_, unit) in units)
        {
            var distance = Vector3.Distance(point, unit.Owner.Position);
            // The strict comparison keeps the earlier unit on a tie. The filter runs only for a
            // unit that would beat the best so far.
            if ((farthest ? distance > bestDistance : distance < bestDistance) && counts(unit, point))
                (best, bestDistance) = (unit, distance);
        }

        return best;
    }
}
