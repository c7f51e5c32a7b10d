/*
 * Writes level reports to a log and signals readiness to subscribers, with no waiting or
 * background work of its own.
 */
using System.Text.Json.Nodes;

namespace QZR.Services;

public enum PublisherLevelType
{
    Regular,
    Tutorial,
}

/// <summary>The publisher's kit: readiness, and level reports, kept in publisher.jsonl. Callbacks run inside the call.</summary>
public sealed class Publisher
{
    private readonly JsonLog _log;

    internal Publisher(JsonLog log) => _log = log;

    public event Action? Ready;

    /// <summary>
    /// Reaches only those subscribed by now, so subscribe first; a second call raises the event
    /// again.
    /// </summary>
    public void Initialize() => Ready?.Invoke();

    public void LevelStarted(PublisherLevelType type, int level, Action? onComplete = null, string custom = "") =>
        Report("level_started", type, level, onComplete, custom);

    public void LevelCompleted(PublisherLevelType type, int level, Action? onComplete = null, string custom = "") =>
        Report("level_completed", type, level, onComplete, custom);

    public void LevelFailed(PublisherLevelType type, int level, Action? onComplete = null, string custom = "") =>
        Report("level_failed", type, level, onComplete, custom);

    private void Report(string report, PublisherLevelType type, int level, Action? onComplete, string custom)
    {
        // The enum member's name goes into the file, so renaming a member changes what is logged.
        _log.Append(new JsonObject { ["report"] = report, ["type"] = type.ToString(), ["level"] = level, ["custom"] = custom });
        // Runs even when the line could not be written, since the log swallows I/O and access
        // errors.
        onComplete?.Invoke();
    }
}
