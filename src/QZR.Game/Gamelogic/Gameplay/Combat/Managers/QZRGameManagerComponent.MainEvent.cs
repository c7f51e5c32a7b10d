/*
 * Summons the main event's boss as an active enemy under the next id, or gives null when it has no
 * config, and settles the win once the event is over.
 */
namespace QZR.Gamelogic.Gameplay;

// The boss fight that some won levels hold before their victory.
internal sealed partial class QZRGameManagerComponent
{
    public QZREnemyPrefabComponent? MainEventSummonBoss()
    {
        var enemies = GameManager.EnemyManager;
        var spawnConfig = new QZREnemySpawnConfig
        {
            PoolName = QZRPoolName.MainEventBossPrefab,
            ContainerX = 5,
            ContainerZ = 5,
            Levels = [1],
        };
        return enemies.GetEnemyConfig(spawnConfig.PoolName) is { } enemyConfig
            ? AddActiveEnemy(enemies.SpawnEnemy(_enemyUniqueId, enemyConfig, spawnConfig, levelIndex: 0))
            : null;
    }

    private void OnMainEventCompleted()
    {
        OnWinLevelMethod();
        // The save forced by WinLevel ran as the event began, before this reward was paid.
        Manager.SaveDBManager.ForceCommitPendingSaves();
    }
}
