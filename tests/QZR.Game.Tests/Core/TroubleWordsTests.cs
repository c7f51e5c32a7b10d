/*
 * Feeds a table of failures to each place that tells the player of trouble and checks the words
 * that come out. A row builds its exception, some from real damaged files, and a test hands it to
 * the launch window or makes one backend operation fail with it; Reads then gathers the visible
 * labels and Check compares their text with the row. Further tests cause real faults, such as a
 * read-only folder or a foreign account, and check the exact sentences. Fonts and folder names are
 * held steady, because the tests also check that the words fit.
 */
using System.Net.Http;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Security.Authentication;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using QZR.Content;
using QZR.Playtest;
using QZR.Services;

namespace QZR.Game.Tests.Core;

/// <summary>
/// Every kind of trouble, through every place that tells the player of one: the launch window, the start-up panel, the sign-in panel,
/// the notice and the question on quitting. Each place says it in words that fit, that the case makes true, and that are the game's:
/// what the system said itself is for the log.
/// </summary>
public sealed partial class TroubleWordsTests : IDisposable
{
    /// <summary>
    /// Handed to each app before its text is checked, since the widths of its letters decide
    /// whether a label is cut.
    /// </summary>
    private readonly IFont _typeface = Studio.NewTypeface();
    // Folders named alike each run, since the width of their letters decides where the words break.
    private readonly DirectoryInfo _scratch =
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"qzr-words-{Guid.NewGuid():N}"[..20]));
    /// <summary>
    /// Numbers the folders within one test, so that the game's folder and the failure's folder
    /// differ.
    /// </summary>
    private int _folders;

    public void Dispose() => _scratch.Delete(recursive: true);

    /// <param name="Failure">What the system reports, given the data folder.</param>
    /// <param name="Says">Words that every place must hold, whatever else it says.</param>
    /// <param name="Never">Words that the case makes untrue.</param>
    /// <param name="Kept">The records wait on this device: the notice tells so, and closing asks nothing.</param>
    /// <param name="AtStartOnly">Told only by the places of a start, where what the notice says of it is another case's.</param>
    public sealed record Trouble(
        string Name, Func<string, Exception> Failure, string[] Says, string[] Never, bool Kept = false, bool AtStartOnly = false)
    {
        /// <summary>
        /// Stands for the whole row in the messages of failed checks.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Text only: the failures that use it are constructed, and nothing connects to the address.
    /// </summary>
    private const string Server = "The backend at 127.0.0.1:61444 is unavailable";

    // As many letters as a plain label draws.
    private const int MostPlainLetters = 256;

    /// <summary>
    /// Each row gets the folder as an argument because some rows write files into it and others
    /// name it in their messages. Says and Never are matched as parts of the text without regard to
    /// case, so "work" is met by "not working" and "reach" forbids "cannot be reached". Empty Says,
    /// as for the fault without a name, asks for no words but still forbids those in Never.
    /// </summary>
    private static readonly Trouble[] Troubles =
    [
        new("a full disk", folder => Written(folder, new IOException($"No space left on device : '{folder}/backend.db'", 28)),
            ["full", "Free some space"], ["not being saved.", "reach"]),
        new("a read-only folder", folder => Locked(folder, new IOException($"Read-only file system : '{folder}/game.lock'", 30)),
            ["write"], ["full", "reach"]),
        new("a folder that may not be written", folder => Locked(
            folder, new UnauthorizedAccessException($"Access to the path '{folder}/game.lock' is denied.")), ["write"], ["full"]),
        new("a server out of reach", _ => OutOfReach(), ["reach"], ["disk", "certificate"]),
        new("a proxy's 403", _ => new ServerFailingException($"{Server}: it answered 403."), ["work"], ["reach", "connection", "disk"]),
        new("a service's 503", _ => new ServerFailingException($"{Server}: its database is unavailable."), ["work"],
            ["reach", "connection"]),
        new("an untrusted server", _ => Untrusted(), ["certificate"], ["reach", "disk"]),
        new("a refusal of the service", _ => new RefusedException("The e-mail address is already in use."), ["refuses", "log"],
            ["reach", "already in use"], AtStartOnly: true),
        new("a damaged backend", folder => Damaged(folder, "backend.db"), ["damaged"], ["reach", "full"]),
        new("a damaged outbox", folder => Damaged(folder, "outbox.db"), ["damaged"], ["reach", "full"]),
        new("a missing certificate file", folder => MissingCertificate(folder), ["certificate"], ["reach", "other than the one"]),
        new("a certificate file that is no PEM", folder => NoCertificate(folder), ["certificate"], ["reach", "other than the one"]),
        new("a disk that fails to write", folder => Written(folder, new SqliteException("SQLite Error 10: 'disk I/O error'.", 10)),
            ["disk"], ["full", "reach"]),
        new("a fault without a name", folder => new ServiceException(
            $"The backend in {folder}/backend.db cannot be used: the handle is odd.", new InvalidOperationException("The handle is odd.")),
            [], ["disk", "server", "full"]),
        new("a full disk and a server out of reach", folder => Unkept(folder, OutOfReach()), ["full", "reach"], ["certificate"]),
        new("a full disk and a failing server", folder => Unkept(
            folder, new ServerFailingException($"{Server}: it answered 503.")), ["full", "work"], ["reach"]),
        new("a read-only folder and a failing server", folder => Unkept(folder, new ServerFailingException($"{Server}: it answered 403."),
            new IOException($"Read-only file system : '{folder}/outbox.db'", 30)), ["write", "work"], ["full", "reach"]),
        new("kept while the server is out of reach", _ => new KeptOnDeviceException(OutOfReach()), ["reach", "kept"], ["lose"], Kept: true),
        new("kept while the server fails", _ => new KeptOnDeviceException(new ServerFailingException($"{Server}: it answered 403.")),
            ["work", "kept"], ["reach", "lose"], Kept: true),
    ];

    public static TheoryData<Trouble> All => [.. Troubles.Where(trouble => !trouble.AtStartOnly)];

    /// <summary>
    /// The kept rows promise that records wait on the device, which the places of a start do not
    /// tell.
    /// </summary>
    public static TheoryData<Trouble> AtStart => [.. Troubles.Where(trouble => !trouble.Kept)];

    /// <summary>
    /// The settings' trouble is built with IsKept false, so a kept row would demand words that do
    /// not belong to it.
    /// </summary>
    public static TheoryData<Trouble> InPlay => [.. Troubles.Where(trouble => !trouble.Kept && !trouble.AtStartOnly)];

    [Theory]
    [MemberData(nameof(AtStart))]
    public void The_launch_window_says_it(Trouble trouble)
    {
        var folder = Folder();
        var failure = trouble.Failure(folder);
        // A failure of another type is wrapped, so that its cause is still there to be told as the
        // inner exception.
        var app = GameSetup.CannotStart(failure as ServiceException ?? new ServiceException("Cannot open.", failure), folder);
        try
        {
            app.MakeCurrent();
            // The font goes in before the step and the labels are read after it, so that their fit
            // is judged with this typeface.
            app.Ui.Font = _typeface;
            app.Step(1f / 60);
            Reads("the launch window", trouble, failure, app.Stage.Root.GetInTree<Label>());
        }
        finally
        {
            // Shut down even when a check fails, so that no app is left over for the next case.
            app.ShutDown();
        }
    }

    [Theory]
    [MemberData(nameof(AtStart))]
    public void The_start_up_panel_says_it(Trouble trouble)
    {
        using var game = Game(out _);
        // Built in a folder other than the game's, so the damaged files of some rows never meet
        // the game; the failure reaches it only through the hook below.
        var failure = trouble.Failure(Folder());
        game.BeforeBackendCall = call => call.Operation == BackendOperation.Read ? Task.FromException(failure) : null;
        game.StopsOn("FailurePanel");
        Reads("the start-up panel", trouble, failure, game.Find("FailurePanel").GetInTree<Label>());
        // These reports are expected, so they are dropped before the driver is disposed.
        game.CrashReports.Clear();
    }

    [Theory]
    [MemberData(nameof(AtStart))]
    public void The_sign_in_panel_says_it(Trouble trouble)
    {
        using var game = Game(out _);
        var failure = trouble.Failure(Folder());
        game.BeforeBackendCall = call => call.Operation == BackendOperation.CreateUser ? Task.FromException(failure) : null;
        game.StopsOn("SignInFailurePanel");

        // Where the game cannot tell why, it says only that the account was not opened.
        var isNamed = StorageTroubles.All(failure).Count > 0;
        var panel = game.Find("SignInFailurePanel").GetInTree<Label>();
        // Where no cause is found only the required words are waived; the forbidden ones, the raw
        // messages and the fit are still checked.
        Reads("the sign-in panel", isNamed ? trouble : trouble with { Says = [] }, failure, panel);
        // Works both ways: a named cause must not end in the general sentence, and a nameless one
        // must show exactly that sentence.
        Assert.Equal(isNamed, game.TextOf("SignInFailurePanel/Message") != QZRTroubleWords.SignInFailed);
        game.CrashReports.Clear();
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_notice_and_the_question_on_quitting_say_it(Trouble trouble)
    {
        using var game = Game(out _);
        var failure = trouble.Failure(Folder());
        RaiseNotice(game, failure);
        game.Run(1);
        Reads("the notice", trouble, failure, game.Find("SaveNotice").GetInTree<Label>());

        // CloseWindow gives true where the game closes at once. Records kept on the device let it
        // do so; otherwise it gives false and the question must be showing.
        Assert.Equal(trouble.Kept, game.CloseWindow());
        if (!trouble.Kept)
        {
            var question = Reads("the question", trouble, failure, game.Find("QuitQuestion").GetInTree<Label>());
            Assert.Contains("coins, gems and keys", question);
        }

        game.CrashReports.Clear();
    }

    // The same words where only the settings' files cannot be written, which the notice and the question tell apart.
    [Theory]
    [MemberData(nameof(InPlay))]
    public void The_notice_for_the_settings_alone_says_it(Trouble trouble)
    {
        using var game = Game(out _);
        var failure = trouble.Failure(Folder());
        var causes = StorageTroubles.All(failure).ToArray();
        // Built by hand, because the notice raised below comes from a failed commit of records and
        // would not speak of the settings alone.
        var settings = new QZRSaveTrouble(causes, IsKept: false, IsSettingsOnly: true, AtStake: ["sound settings"]);
        var notice = QZRTroubleWords.Headline(settings) + " " + QZRTroubleWords.Advice(settings);
        var question = QZRTroubleWords.Remedy(settings) + " " + QZRTroubleWords.Losses(settings);
        // Which failure raises the notice does not matter here. It and the refused closing bring
        // up the notice and the question, and Reads skips labels whose owner is not active.
        RaiseNotice(game, new ServiceException("The backend is down."));
        Assert.False(game.CloseWindow());

        // Written into the very labels, so that their fit is the real one.
        var labels = game.Find<QZRSaveNoticeUIComponent>();
        (labels._headline.Text, labels._advice.Text) = (QZRTroubleWords.Headline(settings), QZRTroubleWords.Advice(settings));
        (labels._questionHeadline.Text, labels._remedy.Text, labels._losses.Text) =
            (QZRTroubleWords.Headline(settings), QZRTroubleWords.Remedy(settings), QZRTroubleWords.Losses(settings));
        // Two causes, such as a full disk and a server out of reach, take the shorter headline; a
        // single cause or none takes the full sentence.
        Assert.StartsWith(causes.Length > 1 ? "Settings not saved" : "Your settings are not being saved", notice);
        Reads("the settings' notice", trouble, failure, [labels._headline, labels._advice]);
        Reads("the settings' question", trouble, failure, [labels._questionHeadline, labels._remedy, labels._losses]);
        Assert.Contains("sound settings", question);
        game.CrashReports.Clear();
    }

    [Fact]
    public void A_sentence_that_the_case_makes_untrue_or_a_raw_message_fails_the_check()
    {
        // Tries the check itself on a row that demands "work" and forbids "reach". Each of the
        // first three texts holds the demanded word, so it can fail only for what else is in it:
        // an untrue sentence, the raw message, or the name of a class. The last text passes, which
        // shows that the rest of the sentence is not what fails.
        var trouble = Troubles.Single(one => one.Name == "a proxy's 403");
        var failure = trouble.Failure("/nowhere");
        Assert.ThrowsAny<Exception>(() => Check("a place", trouble, failure, "The server cannot be reached. It is not working."));
        Assert.ThrowsAny<Exception>(() => Check("a place", trouble, failure, $"It is not working: {failure.Message}"));
        Assert.ThrowsAny<Exception>(() => Check("a place", trouble, failure, "It is not working (ServerFailingException)."));
        Check("a place", trouble, failure, "It is not working.");
    }

    // The faults of the issue as the player meets them, from a real disk, file and setting.
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_cannot_be_locked_is_told_in_the_launch_window()
    {
        using var folder = new TroubledFolder();
        // Made read-only before the platform opens, so that the failure comes from the system
        // itself and not from a built exception.
        folder.MakeReadOnly();
        var failure = Assert.ThrowsAny<ServiceException>(
            () => Platform.Open(PlatformOptions.Simulated(folder.Path, GameSetup.ConfigFolder)));
        var app = GameSetup.CannotStart(failure, folder.Path);
        try
        {
            app.MakeCurrent();
            app.Ui.Font = _typeface;
            app.Step(1f / 60);
            var readOnly = Troubles.Single(one => one.Name == "a read-only folder");
            // The real failure has to meet the same demands as the row that imitates it.
            var text = Reads("the launch window", readOnly, failure, app.Stage.Root.GetInTree<Label>());
            // The path may be shown, since it stands without quotes; SystemsOwn matches only a
            // path in single quotes.
            Assert.StartsWith($"The game cannot write to its folder {folder.Path}.", text);
        }
        finally
        {
            app.ShutDown();
        }
    }

    [Theory]
    [InlineData("backend.db", "The file {0}/backend.db is damaged, and the game cannot read it. Put back a copy of it from a backup, "
        + "and start the game again; without one, start the game with another data folder for a new account.")]
    [InlineData("a missing certificate", "The file {0}/missing.pem that BACKEND_CERTIFICATE names does not exist.")]
    [InlineData("a certificate that is no PEM", "The file {0}/noise.pem that BACKEND_CERTIFICATE names holds no certificate.")]
    public void A_damaged_backend_or_an_unusable_certificate_file_stops_the_start_in_plain_words(string what, string words)
    {
        var folder = Folder();
        Directory.CreateDirectory(folder);
        var noise = Random.Shared.GetItems<byte>(Enumerable.Range(0, 256).Select(value => (byte)value).ToArray(), 8192);
        // The missing certificate gets its noise as well, but in noise.pem, which its setting does
        // not name; missing.pem is never written.
        File.WriteAllBytes(Path.Combine(folder, what == "backend.db" ? "backend.db" : "noise.pem"), noise);
        // Null leaves the options as they are, so the game opens its embedded backend on the noise
        // in backend.db.
        var certificate = what switch
        {
            "a missing certificate" => "missing.pem",
            "a certificate that is no PEM" => "noise.pem",
            _ => null,
        };

        // The certificate is read before anything is sent, so nothing need listen at the address.
        var options = new DriverOptions
        {
            DataFolder = folder,
            Platform = options => certificate is null ? options : options with
            {
                Backend = "https://127.0.0.1:9", BackendCertificate = Path.Combine(folder, certificate),
            },
        };
        using var started = new Driver(options);
        // Subscribed before StopsOn, which starts the game; afterwards the panel's text would
        // already have been laid out without this font.
        started.Started += app => app.Ui.Font = _typeface;
        started.StopsOn("FailurePanel");
        var cause = started.TextOf("Cause");
        // The folder's path goes into the expected words, so the sentence must name the very file
        // that is at fault.
        Assert.StartsWith(string.Format(words, folder), cause);
        Assert.DoesNotMatch(SystemsOwn(), cause);
        Assert.False(started.Find<Label>("Cause").IsCut);
        started.CrashReports.Clear();
    }

    // A folder whose account the embedded backend does not hold: the backend that holds no account at all cannot be its own, and one
    // that holds others may have lost it. Opening it with an embedded backend leaves nothing behind.
    [Theory]
    [InlineData(false, "belong to another backend than")]
    [InlineData(true, "holds no account of this folder: its host may have removed it, or it was made on another backend.")]
    public void An_account_that_the_backend_does_not_hold_is_told_truly_and_changes_nothing(bool backendHoldsOthers, string words)
    {
        // The folder's account lives on another backend.
        var (folder, elsewhere) = (Folder(), Path.Combine(_scratch.FullName, $"elsewhere-{Guid.NewGuid():N}.db"));
        // Naming a file as the backend puts the account there, while its sign-in record stays in
        // the folder under test.
        var played = new DriverOptions { DataFolder = folder, Platform = options => options with { Backend = elsewhere } };
        using (var first = new Driver(played))
            first.InLobbyAt(2).Quit();
        // The file that the embedded backend uses by default, so whatever is put here is what the
        // tested game finds.
        var own = Path.Combine(folder, "backend.db");
        if (backendHoldsOthers)
        {
            // This player has a data folder of their own, so the backend file gains an account for
            // which the tested folder holds no credentials.
            using var someone = new Driver(new DriverOptions { Platform = options => options with { Backend = own } });
            someone.Start().Quit();
        }

        // Taken after the games that prepare the folder and before the one under test, so that a
        // difference can only be the latter's doing.
        var before = Kept(folder);
        using var game = new Driver(new DriverOptions { DataFolder = folder });
        game.Started += app => app.Ui.Font = _typeface;
        game.StopsOn("SignInFailurePanel");
        var message = game.TextOf("SignInFailurePanel/Message");
        Assert.Contains(words, message);
        Assert.Contains("Nothing has been changed.", message);
        Assert.False(game.Find<Label>("SignInFailurePanel/Message").IsCut);
        // Quit first, so that the game has finished with its files when they are hashed again.
        game.Quit();
        Assert.Equal(before, Kept(folder));
    }

    // What the folder keeps, file by file, but its logs, which say what happened.
    private static string[] Kept(string folder) => [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
        .Where(file => !file.EndsWith(".jsonl", StringComparison.Ordinal)).Order()
        .Select(file => $"{file} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))}")];

    // Stored credentials that the backend does not take, and a sign-in record that cannot be read.
    [Theory]
    [InlineData("a wrong password", "does not take this folder's account: its host may have removed it, it may have been made on another")]
    [InlineData("a damaged record", "The sign-in record in {0}/credentials cannot be used, so the folder's account cannot be opened.")]
    public void A_sign_in_record_that_does_not_open_the_account_is_told_truly(string what, string words)
    {
        using var game = Game(out var folder);
        game.InLobbyAt(2);
        // Read while the game still runs, because the credentials are reached through its
        // platform; they are altered only after it has quit.
        var record = game.Platform.Credentials.Read(nameof(QZRAuthData))!;
        game.Quit();
        // One record stays readable and gets an x in front of a stored value, so the backend has
        // to turn it down; the other is overwritten with three bytes that cannot be read at all.
        // Were the text to replace not found, the record would still open the account and the wait
        // for the panel would fail.
        if (what == "a wrong password")
            game.Platform.Credentials.Write(nameof(QZRAuthData), record.Replace("2,\"Value\":\"", "2,\"Value\":\"x"));
        else
            File.WriteAllBytes(Path.Combine(folder, "credentials", "QZRAuthData.protected"), [1, 2, 3]);

        // Starts the game again on the same folder, now with the altered record.
        game.StopsOn("SignInFailurePanel");
        var message = game.TextOf("SignInFailurePanel/Message");
        Assert.Contains(string.Format(words, folder), message);
        Assert.EndsWith("Nothing has been changed. The game closes in a few seconds.", message);
        Assert.DoesNotMatch(SystemsOwn(), message);
        Assert.False(game.Find<Label>("SignInFailurePanel/Message").IsCut);
        game.CrashReports.Clear();
    }

    [Fact]
    public void A_name_from_outside_is_shown_as_it_stands_and_never_read_as_a_tag()
    {
        // The folder is never created; only the words about it are made.
        var folder = Path.Combine(_scratch.FullName, "<size=400%>big");
        var failure = new ServiceException($"Cannot use the data folder {folder}: denied.", new UnauthorizedAccessException("Denied."));
        var told = QZRTroubleWords.AtLaunch(failure, folder);
        // The opening bracket must not survive in front of the name, since it would start a tag;
        // the rest of the name has to stay legible.
        Assert.DoesNotContain("<size", told.What);
        Assert.Contains("size=400%>big", told.What);
    }

    /// <summary>Checks what the labels of one place say together, and returns it.</summary>
    private static string Reads(string place, Trouble trouble, Exception failure, IEnumerable<Label> labels)
    {
        // Hidden and empty labels are left out. The check that some remain keeps a place that
        // shows nothing from passing.
        var shown = labels.Where(label => label.Owner.IsActive && label.Text != "").ToList();
        Assert.NotEmpty(shown);
        foreach (var label in shown)
        {
            Assert.False(label.IsCut, $"{place}, {trouble}: \"{label.Text}\" does not fit {label.Owner}.");

            // A plain label shows no more than its first letters, and says nothing of the rest.
            Assert.True(!label.IsPlain || PlainText.Length(label.Text) <= MostPlainLetters,
                $"{place}, {trouble}: \"{label.Text}\" is longer than {label.Owner} shows.");
        }
        // Joined before the check, so a demanded word may stand in any label of the place, and a
        // forbidden one is found in each.
        var text = string.Join(" ", shown.Select(label => label.Text));
        Check(place, trouble, failure, text);
        return text;
    }

    /// <summary>
    /// Looks for whole raw messages first, then for the marks of a library's wording, and last for
    /// the row's own words. A raw message counts only when it stands in the text in full; a
    /// fragment is caught by SystemsOwn or by the row's Never.
    /// </summary>
    private static void Check(string place, Trouble trouble, Exception failure, string text)
    {
        foreach (var raw in RawTexts(failure).Where(raw => text.Contains(raw, StringComparison.OrdinalIgnoreCase)))
            Assert.Fail($"{place}, {trouble}: the system's own \"{raw}\" reaches the player in \"{text}\".");
        Assert.DoesNotMatch(SystemsOwn(), text);
        foreach (var words in trouble.Says)
            Assert.True(text.Contains(words, StringComparison.OrdinalIgnoreCase), $"{place}, {trouble}: \"{words}\" is not in \"{text}\".");
        foreach (var words in trouble.Never)
        {
            Assert.False(
                text.Contains(words, StringComparison.OrdinalIgnoreCase), $"{place}, {trouble}: \"{words}\" is untrue in \"{text}\".");
        }
    }

    // The messages of the system's own failures in the chain, and what the game's failures add to them.
    private static IEnumerable<string> RawTexts(Exception failure)
    {
        // An aggregate is skipped and its inner failures are walked instead, since its own message
        // is put together from theirs. A server out of reach yields three messages: the game's,
        // the HTTP client's and the socket's.
        IEnumerable<Exception> chain = failure is AggregateException aggregate
            ? aggregate.InnerExceptions.SelectMany(Chain)
            : Chain(failure);
        // An empty message is contained in every text and would fail every check.
        return chain.Select(error => error.Message).Where(message => message != "");

        static IEnumerable<Exception> Chain(Exception error) => error switch
        {
            AggregateException aggregate => aggregate.InnerExceptions.SelectMany(Chain),
            _ => [error, .. error.InnerException is { } inner ? Chain(inner) : []],
        };
    }

    // A library's words: its error codes, a class or a namespace, and a path in quotes as the runtime quotes them.
    [GeneratedRegex(@"SQLite Error|\w+Exception\b|\bSystem\.|'/[^']*'|errno|HRESULT|Callback")]
    private static partial Regex SystemsOwn();

    // A claim in the lobby whose commit fails so.
    private static void RaiseNotice(Driver game, Exception failure)
    {
        // The lobby is reached before the hook is set, so that updates on the way there still
        // succeed.
        game.InLobbyAt(3);
        game.BeforeBackendCall = call => call.Operation == BackendOperation.Update ? Task.FromException(failure) : null;
        game.Game.MailManager.TryClaimDailyMail();
        // The claim leaves records to be saved; committing them at once brings on the failing
        // update without waiting for the game's own time to save.
        QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();
        game.RunUntil(() => game.IsShown("SaveNotice"), "the notice", timeout: 20);
    }

    /// <summary>
    /// Gives back a driver that has not started, so the caller can still set its hooks; the start
    /// comes with StopsOn or InLobbyAt. The font is set again on each start, also after a quit.
    /// </summary>
    private Driver Game(out string folder)
    {
        folder = Folder();
        var game = new Driver(new DriverOptions { DataFolder = folder });
        game.Started += app => app.Ui.Font = _typeface;
        return game;
    }

    /// <summary>
    /// Only names the folder; whoever writes into it has to create it. Eight digits, as in
    /// data-00000001, keep the paths equally long, and the number rises with each call.
    /// </summary>
    private string Folder() => Path.Combine(_scratch.FullName, $"data-{++_folders:D8}");

    /// <summary>
    /// Passes the library's error through StorageTroubles.CauseOf together with the file's path,
    /// whereas its raw text stays in the outer message, where the player must not see it.
    /// </summary>
    private static ServiceException Written(string folder, Exception cause) =>
        new($"The backend in {folder}/backend.db cannot be used: {cause.Message}", StorageTroubles.CauseOf($"{folder}/backend.db", cause));

    /// <summary>
    /// Keeps the system's exception itself as the inner one, without CauseOf.
    /// </summary>
    private static ServiceException Locked(string folder, Exception cause) =>
        new($"Cannot use the data folder {folder}: {cause.Message}", cause);

    private static ServiceException OutOfReach()
    {
        // Shaped as an HTTP client reports a refused connection, with the socket's error inside;
        // no connection is tried.
        var refused = new HttpRequestException(
            "Connection refused (127.0.0.1:61444)", new SocketException((int)SocketError.ConnectionRefused));
        return new ServiceException($"{Server}: {refused.Message}.", refused);
    }

    private static ServiceException Untrusted()
    {
        // Ends in "Callback", one of the words by which SystemsOwn knows a library's message.
        const string Rejected = "The remote certificate was rejected by the provided RemoteCertificateValidationCallback.";
        var handshake = new HttpRequestException("The SSL connection could not be established, see inner exception.",
            new AuthenticationException(Rejected));
        return new ServiceException($"{Server}: {Rejected}", handshake);
    }

    // What SQLite itself says of a file that 8 KB of noise has overwritten.
    private static ServiceException Damaged(string folder, string name)
    {
        // The folder is so far only a name, and writing the file would fail without it.
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, name);
        File.WriteAllBytes(file, Random.Shared.GetItems<byte>(Enumerable.Range(0, 256).Select(value => (byte)value).ToArray(), 8192));
        // Without pooling the connection lets go of the file when disposed; a pooled one could
        // hold it open while the scratch folder is deleted.
        var address = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var connection = new SqliteConnection(address.ConnectionString);
        var error = Assert.Throws<SqliteException>(() =>
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL";
            command.ExecuteNonQuery();
        });
        return new ServiceException($"The backend in {file} cannot be used: {error.Message}", StorageTroubles.CauseOf(file, error));
    }

    private static ServiceException MissingCertificate(string folder)
    {
        var path = Path.Combine(folder, "server.pem");
        // Nothing has created the folder, so the error is about a missing directory instead of a
        // missing file; ThrowsAny accepts either kind of IOException.
        var error = Assert.ThrowsAny<IOException>(() => File.ReadAllText(path));
        return new CertificateFileException(
            path, isMissing: true, $"The backend's certificate {path} cannot be read: {error.Message}", error);
    }

    /// <summary>
    /// Nothing is read here: the path serves the words alone, and there is no inner exception,
    /// since a file without a certificate is no failure of the system.
    /// </summary>
    private static ServiceException NoCertificate(string folder) =>
        new CertificateFileException(
            Path.Combine(folder, "server.pem"), isMissing: false, $"The file {folder}/server.pem holds no certificate.");

    // A server that does not take the records, and a folder that cannot keep them either: both causes, the folder's first.
    private static ServiceException Unkept(string folder, ServiceException server, IOException? disk = null)
    {
        // Without a given error the disk counts as full; a row may pass another, such as that of a
        // read-only file system.
        var unkept = new ServiceException($"The progress kept in {folder}/outbox.db cannot be written: No space left on device",
            disk ?? new IOException("No space left on device", 28));
        // Each of the two failures keeps its own inner exceptions, so RawTexts finds the messages
        // of both sides: the one about the outbox, the disk's and the server's.
        return new ServiceException($"{server.Message} Nor can it be kept on this device. {unkept.Message}",
            new AggregateException(unkept, server));
    }
}
