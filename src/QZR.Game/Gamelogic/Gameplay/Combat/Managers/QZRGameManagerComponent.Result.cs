/*
 * Settles the battle once. WinLevel and LoseLevel both pass through TryEndBattle, which admits
 * only the first call, and then branch by level type. A won level with a main event puts its
 * reward off until that event calls back. The branches pay what is due, announce the result with
 * the reward, and report tasks and analytics.
 */
namespace QZR.Gamelogic.Gameplay;

// Winning and losing: rewards, progress and reports.
internal sealed partial class QZRGameManagerComponent
{
    /// <summary>
    /// The one level type handled apart here; a level of another type is settled as part of the
    /// story.
    /// </summary>
    private const QZRLevelType Dungeon = QZRLevelType.BronzeDungeon;

    /// <summary>The battle is won or lost, and nothing that happens afterwards can change that.</summary>
    public bool HasResult { get; private set; }

    private void WinLevel()
    {
        if (!TryEndBattle())
            return;
        if (LevelType == Dungeon)
            WinDungeonLevel();
        else if (_levelConfig!.EnableMainEvent)
            QZRMainEventManagerComponent.Instance.StartMainEvent(OnMainEventCompleted);
        else
            OnWinLevelMethod();
        Manager.SaveDBManager.ForceCommitPendingSaves();
    }

    private void WinDungeonLevel()
    {
        var dungeon = GameManager.DungeonManager;
        // Read before the progress moves on, because the reward index and the analytics below are
        // for the level just won.
        var level = dungeon.GetDungeonCurrentLevel(Dungeon);
        dungeon.SetDungeonData(Dungeon, level + 1);
        var index = dungeon.GetLevelIndex(Dungeon, level);
        var reward = new Dictionary<QZRScoreType, int>();
        if (index < 0 || index >= _levelConfig!.ScoreAmounts.Length)
        {
            // The level has nothing to pay, but the player still needs the panel that leads back to the menu.
            InvokeEvent(QZREventNames.OnWinLevel, reward);
            return;
        }

        reward[_levelConfig.ScoreType] = _levelConfig.ScoreAmounts[index];
        Pay(reward);
        // A win costs one key, while LoseDungeonLevel leaves the keys alone.
        GameManager.ScoreManager.ChangeScoreByAmount(QZRScoreType.BronzeKey, -1);
        AddBattleTaskProgress();
        InvokeEvent(QZREventNames.OnWinLevel, reward);
        GameManager.PlayerAnalyticsManager.AddCompletedDungeonAnalytic(Dungeon, level);
    }

    private void OnWinLevelMethod()
    {
        var story = GameManager.SpawnManager;
        // Fetched before the win and the highest level are recorded, so the reward belongs to the
        // story as it stood during the fight. Keep this order.
        var reward = story.GetLevelReward();
        Pay(reward);
        InvokeEvent(QZREventNames.OnWinLevel, reward);
        story.AddWin();

        var level = story.GetCurrentLevel();
        InvokeEvent(QZREventNames.OnWinMainLevel, level);
        story.SetMaxLevel(level);
        AddBattleTaskProgress();
        AddTaskProgress(QZRTaskType.ClearLevel, 1);
        GameManager.AchievementManager.SetAchievementProgress(QZRTaskType.UseXRerollsSignalSection, _totalRerolls);
        GameManager.PlayerAnalyticsManager.AddCompletedLevelAnalytic(level, _totalRerolls);
    }

    private void LoseLevel()
    {
        if (!TryEndBattle())
            return;
        GameManager.SpawnManager.AddLose();
        if (LevelType == Dungeon)
            LoseDungeonLevel();
        else
            LoseMainLevel();
        Manager.SaveDBManager.ForceCommitPendingSaves();
    }

    private void LoseDungeonLevel()
    {
        // Nothing is paid, but listeners still receive a dictionary, as they do for the other
        // results.
        InvokeEvent(QZREventNames.OnLoseLevel, new Dictionary<QZRScoreType, int>());
        AddBattleTaskProgress();
        GameManager.PlayerAnalyticsManager.AddDungeonFailAnalytic(Dungeon, GameManager.DungeonManager.GetDungeonCurrentLevel(Dungeon));
    }

    private void LoseMainLevel()
    {
        var level = GameManager.SpawnManager.GetCurrentLevel();
        // A lost level pays by how far the battle got.
        var reward = GameManager.SpawnManager.GetLoseLevelReward(GetLevelProgress());
        Pay(reward);
        InvokeEvent(QZREventNames.OnLoseLevel, reward);
        AddBattleTaskProgress();
        GameManager.AchievementManager.SetAchievementProgress(QZRTaskType.UseXRerollsSignalSection, _totalRerolls);
        GameManager.PlayerAnalyticsManager.AddLevelFail(level, _currentWave, _totalRerolls);
        InvokeEvent(QZREventNames.OnLoseMainLevel, level);
    }

    private bool TryEndBattle()
    {
        // Units can still die after the result, as when an arrow in flight fells the last hero
        // after the last enemy. Whichever end came first stands.
        if (HasResult)
            return false;
        HasResult = true;
        _heroStatPanel.SetActive(false);
        return true;
    }

    private void Pay(Dictionary<QZRScoreType, int> reward)
    {
        foreach (var (scoreType, amount) in reward)
            GameManager.ScoreManager.ChangeScoreByAmount(scoreType, amount);
    }

    /// <summary>
    /// Adds the totals of the whole battle, so it may run only once per battle; a second call would
    /// count the same kills, damage and merges again.
    /// </summary>
    private void AddBattleTaskProgress()
    {
        AddTaskProgress(QZRTaskType.KillEnemies, TotalEnemyKilled);
        // The cast drops the fraction: 1250.9 damage counts as 1250.
        AddTaskProgress(QZRTaskType.DealDamage, (int)TotalDamageDone);
        AddTaskProgress(QZRTaskType.MergeHeros, TotalMergeHeros);
    }
}
