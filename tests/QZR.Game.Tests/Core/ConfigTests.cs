/*
 * Checks how configuration documents are found, read and refused. Start-up tests replace a
 * document before the driver runs and then look at the failure panel or the reports. The later
 * ones ask the config manager directly, with a small checked record as the document type, and
 * collect the answers in a list whose order shows when each callback ran.
 */
using QZR.Playtest;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class ConfigTests
{
    /// <summary>
    /// A null json takes the document away, while the text "null" leaves one that holds nothing;
    /// the two must be told apart in the message.
    /// </summary>
    [Theory]
    [InlineData(null, "'date_time_config' not found")]
    [InlineData("null", "'date_time_config' cannot be read")]
    [InlineData("""{ "DateTimeConfigs": [{ "URLType": "Sundial" }] }""", "'date_time_config' cannot be read at DateTimeConfigs[0].URLType")]
    [InlineData("""{ "DateTimeConfigs": null }""", "'date_time_config' cannot be read at DateTimeConfigs")]
    public void AFaultyRequiredDocumentIsNamedWithItsField(string? json, string cause)
    {
        using var game = new Driver().SetDocument(QZRConfigType.DateTimeConfig, json);
        game.StopsOn("FailurePanel");
        Assert.Contains(cause, game.TextOf("Cause"));
    }

    [Theory]
    [InlineData(QZRConfigManager.IndexKey, "[]", "at its top level (line 1): It is not an object.")]
    [InlineData("date_time_config", """{ "DateTimeConfigs": 5 }""", "at DateTimeConfigs (line 1): It is not a list.")]
    [InlineData("date_time_config", """{ "DateTimeConfigs": [{ "URLType": "Sundial" }] }""", "It is not one of ")]
    [InlineData("date_time_config", """{ "DateTimeConfigs": [{ "URLType": [] }] }""", "It is not one of ")]
    public void AFaultyDocumentIsNamedInTheWordsOfItsFileAndTheGameEndsInFailure(string key, string json, string cause)
    {
        using var game = new Driver().SetDocument(key, json);
        game.StopsOn("FailurePanel");
        Assert.Contains(cause, game.TextOf("Cause"));
        // Type names would give away a raw exception text, so neither namespace prefix may appear
        // on the panel.
        Assert.DoesNotContain("QZR.", game.TextOf("Cause"));
        Assert.DoesNotContain("System.", game.TextOf("Cause"));
        game.Tap("FailurePanel/Quit");
        Assert.True(game.App.EndsInFailure);
    }

    /// <summary>
    /// One document is missing, one is malformed and one is empty. Start-up must go on past all
    /// three and leave three reports.
    /// </summary>
    [Fact]
    public void TheVersionSaveAndSinkDocumentsCanBeDoneWithout()
    {
        using var game = new Driver()
            .SetDocument(QZRConfigType.AppVersion, null)
            .SetDocument(QZRConfigType.SaveConfig, "{ broken")
            .SetDocument(QZRConfigType.GoogleSheetConfig, "")
            .Start();
        Assert.Equal(3, game.CrashReports.Count);
    }

    [Fact]
    public void AFoundDocumentComesAFrameLaterAndAnyOtherAtOnce()
    {
        // The good document has a comment, a trailing comma and a field that the record lacks, and
        // must be accepted all the same. The bad one parses, but its missing Size becomes 0 and is
        // refused by FindFaults.
        using var game = new Driver()
            .SetDocument("good", """{ "Size": 2, /* hand-edited */ "Other": 1, }""")
            .SetDocument("bad", "{}")
            .Start();
        var sizes = new List<int?>();
        Hub.ConfigManager.GetConfigAsync<Checked>("good", document => sizes.Add(document?.Size));
        Hub.ConfigManager.GetConfigAsync<Checked>("bad", document => sizes.Add(document?.Size));
        Hub.ConfigManager.GetConfigAsync<Checked>(QZRConfigType.None, document => sizes.Add(document?.Size));
        // No frame has passed yet, so the two nulls were delivered inside the calls; the good
        // document was asked for first and still arrives last, after the step.
        Assert.Equal([null, null], sizes);
        game.Step();
        Assert.Equal([null, null, 2], sizes);
        Assert.Equal(
            ["QZR LogException:Config with ID 'bad' is faulty: Size is 0.", "QZR LogException:No config found for type: None"],
            game.CrashReports);
    }

    /// <summary>
    /// The id "good" has to match "Good" two folders down. A malformed text and an absent name both
    /// answer null, and all three answers arrive without a frame in between.
    /// </summary>
    [Fact]
    public void ABuiltInDocumentIsFoundByItsNameInAnyFolderAndCase()
    {
        using var game = Driver.Boot();
        game.App.Resources.Add("Documents/Old/Good", """{ "Size": 2 }""");
        game.App.Resources.Add("Documents/bad", "{");
        var sizes = new List<int?>();

        foreach (var id in new[] { "good", "bad", "absent" })
            Hub.ConfigManager.GetConfigOfflineAsync<Checked>(id, document => sizes.Add(document?.Size));

        Assert.Equal([2, null, null], sizes);
    }

    /// <summary>
    /// A probe document with a rule of its own: an empty list of faults means accepted, and Size 0
    /// yields the fault that the report quotes.
    /// </summary>
    private sealed record Checked(int Size) : IQZRCheckedConfig
    {
        public IEnumerable<string> FindFaults() => Size == 0 ? ["Size is 0."] : [];
    }
}
