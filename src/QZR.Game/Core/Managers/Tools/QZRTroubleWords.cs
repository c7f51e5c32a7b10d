using QZR.Services;

namespace QZR.Core;

/// <summary>What each kind of failure means for the player, and what they can do, in the words that the panels show.</summary>
internal static class QZRTroubleWords
{
    private static Platform Platform => QZRManager.Platform;

    private static string Folder => Platform.Folder.Root;

    private static string Server => Platform.Backend.Address;

    /// <summary>The end of a headline, such as "the disk is full"; empty for a failure that says nothing of its cause.</summary>
    public static string Named(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.DiskFull => "the disk is full",
        StorageTrouble.NotWritable => "the game's folder cannot be written to",
        StorageTrouble.Unreachable => "the server cannot be reached",
        StorageTrouble.Refused => "the server refuses it",
        StorageTrouble.Untrusted => "the server is not the one the settings trust",
        _ => "",
    };

    /// <summary>Whether it mends itself, in a few words.</summary>
    public static string Advice(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.DiskFull => "Free some space: it saves by itself.",
        StorageTrouble.NotWritable => "It saves by itself once it can write.",
        StorageTrouble.Unreachable => "It saves by itself once it is back.",
        StorageTrouble.Refused or StorageTrouble.Untrusted => "This does not mend itself.",
        _ => "It tries again every few seconds.",
    };

    /// <summary>What the player can do while the game runs, and whether the game mends it by itself.</summary>
    public static string Remedy(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.DiskFull => "Free some space on the disk, and the game saves again by itself.",
        StorageTrouble.NotWritable => $"Let the game write to {Folder}, and it saves again by itself.",
        StorageTrouble.Unreachable => "The game saves again by itself once the server is back.",
        StorageTrouble.Refused => "This does not mend itself: the server's reason is in the game's log.",
        StorageTrouble.Untrusted => Certificate() + ".",
        _ => "The game tries again every few seconds.",
    };

    /// <summary>Why the game cannot start and what to do about it; null for a failure whose own message says it best.</summary>
    public static string? AtStart(Exception? failure) => failure is null ? null : StorageTroubles.Classify(failure) switch
    {
        StorageTrouble.DiskFull => $"The disk that holds the game's folder {Folder} is full. Free some space, and start the game again.",
        StorageTrouble.NotWritable => $"The game cannot write to its folder {Folder}. Let it write there (check the folder's "
            + "permissions, and that its disk is not read-only), and start the game again.",
        StorageTrouble.Unreachable => $"The server {Server} cannot be reached. Check the connection, and start the game again.",
        StorageTrouble.Untrusted => Certificate() + ", and start the game again.",
        _ => null,
    };

    /// <summary>Stored credentials that the backend does not know: the folder's account was made on another.</summary>
    public static string OtherBackend => $"This folder's account, and the records that the folder keeps for it, belong to another "
        + $"backend than {Server}. Start the game with that backend, or with another data folder for a new account. Nothing has been "
        + "changed. The game closes in a few seconds.";

    /// <summary>
    /// The notice's first line once the server has refused progress for good, such as "Not kept: main-event results."; null when
    /// none of it is the player's own. What the server said is in the log.
    /// </summary>
    public static string? LetGoHeadline(IEnumerable<string> recordNames)
    {
        string[] kinds = [.. recordNames.Select(QZRSaveTrouble.Progress).OfType<string>().Distinct()];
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

    private static string Certificate() => Platform.Backend.CertificateFile is { } file
        ? $"The server {Server} shows a certificate other than the one that the settings trust, {file}. Set BACKEND_CERTIFICATE to the "
            + "file of the certificate that its host gives"
        : $"The server {Server} shows a certificate that this computer does not trust. If its host made it themselves, set "
            + "BACKEND_CERTIFICATE to the file of that certificate";
}
