using QZR.Services;

namespace QZR.Core;

/// <summary>
/// What the player is told while their progress is not stored: the causes, the first first, whether it mends itself, what is at stake.
/// </summary>
internal sealed record QZRSaveTrouble(StorageTrouble[] Causes, bool IsKept, bool IsSettingsOnly, string[] AtStake)
{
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
            [.. atStake.Select(QZRTroubleWords.Progress).OfType<string>().Distinct()];

        // The files' trouble first where only they are at stake; the server's is named too, as it keeps the progress away.
        Exception?[] failures = settingsOnly ? [local, commit] : [commit, local];
        StorageTrouble[] causes = [.. failures.OfType<Exception>().SelectMany(StorageTroubles.All).Distinct()];
        return new QZRSaveTrouble(causes, isKept && local is null, settingsOnly, words);
    }

    public string Headline => QZRTroubleWords.Headline(this);

    public string Advice => QZRTroubleWords.Advice(this);

    public string Remedy => QZRTroubleWords.Remedy(this);

    public string Losses => QZRTroubleWords.Losses(this);

    public bool LosesSomethingOnQuit => AtStake.Length > 0;
}
