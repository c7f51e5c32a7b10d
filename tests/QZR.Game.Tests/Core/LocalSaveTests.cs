/*
 * Saves small records through the game's save manager and looks at both the files and what is read
 * back. It covers a plain and an encrypted record over a restart, a damaged file, and a write that
 * fails. Load turns the manager's callback into a return value.
 */
using QZR.Playtest;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class LocalSaveTests : IDisposable
{
    /// <summary>
    /// The full type name with the save extension; the tests put ".unreadable" or ".new" after it.
    /// </summary>
    private const string ProbeFile = "QZR.Game.Tests.Core.ProbeData.QZRSave";

    private readonly Driver _game = Driver.Boot();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RecordsComeBackFromPlainAndScrambledFiles()
    {
        Assert.Null(Load<ProbeData>());
        new ProbeData { Count = 3 }.SaveData();
        Hub.SaveManager.Save(new Secret("Zoë 4820917"));
        _game.Restart();
        Assert.Equal("""{"Count":3,"Name":""}""", File.ReadAllText(_game.PathOf(ProbeFile)));
        // Dropping the NUL characters makes the field name findable even if the text were stored
        // as UTF-16, where a NUL follows each of these letters.
        Assert.DoesNotContain("Word", File.ReadAllText(_game.PathOf(typeof(Secret).FullName + ".QZRSave")).Replace("\0", ""));
        Assert.Equal((3, "Zoë 4820917"), (Load<ProbeData>()!.Count, Load<Secret>()!.Word));

        Hub.SaveManager.ClearAllData();
        Assert.Null(Load<Secret>());
        Assert.Equal(0, _game.Platform.Preferences.GetInt(QZRAcceptTermsComponent.ACCEPT_TERMS));
    }

    [Fact]
    public void AnUnreadableFileIsReportedKeptAsideAndReadAsAbsent()
    {
        File.WriteAllText(_game.PathOf(ProbeFile), "{\"Count\":");
        Assert.Null(Load<ProbeData>());
        Assert.Equal("{\"Count\":", File.ReadAllText(_game.PathOf(ProbeFile + ".unreadable")));
        Assert.Single(_game.CrashReports);
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldFile()
    {
        new ProbeData { Count = 1 }.SaveData();
        // A directory in the place of the temporary ".new" file makes the next write fail before
        // it touches the saved one.
        Directory.CreateDirectory(_game.PathOf(ProbeFile + ".new"));
        new ProbeData { Count = 2 }.SaveData();
        Assert.Equal(1, Load<ProbeData>()!.Count);
        Assert.Single(_game.CrashReports);
    }

    private T? Load<T>() where T : class, IQZRSaveBase => _game.Answer<T?>(Hub.SaveManager.Load);

    private sealed record Secret(string Word) : IQZRSaveEncryptedData;
}
