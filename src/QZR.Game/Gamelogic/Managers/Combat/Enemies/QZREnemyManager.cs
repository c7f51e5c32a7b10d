/*
 * Loads the enemy document and answers lookups by pool name and by battlefield cell. The config is
 * set before onComplete runs, so lookups have to wait for that callback. Spawning uses the cell
 * lookup to place the enemies of a wave.
 */
namespace QZR.Gamelogic;

/// <summary>The kinds of enemy, and where on the battlefield they line up.</summary>
internal sealed partial class QZREnemyManager : QZRLogicManager
{
    private QZREnemyConfig _config = null!;

    public QZREnemyManager(Action onComplete) => LoadConfig<QZREnemyConfig>(QZRConfigType.EnemyConfig, config =>
    {
        _config = config;
        onComplete();
    });

    public EnemyConfig? GetEnemyConfig(QZRPoolName poolName) =>
        Array.Find(_config.EnemyConfigs, enemy => enemy.PoolName == poolName)
        ?? QZRLookup.Missing<EnemyConfig>($"EnemyConfig is Null, PoolName = {poolName}, Fix it!");

    /// <summary>
    /// A cell that the config does not list gives (0, 0).
    /// </summary>
    public (float X, float Z) GetContainerToPositions(int containerX, int containerZ) =>
        Array.Find(_config.ContainerToPositions, cell => cell.ContainerX == containerX && cell.ContainerZ == containerZ) is { } found
            ? (found.PositionX, found.PositionZ)
            : (0, 0);
}
