/*
 * Registers the task and achievement rows, built by QuestRow, and the level chests and their
 * icons, built by LevelChestWindow.
 */
using QZR.Content.Screens.Menu;

namespace QZR.Content.Templates;

internal sealed partial class PoolCatalogue
{
    partial void AddTaskRows()
    {
        Add(QZRPoolName.TaskPrefab, QuestRow.Task);
        Add(QZRPoolName.AchievementPrefab, QuestRow.Achievement);
    }

    partial void AddChestRows()
    {
        Add(QZRPoolName.LevelChestPrefab, LevelChestWindow.Chest);
        Add(QZRPoolName.LevelChestIcon, LevelChestWindow.Stop);
    }
}
