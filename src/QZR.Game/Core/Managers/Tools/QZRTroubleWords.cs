using QZR.Gamelogic;
using QZR.Services;

namespace QZR.Core;

// The switches below name every kind of trouble, so that a new kind without words does not build; a number that names no kind
// never occurs.
#pragma warning disable CS8524

/// <summary>
/// Every text that a fault shows the player, in each place that shows one: the small window of a launch that cannot start, the
/// panels on which start-up stops, the sign-in panel, the notice that progress is not being saved and the question on quitting. Each
/// says what is wrong and what to do; what the system said itself goes to the log only. A new kind of trouble gets its words in
/// every switch below, which the compiler names.
/// </summary>
internal static class QZRTroubleWords
{
    /// <summary>What the words may name: the data folder, the backend's address and the certificate file that the settings trust.</summary>
    public sealed record Where(string Folder, string Server, string? CertificateFile)
    {
        /// <summary>Those of the running game.</summary>
        public static Where Here => new(Platform.Folder.Root, Platform.Backend.Address, Platform.Backend.CertificateFile);

        private static Platform Platform => QZRManager.Platform;

        public string Log => Path.Combine(Folder, "crashes.jsonl");
    }

    /// <summary>A fault told in two parts: what is wrong, and what to do.</summary>
    public sealed record Told(string What, string ToDo)
    {
        public override string ToString() => $"{What} {ToDo}";
    }

    /// <summary>
    /// A text of these words as a label shows it: the names in it that come from outside, such as folders and addresses, can hold
    /// nothing that the label reads as a tag, so that the label need not be plain and fits its text as every other does.
    /// </summary>
    public static string Shown(string text) => text.Replace('<', '\u2039');

    // ---- The small window of a launch that cannot start ----

    public const string CannotStartTitle = "Cannot start";

    public const string AlreadyRunningTitle = "Already running";

    public const string AlreadyRunning = "QZR is already running on this data folder. Its window has been brought to the front.";

    /// <summary>Why the data folder cannot be opened, and what to do.</summary>
    public static Told AtLaunch(ServiceException failure, string folder)
    {
        var told = AtStart(failure, new Where(folder, "", null)) ?? Unnamed(failure, new Where(folder, "", null));
        return new(Shown(told.What), Shown(told.ToDo));
    }

    // ---- The panels on which start-up stops ----

    /// <summary>Above the words of <see cref="AtStart(Exception?, Where)"/> on the panel.</summary>
    public const string StartUpLead = "Something stopped the game from starting:";

    /// <summary>Why the game cannot start, and what to do; null for a failure whose own text says it, or for none.</summary>
    public static Told? AtStart(Exception? failure) => failure is null ? null : AtStart(failure, Where.Here);

    public static Told? AtStart(Exception failure, Where where)
    {
        var parts = StorageTroubles.All(failure).Select(trouble => AtStart(trouble, failure, where)).OfType<Part>().ToList();
        if (parts.Count == 0)
            return null;

        // One "start the game again" for all the causes that it follows.
        var again = parts.Where(part => part.Again).Select(part => part.ToDo).ToList();
        IEnumerable<string> first = again.Count == 0 ? [] : [$"{string.Join(". ", again)}, and start the game again."];
        string[] toDo = [.. first, .. parts.Where(part => !part.Again).Select(part => part.ToDo)];
        return new(string.Join(" ", parts.Select(part => part.What)), string.Join(" ", toDo));
    }

    /// <param name="Again">What to do is followed by "and start the game again"; otherwise it is whole sentences.</param>
    private sealed record Part(string What, string ToDo, bool Again = true);

    private static Part? AtStart(StorageTrouble trouble, Exception failure, Where where)
    {
        var (folder, server) = (where.Folder, where.Server);
        return trouble switch
        {
            StorageTrouble.DiskFull => new($"The disk that holds the game's folder {folder} is full.", "Free some space"),
            StorageTrouble.NotWritable => new($"The game cannot write to its folder {folder}.",
                "Let it write there (check its permissions, and that its disk is not read-only)"),
            StorageTrouble.Unreachable => new($"The server {server} cannot be reached.", "Check the connection"),
            StorageTrouble.ServerFailing => new($"The server {server} answers, but the game's service there is not working: it may be "
                + "down for upkeep, or something in front of it turns the game away.", "Wait a while (if it lasts, tell its host)"),
            StorageTrouble.Refused => new($"The server {server} refuses what the game asks of it.",
                $"Its reason is in the game's log, {where.Log}: tell the server's host.", Again: false),
            StorageTrouble.Untrusted => new(Untrusted(where), TrustIt(where)),
            StorageTrouble.Damaged => Damaged(Find<DamagedFileException>(failure)?.File, where),
            StorageTrouble.CertificateFile => CertificateFile(Find<CertificateFileException>(failure), where),
            StorageTrouble.DiskFault => new($"The disk that holds the game's folder {folder} fails to write.", "Check the disk"),
            StorageTrouble.Unknown => null,
        };
    }

    /// <summary>A backend that has not answered its first call in time.</summary>
    public static string NoAnswer(float seconds) =>
        $"The backend {Where.Here.Server} did not answer within {seconds:0} seconds. Check the connection, and start the game again.";

    /// <summary>
    /// What the start-up panel says of a failure with no cause that the game can name. A failure of the game's own, with no cause
    /// beneath, says it in its own words; any other's are the system's, and stay in the log.
    /// </summary>
    public static Told Unnamed(Exception failure, Where where) =>
        (failure is AggregateException { InnerExceptions: [var only] } ? only : failure) is ServiceException { InnerException: null } own
        ? new(own.Message, "Start the game again once that is mended.")
        : new("Something went wrong that the game cannot put a name to.",
            $"Start the game again. Should it happen again, the game's log, {where.Log}, says what it was.");

    public const string NoConnectionTitle = "No connection";

    /// <summary>The watchdog's panel, when start-up is held up for long and nothing has named why.</summary>
    public const string NoConnection = "The game cannot reach its server. Check your connection and start it again.";

    // ---- The sign-in panel ----

    public const string SignInFailedTitle = "Sign-in failed";

    private const string Closing = "Nothing has been changed. The game closes in a few seconds.";

    public const string SignInFailed = "Your account could not be opened. " + Closing;

    /// <summary>Why the folder's stored account could not be opened, and what to do; null where the game cannot tell.</summary>
    public static string? SignIn(Exception? failure, bool withStoredCredentials) =>
        SignInWords(failure, withStoredCredentials) is { } words ? Shown(words) : null;

    private static string? SignInWords(Exception? failure, bool withStoredCredentials)
    {
        var server = Where.Here.Server;
        if (withStoredCredentials && Find<UnknownAccountException>(failure) is { } unknown)
        {
            return unknown.HoldsNoAccount
                ? $"This folder's account, and the records that the folder keeps for it, belong to another backend than {server}. "
                    + $"Start the game with that backend, or with another data folder for a new account. {Closing}"
                : $"The backend {server} holds no account of this folder: its host may have removed it, or it was made on another "
                    + "backend. Start the game with the backend on which it was made, or with another data folder for a new account. "
                    + Closing;
        }

        if (withStoredCredentials && failure is not null && StorageTroubles.Classify(failure) == StorageTrouble.Refused)
        {
            return $"The backend {server} does not take this folder's account: its host may have removed it, it may have been made "
                + "on another backend, or the folder's sign-in record has been changed. Start the game with the backend on which it "
                + $"was made, or with another data folder for a new account. {Closing}";
        }

        return AtStart(failure)?.ToString();
    }

    /// <summary>Why the folder's sign-in record cannot be read or written, and what to do.</summary>
    public static string SignInRecord(Exception failure)
    {
        var where = Where.Here;
        return Shown(AtStart(failure, where)?.ToString()
            ?? $"The sign-in record in {Path.Combine(where.Folder, "credentials")} cannot be used, so the folder's account cannot be "
                + "opened. Put back a copy of the folder from a backup, or start the game with another data folder for a new account. "
                + Closing);
    }

    // ---- The notice that progress is not being saved, and the question on quitting ----

    /// <summary>The notice's first line, such as "Your progress is not being saved: the disk is full.", fitted to its two lines.</summary>
    public static string Headline(QZRSaveTrouble trouble)
    {
        if (trouble.IsKept)
        {
            return trouble.Cause switch
            {
                StorageTrouble.Untrusted => "The server is not the one the settings trust.",
                StorageTrouble.ServerFailing => "The server is not working.",
                _ => "The server cannot be reached.",
            };
        }

        var named = trouble.Causes.Select(Named).Where(words => words != "").ToArray();
        var what = trouble.IsSettingsOnly ? "Your settings are" : "Your progress is";
        return named.Length switch
        {
            0 => $"{what} not being saved.",
            1 => $"{what} not being saved: {named[0]}.",
            _ => $"{(trouble.IsSettingsOnly ? "Settings not saved" : "Not saved")}: {InWords([.. trouble.Causes.Select(Brief)])}.",
        };
    }

    /// <summary>The notice's second line: whether it mends itself, in a few words.</summary>
    public static string Advice(QZRSaveTrouble trouble) => trouble switch
    {
        { IsKept: true, Cause: StorageTrouble.Untrusted } => "Kept here until it is.",
        { IsKept: true, Cause: StorageTrouble.ServerFailing } => "Kept here until it works again.",
        { IsKept: true } => "Kept here until the server is back.",
        { Causes.Length: > 1 } when trouble.Causes.Any(cause => Advice(cause) == DoesNotMend) => DoesNotMend,
        { Causes.Length: > 1 } => $"It saves once {(trouble.Causes.Length == 2 ? "both" : "all")} are put right.",
        _ => Advice(trouble.Cause),
    };

    private const string DoesNotMend = "This does not mend itself.";

    /// <summary>The question's words on what the player can do, and whether the game mends it by itself: one sentence a cause.</summary>
    public static string Remedy(QZRSaveTrouble trouble)
    {
        if (trouble.IsKept && trouble.Cause != StorageTrouble.Untrusted)
        {
            return "Your progress is kept on this computer, and sent by itself once the server "
                + (trouble.Cause == StorageTrouble.ServerFailing ? "works again." : "is back.");
        }

        var where = Where.Here;
        StorageTrouble[] causes = trouble.Causes.Length == 0 ? [StorageTrouble.Unknown] : trouble.Causes;
        return Shown(string.Join(" ", causes.Select(cause => Remedy(cause, where))));
    }

    /// <summary>The player's words for what a record holds, such as "coins, gems and keys"; null for one that is not theirs.</summary>
    public static string? Progress(string recordName) => Records.TryGetValue(recordName, out var words) ? words : "other progress";

    // The player's words for what each record holds; a record that is not the player's own is not named.
    private static readonly Dictionary<string, string?> Records = new()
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

    /// <summary>What quitting now would lose, in a sentence.</summary>
    public static string Losses(QZRSaveTrouble trouble) => trouble.AtStake.Length == 0
        ? "Nothing would be lost."
        : $"If you quit now, you lose what changed since the last save: {InWords(trouble.AtStake)}.";

    /// <summary>The end of a headline with one cause; empty for a failure that says nothing of its cause.</summary>
    public static string Named(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.DiskFull => "the disk is full",
        StorageTrouble.NotWritable => "the game's folder cannot be written to",
        StorageTrouble.Unreachable => "the server cannot be reached",
        StorageTrouble.ServerFailing => "the server is not working",
        StorageTrouble.Refused => "the server refuses it",
        StorageTrouble.Untrusted => "the server's certificate is not trusted",
        StorageTrouble.Damaged => "a file of the game's is damaged",
        StorageTrouble.CertificateFile => "the certificate file cannot be used",
        StorageTrouble.DiskFault => "the disk fails to write",
        StorageTrouble.Unknown => "",
    };

    // The same, shorter, so that two causes fit the headline.
    private static string Brief(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.NotWritable => "the folder takes no writes",
        StorageTrouble.Unreachable => "the server is out of reach",
        StorageTrouble.ServerFailing => "the server is not working",
        StorageTrouble.Untrusted => "the server is not trusted",
        StorageTrouble.Damaged => "a file is damaged",
        StorageTrouble.CertificateFile => "the certificate is unusable",
        StorageTrouble.Unknown => "an unknown fault",
        _ => Named(trouble),
    };

    private static string Advice(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.DiskFull => "Free some space: it saves by itself.",
        StorageTrouble.NotWritable => "It saves by itself once it can write.",
        StorageTrouble.Unreachable => "It saves by itself once it is back.",
        StorageTrouble.ServerFailing => "It saves by itself once it works again.",
        StorageTrouble.Refused or StorageTrouble.Untrusted or StorageTrouble.Damaged or StorageTrouble.CertificateFile => DoesNotMend,
        StorageTrouble.DiskFault or StorageTrouble.Unknown => "It tries again every few seconds.",
    };

    private static string Remedy(StorageTrouble trouble, Where where) => trouble switch
    {
        StorageTrouble.DiskFull => "Free some space on the disk, and the game saves again by itself.",
        StorageTrouble.NotWritable => $"Let the game write to {where.Folder}, and it saves again by itself.",
        StorageTrouble.Unreachable => "The game saves again by itself once the server is back.",
        StorageTrouble.ServerFailing => "The game saves again by itself once the server works again.",
        StorageTrouble.Refused => "This does not mend itself: the server's reason is in the game's log.",
        StorageTrouble.Untrusted => $"{Untrusted(where)} {TrustIt(where)}.",
        StorageTrouble.Damaged => $"This does not mend itself: a file in {where.Folder} is damaged, and the game's log names it.",
        StorageTrouble.CertificateFile => "Set BACKEND_CERTIFICATE to the PEM file that the server's host gives, and start the game again.",
        StorageTrouble.DiskFault =>
            "The disk that holds the game's folder fails to write: check it. The game tries again every few seconds.",
        StorageTrouble.Unknown => "The game tries again every few seconds.",
    };

    private static Part Damaged(string? file, Where where)
    {
        // Without the account's file the folder's sign-in finds no account, so only another folder starts afresh.
        var withoutBackup = Path.GetFileName(file) switch
        {
            "backend.db" => "; without one, start the game with another data folder for a new account",
            "outbox.db" => "; without one, move it elsewhere, and the game starts without the progress that it kept for the server",
            _ => "",
        };
        return file is null
            ? new($"A file in the game's folder {where.Folder} is damaged, and the game cannot read it.",
                $"Put back a copy of the folder from a backup (the game's log, {where.Log}, names the file)")
            : new($"The file {file} is damaged, and the game cannot read it.",
                $"Put back a copy of it from a backup, and start the game again{withoutBackup}.", Again: false);
    }

    private static Part CertificateFile(CertificateFileException? failure, Where where) => new(
        failure?.IsMissing == true
            ? $"The file {failure.File} that BACKEND_CERTIFICATE names does not exist."
            : $"The file {failure?.File ?? where.CertificateFile} that BACKEND_CERTIFICATE names holds no certificate.",
        "Set it to the PEM file that the server's host gives, or unset it for a server that this computer trusts");

    private static string Untrusted(Where where) => where.CertificateFile is { } file
        ? $"The server {where.Server} shows a certificate other than the one that the settings trust, {file}."
        : $"The server {where.Server} shows a certificate that this computer does not trust.";

    private static string TrustIt(Where where) => where.CertificateFile is null
        ? "If its host made it themselves, set BACKEND_CERTIFICATE to the file of that certificate"
        : "Set BACKEND_CERTIFICATE to the file of the certificate that its host gives";

    // The first of the kind in the failure's chain, or in any chain of an aggregate, as the causes are found.
    private static T? Find<T>(Exception? failure) where T : Exception
    {
        for (var error = failure; error != null; error = error.InnerException)
        {
            if (error is T found)
                return found;
            if (error is AggregateException aggregate)
                return aggregate.InnerExceptions.Select(Find<T>).FirstOrDefault(found => found != null);
        }

        return null;
    }

    private static string InWords(string[] items) => items.Length switch
    {
        0 => "",
        1 => items[0],
        _ => $"{string.Join(", ", items[..^1])} and {items[^1]}",
    };

    /// <summary>
    /// The notice's first line once the server has refused progress for good, such as "Not kept: main-event results."; null when
    /// none of it is the player's own. What the server said is in the log.
    /// </summary>
    public static string? LetGoHeadline(IEnumerable<string> recordNames)
    {
        string[] kinds = [.. recordNames.Select(Progress).OfType<string>().Distinct()];
        return kinds switch
        {
            [] => null,
            [var only] => $"Not kept: {only}.",
            [var first, var second] => $"Not kept: {first} and {second}.",
            [var first, var second, ..] => $"Not kept: {first}, {second} and more.",
        };
    }

    /// <summary>The notice's second line then: who let it go, and that nothing else went with it.</summary>
    public const string LetGoAdvice = "The server refused only that.";
}
