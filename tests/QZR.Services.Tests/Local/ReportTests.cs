/*
 * Checks the report files that a platform writes to its folder: one JSON object a line, one file
 * for each kind of report, and a limit on the room they take. The tests send reports through the
 * platform and read the files back.
 */
using System.Text.Json.Nodes;

namespace QZR.Services.Tests;

public sealed class ReportTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Each_report_is_one_line_of_json_in_its_own_file()
    {
        var platform = _sandbox.Open();
        platform.Analytics.LogEvent("started", new Dictionary<string, string> { ["level"] = "3" });
        platform.Publisher.LevelFailed(PublisherLevelType.Tutorial, 1);
        platform.Crashes.ReportUncaughtExceptionsAsFatal = true;
        // The line break in the message must be escaped in the JSON, or the file would have more
        // than one line and Single would fail.
        platform.Crashes.RecordUncaught(new InvalidOperationException("two\nlines"));

        JsonNode Only(string file) => JsonNode.Parse(Assert.Single(File.ReadAllLines(platform.Folder.PathOf(file))))!;
        Assert.Equal("3", (string?)Only("analytics.jsonl")["parameters"]!["level"]);
        Assert.Equal("level_failed", (string?)Only("publisher.jsonl")["report"]);
        Assert.Equal("Fatal", (string?)Only("crashes.jsonl")["kind"]);
    }

    [Fact]
    public void A_flood_of_reports_takes_bounded_room_and_keeps_the_latest()
    {
        var platform = _sandbox.Open();
        for (var number = 1; number <= 200; number++)
        {
            // 200 reports of 20,000 characters make 4,000,000, almost four times the megabyte
            // allowed below, so older ones have to be dropped.
            platform.Crashes.RecordException($"report {number}".PadRight(20_000));
        }

        Assert.InRange(platform.Folder.Find("crashes*").Sum(file => platform.Folder.ReadBytes(file)!.Length), 1, 1024 * 1024);
        Assert.Contains("report 200", platform.Folder.ReadText("crashes.jsonl"));
    }
}
