/*
 * Prepares a battle in two steps and keeps its totals. Created publishes the instance, loads the
 * level and starts listening; FirstFrame then announces the start, sets reroll cost and coins, and
 * opens the first life circle. The level config that LoadLevel stores is shared by the getters and
 * by FirstFrame, so it has to be loaded first. Destroyed closes what OnStartGame opened in the
 * card manager.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Runs one battle, story or dungeon, from its set-up through one life circle per wave to its single result.</summary>
internal sealed partial class QZRGameManagerComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _heroStatPanel;

    /// <summary>Where the heroes walk after a won wave.</summary>
    internal required SceneObject WinTransform;

    private QZRLevelConfig? _levelConfig;
    private int _levelIndex;
    /// <summary>
    /// Stays at -1 until a first wave has begun.
    /// </summary>
    private int _currentWave = -1;

    public static QZRGameManagerComponent Instance { get => App.Slot<QZRGameManagerComponent>()!; private set => App.SetSlot(value); }

    /// <summary>The battle on the stage; none in the menu, where heroes are shown too.</summary>
    public static QZRGameManagerComponent? Running => App.Slot<QZRGameManagerComponent>() is { IsRunning: true } battle ? battle : null;

    public QZRLevelType LevelType { get; private set; }
    public int TotalSeconds { get; private set; }
    public int TotalMergeHeros { get; set; }
    public int TotalEnemyKilled { get; private set; }
    public float TotalDamageDone { get; set; }

    private int WaveCount => _levelConfig!.WaveConfigs.Length;

    public QZRLevelConfig? GetLevelConfig() => _levelConfig;

    /// <summary>
    /// Gives 0 when no level is loaded or the index lies outside LevelNumbers.
    /// </summary>
    public int GetLevel() => _levelConfig?.LevelNumbers.ElementAtOrDefault(_levelIndex) ?? 0;

    public int GetCurrentWave() => _currentWave;

    /// <summary>
    /// The cast avoids integer division: wave 3 of 12 gives 0.25 rather than 0. WaveCount needs a
    /// loaded level.
    /// </summary>
    public float GetLevelProgress() => (float)_currentWave / WaveCount;

    public void TryChangeStatusDragHandler(bool enableDrag)
    {
        _heroStatPanel.SetActive(enableDrag);
        InvokeEvent(QZREventNames.OnChangeStatusDragHandler, enableDrag);
    }

    protected override void Created()
    {
        Instance = this;
        UnlockGameSpeed();
        SetUpButtons();
        LoadLevel();
        Manager.PoolManager.ReturnAllPoolables();
        Listen(QZREventNames.OnSecondTick, () => TotalSeconds++);
        Listen<CardConfig>(QZREventNames.OnAddSelectedCards, OnAddSelectedCards);
    }

    protected override void FirstFrame()
    {
        InvokeEvent(QZREventNames.OnStartLevel);
        GameManager.CardManager.OnStartGame();
        // Any level of this talent makes the first reroll cost 0.
        var firstIsFree = GameManager.TalentManager.GetTalentLevel(QZRTalentType.DFreeReroll) > 0;
        CurrentRerollCost = firstIsFree ? 0 : GameManager.SpawnManager.GetInitRerollCost();
        // Without a level there are no coins and no life circle, so the start ends here after
        // logging.
        if (_levelConfig is null)
        {
            Manager.CrashManager.LogExceptionHandling("_levelConfig == null, big problem");
            return;
        }

        CurrentCoins = _levelConfig.StartingCoins;
        UpdateBattleButton();
        SetNewLifeCircle();
    }

    // A battle left through the pause panel has no result, and its cards must not count in the menu.
    protected override void Destroyed() => GameManager.CardManager.OnEndGame();

    /// <summary>
    /// Fills the level type, index and config from the story or the dungeon manager. A dungeon
    /// returns early, so only a story level raises OnStartMainLevel and reports its start to
    /// analytics.
    /// </summary>
    private void LoadLevel()
    {
        var (story, dungeon) = (GameManager.SpawnManager, GameManager.DungeonManager);
        LevelType = story.LevelType;
        if (LevelType != QZRLevelType.MainStory)
        {
            _levelIndex = dungeon.GetLevelIndex(LevelType, dungeon.GetDungeonCurrentLevel(LevelType));
            _levelConfig = dungeon.GetDungeonCurrentLevelConfig(LevelType);
            return;
        }

        var level = story.GetCurrentLevel();
        _levelIndex = story.GetLevelIndex(level);
        _levelConfig = story.GetCurrentLevelConfig();
        InvokeEvent(QZREventNames.OnStartMainLevel, level);
        Manager.AnalyticsManager.ReportEvent(QZREventType.qzr_level_started, new() { [QZRDataKeys.qzr_level] = level.ToString() });
    }

    private void UnlockGameSpeed()
    {
        StaticManager.CanChangeGameSpeed = true;
        StaticManager.SetGameSpeedToDefault();
    }

    private void AddTaskProgress(QZRTaskType taskType, int amount) => InvokeEvent(QZREventNames.OnAddTaskProgress, (taskType, amount));
}
