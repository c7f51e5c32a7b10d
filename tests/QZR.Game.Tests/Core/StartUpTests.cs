/*
 * Starts the whole game through a Driver and checks where the start ends: in the main menu, on a
 * panel that tells the player something, or in an app that has quit. A test first sets the
 * conditions, by driver options, edited configuration documents, failing backend operations or
 * calls that never answer, and then lets StopsOn or Launch run the game into them. The times it
 * expects are read from the app's own clock.
 */
using QZR.Playtest;
using QZR.Services;

namespace QZR.Game.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void TheTermsCanBeReadAtLeisureAndAreAskedForOnce()
    {
        using var game = new Driver(new() { TermsAccepted = false }) { EmptyMenu = true };
        game.StopsOn("TermsPanel");
        game.Tap("Terms of service");
        game.Run(20);
        // The text lies over the panel, so a tap on Accept has to throw; closing the text uncovers
        // the button.
        Assert.Contains("covered", Assert.Throws<DriverException>(() => game.Tap("Accept")).Message);
        game.Tap("TermsText/Close");
        // Found before the tap, because the loading scene is left on the way to the main menu; the
        // reference still gives the label's last text.
        var progress = game.Find<Label>("Progress");
        game.Tap("Accept");
        game.RunUntil(() => game.SceneIndex == QZRScenes.MainMenu);
        Assert.Equal("100%", progress.Text);

        game.Restart().Run(2.1f);
        Assert.Empty(game.FindAll<QZRBaseLoaderComponent>());
        Assert.Empty(game.FindAll<QZRGameLoaderComponent>());
        Assert.Empty(game.CrashReports);
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    public void TheTermsButtonOpensOnlyWebPages(string url, bool opens)
    {
        var opened = new List<Uri>();
        using var game = new Driver(new() { TermsAccepted = false, Platform = options => options with { Browser = opened.Add } });
        game.EditDocument(QZRConfigType.AppVersion, document => document["TermsOfServiceUrl"] = url).StopsOn("TermsPanel");
        game.Tap("Terms of service");
        // For the web page the browser gets one address and the text stays hidden; for the file
        // address the browser gets none and the game shows its own text.
        Assert.Equal((opens, !opens), (opened.Count == 1, game.IsShown("TermsText")));
    }

    [Theory]
    [InlineData("true", "1.0.0", "false", null)]
    [InlineData("false", "9.0.0", "false", null)]
    [InlineData("true", "9.0.0", "true", "UpdatePanel")]
    [InlineData("true", "1.0.0", "true", "MaintenancePanel")]
    public void TheVersionGates(string force, string allowed, string maintain, string? panel)
    {
        // The app is version 1.0.0, so a list that holds only 9.0.0 leaves it out, which stops the
        // start only where ForceUpdate is true.
        using var game = new Driver(new() { Platform = options => options with { AppVersion = "1.0.0" } });
        game.SetDocument(QZRConfigType.AppVersion,
            $$"""{ "PlatformVersions": [{ "ForceUpdate": {{force}}, "AppVersions": ["{{allowed}}"], "Maintain": {{maintain}} }] }""");
        game.Launch().Run(panel is null ? 1 : 20);
        Assert.Equal(panel is null, game.SceneIndex > QZRScenes.Loading);
        // SingleOrDefault gives null where neither panel shows and throws where both do.
        Assert.Equal(panel, ((string[])["UpdatePanel", "MaintenancePanel"]).SingleOrDefault(game.IsShown));
    }

    [Fact]
    public void AStalledSignInEndsWithTheWatchdog()
    {
        // Only the creation of the user hangs; null lets the other calls go through.
        using var game = new Driver { BeforeBackendCall = call => call.Operation == BackendOperation.CreateUser ? Never() : null };
        game.StopsOn("NoInternetPanel");
        Assert.Equal("30%", game.TextOf("Progress"));
        game.RunUntil(() => !game.IsRunning);
        Assert.InRange(game.App.Time.Now, 15, 15.5);
        Assert.True(game.App.EndsInFailure);
    }

    [Fact]
    public void AFailedSignInCreatesNothingAndQuitsAfterTenSeconds()
    {
        using var game = new Driver();
        game.FailBackend(BackendOperation.CreateUser);
        game.StopsOn("SignInFailurePanel");
        Assert.Null(Probes.Hub.SaveDBManager);
        game.RunUntil(() => !game.IsRunning);
        Assert.InRange(game.App.Time.Now, 10, 10.5);
        Assert.True(game.App.EndsInFailure);
    }

    [Theory]
    [InlineData(BackendOperation.CheckDependencies, "The backend is down.")]
    [InlineData(BackendOperation.FetchConfig, "'current_configs_1' not found")]
    [InlineData(BackendOperation.Read, "Your saved progress could not be read.")]
    public void AFailingBackendEndsOnAPanelThatStays(BackendOperation operation, string cause)
    {
        using var game = new Driver();
        game.FailBackend(operation);
        game.StopsOn("FailurePanel");
        // Forty seconds outlast the 10 and 15 after which the sign-in panel and the watchdog end
        // the game, so this panel waits for the tap on Quit.
        game.Run(40);
        Assert.Contains(cause, game.TextOf("Cause"));
        Assert.Contains(game.CrashReports, report => report.Contains(cause));
        game.Tap("FailurePanel/Quit");
        Assert.False(game.IsRunning);
    }

    [Fact]
    public void ABackendThatNeverAnswersEndsOnAPanel()
    {
        using var game = new Driver { BeforeBackendCall = _ => Never() };
        game.Launch().Run(31);
        Assert.Contains("did not answer", game.TextOf("Cause"));
    }

    /// <summary>
    /// Nothing keeps the source, so nothing can complete the task.
    /// </summary>
    private static Task Never() => new TaskCompletionSource().Task;
}
