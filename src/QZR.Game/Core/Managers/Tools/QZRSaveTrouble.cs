using QZR.Gamelogic;
using QZR.Services;

namespace QZR.Core;

/// <summary>What the player is told while their progress is not stored: the cause, whether it mends itself, what is at stake.</summary>
internal sealed record QZRSaveTrouble(StorageTrouble Cause, bool IsKept, bool IsSettingsOnly, string[] AtStake)
{
    // The player's words for what each record holds; a record that is not the player's own is not named.
    private static readonly Dictionary<string, string?> Words = new()
    {
        [nameof(QZRScoreData)] = "coins, gems and keys",
        [nameof(QZRHeroData)] = "heroes and hero copies",
        [nameof(QZRSpawnData)] = "levels won",
        [nameof(QZRSummonData)] = "summons",
        [nameof(QZRTalentData)] = "talents",
        [nameof(QZRDeckData)] = "the formation",
        [nameof(QZRIdleChestData)] = "chests",
        [nameof(QZRLevelChestData)] = "chests",
        [nameof(QZRStageChestData)] = "chests",
        [nameof(QZRMailData)] = "mail",
        [nameof(QZRPlayTimeData)] = "play-time rewards",
        [nameof(QZRLoginEventData)] = "login rewards",
        [nameof(QZRFirstWeekEventData)] = "login rewards",
        [nameof(QZRTaskData)] = "quests",
        [nameof(QZRAchievementData)] = "achievements",
        [nameof(QZRLeaderBoardPersonalData)] = "the ranking",
        [nameof(QZRLeaderBoardData)] = "the ranking",
        [nameof(QZRMainEventData)] = "main-event results",
        [nameof(QZRDungeonData)] = "dungeon progress",
        [nameof(QZRLockData)] = "unlocked features",
        [nameof(QZRReedemData)] = "gift codes",
        [nameof(QZRTutorialData)] = "tutorial steps",
        [nameof(QZROfflineTimeData)] = "idle time",
        [nameof(QZRSettingsData)] = "sound settings",
        [nameof(QZRUserStoreData)] = "store gifts",
        [nameof(QZRPlayerAnalyticData)] = null,
    };

    /// <summary>Null while everything is stored, or kept on this device until the server takes it.</summary>
    public static QZRSaveTrouble? Now()
    {
        if (App.Slot<QZRManager>() is not { } hub)
            return null;
        var (commit, local) = (hub.SaveDBManager?.CommitFailure, hub.SaveManager?.Failure);
        if (commit is null && local is null)
            return null;

        // Progress that waits on this device is safe; then only the settings' files can be at stake.
        var isKept = commit != null && StorageTroubles.IsKept(commit);
        var settingsOnly = commit is null || (isKept && local != null);
        IEnumerable<string> atStake =
            [.. commit is null || isKept ? [] : hub.SaveDBManager!.Unsaved, .. local is null ? [] : hub.SaveManager!.Unsaved];
        string[] words =
            [.. atStake.Select(name => Words.TryGetValue(name, out var word) ? word : "other progress").OfType<string>().Distinct()];
        return new QZRSaveTrouble(StorageTroubles.Classify(settingsOnly ? local! : commit!), isKept && local is null, settingsOnly, words);
    }

    /// <summary>One line, such as "Your progress is not being saved: the disk is full".</summary>
    public string Headline => IsKept
        ? "The server cannot be reached"
        : $"Your {(IsSettingsOnly ? "settings are" : "progress is")} not being saved{Cause switch
        {
            StorageTrouble.DiskFull => ": the disk is full",
            StorageTrouble.NotWritable => ": the game's folder cannot be written to",
            StorageTrouble.Unreachable => ": the server cannot be reached",
            StorageTrouble.Refused => ": the server refuses it",
            _ => "",
        }}";

    /// <summary>Whether it mends itself, in a few words.</summary>
    public string Advice => IsKept
        ? "Kept here until the server is back."
        : Cause switch
        {
            StorageTrouble.DiskFull => "Free some space: it saves by itself.",
            StorageTrouble.NotWritable => "It saves by itself once it can write.",
            StorageTrouble.Unreachable => "It saves by itself once it is back.",
            StorageTrouble.Refused => "This does not mend itself.",
            _ => "It tries again every few seconds.",
        };

    /// <summary>What the player can do, and whether the game mends it by itself.</summary>
    public string Remedy => IsKept
        ? "Your progress is kept on this computer, and sent by itself once the server is back."
        : Cause switch
        {
            StorageTrouble.DiskFull => "Free some space on the disk, and the game saves again by itself.",
            StorageTrouble.NotWritable => $"Let the game write to {QZRManager.Platform.Folder.Root}, and it saves again by itself.",
            StorageTrouble.Unreachable => "The game saves again by itself once the server is back.",
            StorageTrouble.Refused => "This does not mend itself: the server's reason is in the game's log.",
            _ => "The game tries again every few seconds.",
        };

    /// <summary>What quitting now would lose, in a sentence.</summary>
    public string Losses => AtStake.Length == 0
        ? "Nothing would be lost."
        : $"If you quit now, you lose what changed since the last save: {InWords(AtStake)}.";

    private static string InWords(string[] items) => items.Length == 1 ? items[0] : $"{string.Join(", ", items[..^1])} and {items[^1]}";

    public bool LosesSomethingOnQuit => AtStake.Length > 0;
}
