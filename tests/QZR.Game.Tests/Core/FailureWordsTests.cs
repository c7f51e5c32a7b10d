/*
 * Provokes real failures of disk, account and server, and checks the wording that the player gets
 * to see. Troubled folders and temporary backends supply the faults, and a driver then runs the
 * game until a panel or notice appears. Where a fault concerns existing data, a first run fills
 * the folder and quits before the folder is changed or opened again. Some tests also make sure
 * that library names stay out of the text.
 */
using System.Runtime.Versioning;
using QZR.Playtest;
using QZR.Playtest.Load;

namespace QZR.Game.Tests.Core;

/// <summary>A panel that tells of a failure says in plain words what is wrong and what to do, never the library's own message.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class FailureWordsTests
{
    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        using var folder = new TroubledFolder();
        // The folder must already hold a played game before it is locked, so that the failure
        // comes from writing to it and not from an empty folder.
        using (var first = new Driver(new() { DataFolder = folder.Path }).InLobbyAt(2))
            first.Quit();
        folder.MakeReadOnly();

        var cause = CauseOfStop(new() { DataFolder = folder.Path });
        Assert.StartsWith($"The game cannot write to its folder {folder.Path}.", cause);
        Assert.DoesNotContain("SQLite", cause);
    }

    [Fact]
    public void An_account_that_belongs_to_another_backend_is_told_as_such()
    {
        using var folder = new TroubledFolder();
        using (var first = new Driver(new() { DataFolder = folder.Path }).InLobbyAt(2))
            first.Quit();
        // The second run keeps the folder and its account but names a different backend, which is
        // the mismatch under test.
        var other = Path.Combine(folder.Path, "other.db");

        using var game = new Driver(new() { DataFolder = folder.Path, Platform = options => options with { Backend = other } });
        game.StopsOn("SignInFailurePanel");
        Assert.StartsWith(
            $"This folder's account, and the records that the folder keeps for it, belong to another backend than {other}.",
            game.TextOf("SignInFailurePanel/Message"));
    }

    /// <summary>
    /// Without a configured certificate the server's own is merely unknown; with the stranger's it
    /// contradicts the settings. The two cases need different advice, hence the two texts.
    /// </summary>
    [Theory]
    [InlineData(false, "shows a certificate that this computer does not trust. If its host made it themselves, set BACKEND_CERTIFICATE")]
    [InlineData(true, "shows a certificate other than the one that the settings trust")]
    public void A_server_whose_certificate_is_not_the_trusted_one_is_named(bool withOtherCertificate, string words)
    {
        using var server = new TempBackend();
        using var stranger = new TempBackend();
        var cause = CauseOfStop(new()
        {
            Platform = options => server.Options(options) with { BackendCertificate = withOtherCertificate ? stranger.CertificateFile : null },
        });
        Assert.StartsWith($"The server {server.Address} {words}", cause);
        Assert.DoesNotContain("RemoteCertificateValidationCallback", cause);
    }

    // What the panel on which start-up stops says; its failure is reported, as it should be.
    private static string CauseOfStop(DriverOptions options)
    {
        // StopsOn comes before the text is read, since the cause can be found only once the panel
        // is up.
        using var game = new Driver(options);
        game.StopsOn("FailurePanel");
        game.CrashReports.Clear();
        return game.TextOf("Cause");
    }

    [MountFact]
    public void With_the_disk_full_and_the_server_down_at_once_the_notice_and_the_question_name_both()
    {
        using var server = new TempBackend();
        using var folder = new TroubledFolder();
        using var game = new Driver(new() { DataFolder = folder.Path, Platform = server.Options }).InLobbyAt(4);
        // Both faults start after the lobby is reached, so that start-up succeeds and saving is
        // what fails.
        server.Stop();
        folder.Fill();

        // Claiming the mail gives the game something to save, and the failed attempt brings up the
        // notice.
        game.Game.MailManager.TryClaimDailyMail();
        game.RunUntil(() => game.IsShown("SaveNotice"), "the notice", timeout: 20);
        Assert.Equal(
            "Not saved: the disk is full and the server is out of reach.", game.TextOf("SaveNotice/Headline"));
        // False means that the window stays open: the game asks first, and the question must name
        // a remedy for each fault and what would be lost.
        Assert.False(game.CloseWindow());
        Assert.Contains("Free some space on the disk", game.TextOf("QuitQuestion/Remedy"));
        Assert.Contains("once the server is back", game.TextOf("QuitQuestion/Remedy"));
        Assert.Contains("coins, gems and keys", game.TextOf("QuitQuestion/Losses"));
        game.CrashReports.Clear();
    }
}
