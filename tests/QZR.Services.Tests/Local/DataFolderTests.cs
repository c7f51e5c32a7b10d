/*
 * Checks how the game's data folder is opened, written and protected, by opening platforms on a
 * sandbox folder and looking at the files they leave. One open platform holds a folder at a time,
 * so a test that reopens it disposes the earlier platform first. The others prepare damaged,
 * blocked or openly readable files before opening, then check the error, the files kept or the
 * permissions. The permission tests apply to Unix modes only.
 */
using System.Runtime.Versioning;

namespace QZR.Services.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_second_game_is_refused_until_the_first_has_closed_and_then_finds_what_it_left()
    {
        var first = _sandbox.Open();
        first.Preferences.SetInt("AcceptTerms", 1);
        // The refusal works even within one process, which is what lets a single test play both
        // games.
        Assert.Contains("already running", Assert.Throws<FolderInUseException>(() => _sandbox.Open()).Message);

        first.Dispose();
        var second = _sandbox.Open();
        Assert.Equal((first.Device.Id, 1), (second.Device.Id, second.Preferences.GetInt("AcceptTerms")));
        // The second platform is still open here, so the hold is on the folder and not on the
        // whole machine, and each folder gets a device id of its own.
        Assert.NotEqual(first.Device.Id, _sandbox.Open(_sandbox.Options("other")).Device.Id);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named()
    {
        File.WriteAllText(_sandbox.PathOf("data"), "a file is in the way");
        Assert.Contains(_sandbox.PathOf("data"), Assert.Throws<ServiceException>(() => _sandbox.Open()).Message);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        var folder = _sandbox.Open().Folder;
        folder.WriteText("save", "old");
        // A folder that takes the name save.new blocks the write before save itself is touched.
        Directory.CreateDirectory(folder.PathOf("save.new"));

        Assert.Throws<ServiceException>(() => folder.WriteText("save", "new"));
        Assert.Equal("old", folder.ReadText("save"));
    }

    [Fact]
    public void Unreadable_preferences_are_reported_and_each_is_kept_aside()
    {
        // The first text is not valid JSON; the second is, but it is an array and not an object.
        // Both count as unreadable.
        string[] damaged = ["{ first", "[2]"];
        foreach (var text in damaged)
        {
            // Each opening deals with what the round before left: the second sets "{ first" aside
            // and then writes "[2]", which the opening after the loop sets aside in turn.
            using var platform = _sandbox.Open();
            platform.Folder.WriteText("preferences.json", text);
        }

        var reopened = _sandbox.Open();
        Assert.Equal(0, reopened.Preferences.GetInt("AcceptTerms"));
        // Equality with just the two damaged texts also shows that no preferences.json is left
        // beside the kept files, and that they are found in the order they were kept.
        Assert.Equal(damaged, reopened.Folder.Find("preferences*").Select(reopened.Folder.ReadText));
        Assert.Contains("preferences.json.unreadable-2", reopened.Folder.ReadText("crashes.jsonl"));
    }

    [Fact]
    public void The_environment_holds_over_the_settings_file_and_a_malformed_file_is_named_but_not_quoted()
    {
        Directory.CreateDirectory(_sandbox.PathOf("data"));
        File.WriteAllText(_sandbox.PathOf("data/settings.json"), """{ "BACKEND": hunter2 }""");
        var error = Assert.Throws<ServiceException>(() => _sandbox.Open());
        Assert.Contains("settings.json", error.Message);
        // ToString includes inner exceptions, so a parser's message that quoted the file would be
        // caught too.
        Assert.DoesNotContain("hunter2", error.ToString());

        File.WriteAllText(_sandbox.PathOf("data/settings.json"), """{ "SAVE_KEY": "1111111", "DEVELOPER_CODE": "file" }""");
        // A variable is the setting's name with QZR_ in front. The save key is in both places and
        // the environment's wins; the developer code is only in the file; the service address is
        // in neither and stays null.
        var settings = _sandbox.Open(_sandbox.Options() with { Environment = name => name == "QZR_SAVE_KEY" ? "2222222" : null }).Settings;
        Assert.Equal(("2222222", "file", null), (settings.SaveKey, settings.DeveloperCode, settings.IpServiceUrl));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task Every_file_and_folder_that_the_game_makes_is_for_its_user_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        // The folder starts private, but the reports file starts at binary 110 100 100, octal 644,
        // so the game has to tighten a file that it did not make.
        Directory.CreateDirectory(_sandbox.PathOf("data"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.WriteAllText(_sandbox.PathOf("data/crashes.jsonl"), "{}\n");
        File.SetUnixFileMode(_sandbox.PathOf("data/crashes.jsonl"), (UnixFileMode)0b110_100_100);

        var platform = _sandbox.Open(_sandbox.Options() with { Inline = false });
        var ann = await Player.SignUpAsync(platform, "ann");
        await ann.Database.SetAsync($"{ann.Private}/Record", "stored");
        platform.Crashes.RecordException("A report.");
        platform.Analytics.LogEvent("an_event", new Dictionary<string, string>());
        platform.Preferences.SetInt("AcceptTerms", 1);
        platform.Credentials.Write("Auth", "hunter2");
        platform.Folder.WriteText("QZR.Core.QZRSettingsData.QZRSave", "{}");

        var data = _sandbox.PathOf("data");
        string[] made = [data, .. Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories)];
        // SQLite removes this journal when its last connection closes, so the listing must be
        // taken while the platform is open. Its presence shows that the database's side files are
        // checked as well.
        Assert.Contains(made, path => path.EndsWith("backend.db-wal", StringComparison.Ordinal));
        // The path stands on both sides so that a failure names the file. Modes are compared in
        // octal: 700 for folders, 600 for files.
        Assert.All(made, path => Assert.Equal(
            (path, Directory.Exists(path) ? "700" : "600"),
            (path, Convert.ToString((int)File.GetUnixFileMode(path), 8))));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_an_earlier_version_left_open_to_all_is_made_private_but_what_its_links_point_at_is_not()
    {
        // In octal these are 755 and 644: readable by all, writable by the owner.
        const UnixFileMode Open = (UnixFileMode)0b111_101_101, OpenFile = (UnixFileMode)0b110_100_100;
        var (data, outside) = (_sandbox.PathOf("data"), _sandbox.PathOf("outside.txt"));
        Directory.CreateDirectory(data, Open);
        Directory.CreateDirectory(Path.Combine(data, "credentials"), Open);
        string[] files = ["credentials/key-1.xml", "credentials/QZRAuthData.protected", "device-id", "preferences.json", "outbox.db"];
        foreach (var file in files.Append("../outside.txt"))
        {
            File.WriteAllText(Path.Combine(data, file), file.EndsWith(".json", StringComparison.Ordinal) ? "{}" : "old");
            // Set explicitly, because the mode of a newly written file depends on the process's
            // umask.
            File.SetUnixFileMode(Path.Combine(data, file), OpenFile);
        }

        // Changing a mode through a link changes its target, so a careless sweep of the folder
        // would turn the outside file from 644 to 600.
        File.CreateSymbolicLink(Path.Combine(data, "credentials/elsewhere"), outside);
        File.SetUnixFileMode(data, Open);

        _sandbox.Open();
        Assert.All([data, Path.Combine(data, "credentials")], folder => Assert.Equal((folder, "700"), (folder, ModeOf(folder))));
        Assert.All(files, file => Assert.Equal((file, "600"), (file, ModeOf(Path.Combine(data, file)))));
        Assert.Equal("644", ModeOf(outside));
    }

    [UnsupportedOSPlatform("windows")]
    private static string ModeOf(string path) => Convert.ToString((int)File.GetUnixFileMode(path), 8);
}
