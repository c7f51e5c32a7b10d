/*
 * Runs the real game on a virtual display in three cases that end in a refusal: a folder already
 * in use, a damaged backend file and a settings file that is not accepted. Each test waits for a
 * sign that the launch has got far enough, closes the windows and only then reads the exit code,
 * because a refused launch stays alive until its window is closed. The polling waits also stop
 * once the process has ended, so an early crash does not use up all of Patience.
 */
namespace QZR.Desktop.Tests;

/// <summary>A launch that cannot play says why in a window, and ends with a failure.</summary>
public sealed class RefusedLaunchTests
{
    [LinuxFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public async Task A_second_launch_on_the_folder_says_so_in_a_window_of_its_own_and_the_first_hears_it()
    {
        using var display = new VirtualDisplay();
        using var first = new GameProcess(display, "--seed", "1");
        Assert.True(SpinWait.SpinUntil(() => first.HasEnded || display.ReadScreen().Distinct().Count() > 500, GameProcess.Patience));

        // The running game may take the knock a moment after it is made, before any look at the folder would find it.
        using var watcher = new FileSystemWatcher(first.Folder.FullName, "knock") { NotifyFilter = NotifyFilters.FileName };
        // The sources remember an event that comes before its await. TrySetResult accepts a
        // repeated event, where SetResult would throw on the watcher's thread.
        var (knocked, heard) = (new TaskCompletionSource(), new TaskCompletionSource());
        watcher.Created += (_, _) => knocked.TrySetResult();
        watcher.Deleted += (_, _) => heard.TrySetResult();
        watcher.EnableRaisingEvents = true;
        async Task<bool> Within(Task done) => await Task.WhenAny(done, Task.Delay(GameProcess.Patience)) == done;

        using var second = new GameProcess(display, "--data-dir", first.Folder.FullName);
        Assert.True(await Within(knocked.Task), "The second launch gave up.");
        Assert.True(await Within(heard.Task), "The running game did not hear it.");
        Assert.False(second.HasEnded);
        // This one call ends both games: the refused one with 1, the running one with 0.
        display.CloseWindows();

        var (refused, errors) = second.AwaitEnd();
        Assert.Equal((1, $"QZR is already running on the data folder {first.Folder.FullName}."), (refused, errors.Trim()));
        Assert.Equal(0, first.AwaitEnd().ExitCode);
        // Listed after both games have ended, so that nothing changes during the check. The modes
        // are compared as octal text, next to the path so that a failure names the entry.
        string[] made = [first.Folder.FullName, .. Directory.GetFileSystemEntries(first.Folder.FullName, "*", SearchOption.AllDirectories)];
        Assert.Contains(made, path => path.EndsWith("launch.cache", StringComparison.Ordinal));
        Assert.All(made, path => Assert.Equal(
            (path, Directory.Exists(path) ? "700" : "600"),
            (path, Convert.ToString((int)File.GetUnixFileMode(path), 8))));
    }

    [LinuxFact]
    public void A_launch_that_stops_on_the_failure_panel_ends_with_a_failure_when_its_window_is_closed()
    {
        using var display = new VirtualDisplay();
        var damaged = Path.Combine(Directory.CreateTempSubdirectory("qzr-backend").FullName, "backend.db");
        File.WriteAllText(damaged, new string('x', 5000));
        using var game = new GameProcess(display, "--backend", damaged);
        var crashes = Path.Combine(game.Folder.FullName, "crashes.jsonl");
        // The crash log shows that the launch reached the failure itself, which a drawn window
        // alone would not tell.
        bool HasFailed() => File.Exists(crashes) && File.ReadAllText(crashes).Contains("backend is not available");
        Assert.True(SpinWait.SpinUntil(() => game.HasEnded || HasFailed(), GameProcess.Patience));
        display.CloseWindows();

        Assert.Equal(1, game.AwaitEnd().ExitCode);
        Directory.Delete(Path.GetDirectoryName(damaged)!, recursive: true);
    }

    [LinuxFact]
    public void A_launch_that_the_platform_refuses_says_why_in_a_window_too()
    {
        using var display = new VirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("qzr-refused").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "BACKEND": 5 }""");
        using var game = new GameProcess(display, "--data-dir", folder);
        Assert.True(SpinWait.SpinUntil(() => game.HasEnded || display.ReadScreen().Distinct().Count() > 100, GameProcess.Patience));
        // Tells the two reasons for the wait to stop apart: the window has to be up, not the
        // process gone.
        Assert.False(game.HasEnded);
        display.CloseWindows();

        var (exitCode, errors) = game.AwaitEnd();
        Assert.Equal(1, exitCode);
        // Assert.Single holds the error output to one line, so a stack trace would fail here.
        Assert.Contains("settings.json", Assert.Single(errors.TrimEnd().Split('\n')));
        Directory.Delete(folder, recursive: true);
    }
}
