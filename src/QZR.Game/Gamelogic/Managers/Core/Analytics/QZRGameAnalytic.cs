/*
 * Collects results per level, in one list for the story and one for dungeons, beside counters for
 * tasks and the tutorial. The Add methods fetch a level's entry through StoryEntry or
 * DungeonEntry, which append it on first use, and then change it in place. Saving is left to
 * QZRPlayerAnalyticsManager, which holds this object inside its data.
 */
namespace QZR.Gamelogic;

/// <summary>The player's wins, losses and sweeps, level by level.</summary>
internal sealed class QZRGameAnalytic
{
    public List<QZRLevelAnalytic> LevelAnalytics = [];
    public List<QZRDungeonAnalytic> DungeonAnalytics = [];
    public QZRTaskAnalytic TaskAnalytic = new();
    public QZRTutorialAnalytic TutorialAnalytic = new();

    /// <summary>Answers whether this is the level's first win.</summary>
    public bool AddCompletedLevelAnalytic(int level)
    {
        var entry = StoryEntry(level);
        // Read before the flag is set, since afterwards a first win would look like a repeat.
        var isFirstWin = !entry.CompletedLevel;
        entry.CompletedLevel = true;
        return isFirstWin;
    }

    public void AddFail(int level, int waveNumber) => StoryEntry(level).FailWaveNumber.Add(waveNumber);

    public void AddCompletedDungeonAnalytic(int level) => DungeonEntry(level).CompletedLevel = true;

    public void AddDungeonFail(int level) => DungeonEntry(level).Fails++;

    /// <summary>
    /// A level first seen through a sweep starts as completed; an existing entry keeps its flag and
    /// its fails.
    /// </summary>
    public void AddDungeonSweep(int level) => DungeonEntry(level, completedWhenNew: true).Sweep++;

    /// <summary>
    /// Find before Append keeps one entry per level, so a win after two losses lands in the entry
    /// that lists them.
    /// </summary>
    private QZRLevelAnalytic StoryEntry(int level) =>
        LevelAnalytics.Find(entry => entry.Level == level) ?? Append(LevelAnalytics, new() { Level = level });

    private QZRDungeonAnalytic DungeonEntry(int level, bool completedWhenNew = false) =>
        DungeonAnalytics.Find(entry => entry.Level == level)
        ?? Append(DungeonAnalytics, new() { Level = level, CompletedLevel = completedWhenNew });

    /// <summary>
    /// Hands the entry back so that the lookups above can add and return it in one expression.
    /// </summary>
    private static T Append<T>(List<T> entries, T entry)
    {
        entries.Add(entry);
        return entry;
    }
}

internal sealed class QZRLevelAnalytic
{
    public int Level;

    /// <summary>The wave index of every loss, in order.</summary>
    public List<int> FailWaveNumber = [];

    public bool CompletedLevel;
}

internal sealed class QZRDungeonAnalytic
{
    public int Level;
    public int Fails;
    public bool CompletedLevel;

    /// <summary>One per sweep, whatever its number of keys.</summary>
    public int Sweep;
}

internal sealed class QZRTaskAnalytic
{
    public int CompletedDailyTasksCounter;
}

internal sealed class QZRTutorialAnalytic
{
    /// <summary>
    /// The number of days played when the tutorial ended, not a date.
    /// </summary>
    public int TutorialCompletedDays;
    public int TutorialProgress;
}
