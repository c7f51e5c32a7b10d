/*
 * Compares the lock document with the lock types, the story's level numbers and the sprite files
 * beside the test assembly.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

/// <summary>Every feature opens somewhere in the story, and has the picture that announces it.</summary>
internal sealed class LockRules : RewardRules
{
    protected override void Check()
    {
        var locks = Read<QZRLockConfig>(QZRConfigType.LockConfig).LockConfigs;
        var place = In(QZRConfigType.LockConfig);
        var lastLevel = StoryLevels().Max();
        // Two locks for one type are a fault, as is a type without a lock.
        ExpectOneEach(place, QZRExtension.GetAllEnumValuesExcept(QZRLockType.None), [.. locks.Select(entry => entry.LockType)], "LockType");
        foreach (var entry in locks)
        {
            var picture = Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "Icons", "Unlocks", entry.PanelName + ".svg");
            // A lock above the last story level would never open.
            place.At(entry.LockType).Expect(entry.UnlockLevel <= lastLevel);
            place.At(entry.LockType).Expect(File.Exists(picture), $"a sprite for PanelName {entry.PanelName} in Icons/Unlocks");
        }
    }
}
