/*
 * Takes enemies from their pools and sets them up on the battlefield. The overload for waves turns
 * a cell into a position and a level index into an enemy level, then calls the other one. That one
 * also serves callers that already know position and level.
 */
using QZR.Gamelogic.Gameplay;

namespace QZR.Gamelogic;

internal sealed partial class QZREnemyManager
{
    /// <summary>An enemy of a wave, on its cell. A list of levels that is too short repeats its last entry.</summary>
    public QZREnemyPrefabComponent? SpawnEnemy(
        int enemyUniqueId, EnemyConfig enemyConfig, QZREnemySpawnConfig enemySpawnConfig, int levelIndex)
    {
        var position = GetContainerToPositions(enemySpawnConfig.ContainerX, enemySpawnConfig.ContainerZ);
        // With Levels of 3 and 5, index 1 gives 5, and so does index 4; an empty list gives level
        // 1.
        var level = enemySpawnConfig.Levels.Length > 0 ? enemySpawnConfig.Levels.ClampedAt(levelIndex) : 1;
        return SpawnEnemy(enemyUniqueId, enemyConfig, position, level);
    }

    public QZREnemyPrefabComponent? SpawnEnemy(int enemyUniqueId, EnemyConfig enemyConfig, (float X, float Z) position, int level)
    {
        var enemyInstantiated = enemyConfig.PoolName.Take<QZREnemyPrefabComponent>();
        // Skipped when the pool yields nothing, which the return below then passes to
        // QZRLookup.Missing.
        enemyInstantiated?.SetEnemy(enemyUniqueId, position, enemyConfig, level);
        return enemyInstantiated ?? QZRLookup.Missing<QZREnemyPrefabComponent>(
            $"Try SpawnEnemy, but enemyInstantiated is null, PoolName = {enemyConfig.PoolName}, Fix it!");
    }
}
