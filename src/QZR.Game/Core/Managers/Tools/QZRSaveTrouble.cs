using QZR.Gamelogic;
using QZR.Services;

namespace QZR.Core;

/// <summary>
/// What the player is told while their progress is not stored: the causes, the first first, whether it mends itself, what is at stake.
/// </summary>
internal sealed record QZRSaveTrouble(StorageTrouble[] Causes, bool IsKept, bool IsSettingsOnly, string[] AtStake)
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

    /// <summary>The player's words for what a record holds, such as "coins, gems and keys"; null for one that is not theirs.</summary>
    public static string? Progress(string recordName) => Words.TryGetValue(recordName, out var words) ? words : "other progress";

    public StorageTrouble Cause => Causes is [var first, ..] ? first : StorageTrouble.Unknown;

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

        // The files' trouble first where only they are at stake; the server's is named too, as it keeps the progress away.
        Exception?[] failures = settingsOnly ? [local, commit] : [commit, local];
        StorageTrouble[] causes = [.. failures.OfType<Exception>().SelectMany(StorageTroubles.All).Distinct()];
        return new QZRSaveTrouble(causes, isKept && local is null, settingsOnly, words);
    }

    /// <summary>One line, such as "Your progress is not being saved: the disk is full".</summary>
    public string Headline => IsKept
        ? Cause == StorageTrouble.Untrusted ? "The server is not the one the settings trust" : "The server cannot be reached"
        : $"Your {(IsSettingsOnly ? "settings are" : "progress is")} not being saved{(Named is "" ? "" : ": " + Named)}";

    /// <summary>Whether it mends itself, in a few words.</summary>
    public string Advice => IsKept
        ? Cause == StorageTrouble.Untrusted ? "Kept here until it is." : "Kept here until the server is back."
        : QZRTroubleWords.Advice(Cause);

    /// <summary>What the player can do, and whether the game mends it by itself.</summary>
    public string Remedy => IsKept && Cause != StorageTrouble.Untrusted
        ? "Your progress is kept on this computer, and sent by itself once the server is back."
        : string.Join(" ", (Causes.Length == 0 ? [StorageTrouble.Unknown] : Causes).Select(QZRTroubleWords.Remedy));

    private string Named => InWords([.. Causes.Select(QZRTroubleWords.Named).Where(words => words != "")]);

    /// <summary>What quitting now would lose, in a sentence.</summary>
    public string Losses => AtStake.Length == 0
        ? "Nothing would be lost."
        : $"If you quit now, you lose what changed since the last save: {InWords(AtStake)}.";

    private static string InWords(string[] items) => items.Length switch
    {
        0 => "",
        1 => items[0],
        _ => $"{string.Join(", ", items[..^1])} and {items[^1]}",
    };

    public bool LosesSomethingOnQuit => AtStake.Length > 0;
}
