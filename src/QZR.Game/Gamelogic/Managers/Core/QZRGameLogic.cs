/*
 * Builds the managers in two phases and reports when the last one has loaded. LoadManager starts a
 * routine that creates a first group in batches, one frame apart, without waiting for a batch to
 * load before it starts the next. Each manager gets the same callback, which counts it as loaded,
 * and the routine polls that count once a frame. Only when the whole first group is in does it
 * create the second, and after that one the caller's callback runs.
 */
namespace QZR.Gamelogic;

/// <summary>The game hub: owns the managers of the player's progress, and creates them during the loading screen.</summary>
internal sealed class QZRGameLogic : IQZRBaseManager
{
    /// <summary>
    /// These fields are null until the routine below assigns them, and an assigned manager may
    /// still be loading; only the completion callback marks them as ready.
    /// </summary>
    public QZRPlayerAnalyticsManager PlayerAnalyticsManager = null!;
    public QZRSettingsManager SettingsManager = null!;
    public QZRLockManager LockManager = null!;
    public QZRReedemManager ReedemManager = null!;
    public QZRScoreManager ScoreManager = null!;

    /// <summary>The store is closed, so start-up leaves this empty.</summary>
    public QZRStoreManager? StoreManager;
    public QZRIdleChestManager IdleChestManager = null!;
    public QZRLoginEventManager LoginEventManager = null!;
    public QZRFirstWeekEventManager FirstWeekEventManager = null!;
    public QZRLevelChestManager LevelChestManager = null!;
    public QZRStageChestManager StageChestManager = null!;
    public QZRPlayTimeManager PlayTimeManager = null!;
    public QZRMailManager MailManager = null!;
    public QZRHeroManager HeroManager = null!;
    public QZRAbilityManager AbilityManager = null!;
    public QZRSummonManager SummonManager = null!;
    public QZRTalentManager TalentManager = null!;
    public QZRDeckManager DeckManager = null!;
    public QZREnemyManager EnemyManager = null!;
    public QZRSpawnManager SpawnManager = null!;
    public QZRDungeonManager DungeonManager = null!;
    public QZRCardManager CardManager = null!;
    public QZRTaskManager TaskManager = null!;
    public QZRAchievementManager AchievementManager = null!;
    public QZRTutorialManager TutorialManager = null!;
    public QZRLeaderBoardManager LeaderBoardManager = null!;
    public QZRMainEventManager MainEventManager = null!;

    /// <summary>
    /// The first hub built takes the slot; a later one leaves it alone.
    /// </summary>
    public QZRGameLogic() => Instance ??= this;

    public static QZRGameLogic Instance { get => App.Slot<QZRGameLogic>()!; private set => App.SetSlot(value); }

    public void LoadManager(Action? onComplete) => QZRZirnManagerObject.Instance.StartRoutine(InitializeManagersAsync(onComplete));

    /// <summary>Nothing times out here: the loading screen's watchdog ends a start-up that a manager holds up.</summary>
    private IEnumerable<Wait> InitializeManagersAsync(Action? onComplete)
    {
        var initializedManagers = 0;
        // Each count must equal the managers created in its phase: too high and the wait never
        // ends, too low and loading moves on early. Here four batches of five make 20.
        var numManagers = 20;

        SettingsManager = new(Loaded);
        LockManager = new(Loaded);
        ScoreManager = new(Loaded);
        PlayerAnalyticsManager = new(Loaded);
        EnemyManager = new(Loaded);
        yield return Wait.NextFrame;

        AchievementManager = new(Loaded);
        TalentManager = new(Loaded);
        AbilityManager = new(Loaded);
        SummonManager = new(Loaded);
        TaskManager = new(Loaded);
        yield return Wait.NextFrame;

        SpawnManager = new(Loaded);
        CardManager = new(Loaded);
        StageChestManager = new(Loaded);
        LoginEventManager = new(Loaded);
        PlayTimeManager = new(Loaded);
        yield return Wait.NextFrame;

        FirstWeekEventManager = new(Loaded);
        LevelChestManager = new(Loaded);
        MailManager = new(Loaded);
        DeckManager = new(Loaded);
        ReedemManager = new(Loaded);
        while (initializedManagers < numManagers)
            yield return Wait.NextFrame;

        // These use the managers above while they load: keys, the highest level, task progress.
        initializedManagers = 0;
        numManagers = 6;
        TutorialManager = new(Loaded);
        DungeonManager = new(Loaded);
        HeroManager = new(Loaded);
        IdleChestManager = new(Loaded);
        // Must be assigned before the main event manager, which calls it from its own load
        // callback.
        LeaderBoardManager = new(Loaded);
        MainEventManager = new(Loaded);
        while (initializedManagers < numManagers)
            yield return Wait.NextFrame;

        onComplete?.Invoke();

        // Managers must call this exactly once: a second call would stand in for a manager that is
        // still loading.
        void Loaded() => initializedManagers++;
    }
}
