/*
 * Funnels messages and uncaught exceptions into one method that appends them to a log, then tells
 * subscribers.
 */
using System.Text.Json.Nodes;

namespace QZR.Services;

public enum CrashKind
{
    Log,
    NonFatal,
    Fatal,
}

/// <summary>Crash reports, kept in crashes.jsonl.</summary>
public sealed class CrashLog
{
    private const int MaxMessageLength = 16_000;

    private readonly JsonLog _log;

    internal CrashLog(JsonLog log) => _log = log;

    /// <summary>Raised for every entry, on the thread that made it.</summary>
    public event Action<CrashKind, string>? Recorded;

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public void Log(string message) => Record(CrashKind.Log, message);

    public void RecordException(string message) => Record(CrashKind.NonFatal, message);

    public void RecordUncaught(Exception error) =>
        Record(ReportUncaughtExceptionsAsFatal ? CrashKind.Fatal : CrashKind.NonFatal, error.ToString());

    private void Record(CrashKind kind, string message)
    {
        // Only the file gets the cut text; subscribers get it whole. Escaped JSON takes at most 6
        // bytes per character, so a message fills at most 96,000 of the log's 524,288 bytes.
        _log.Append(new JsonObject { ["kind"] = kind.ToString(), ["message"] = message[..Math.Min(message.Length, MaxMessageLength)] });
        Recorded?.Invoke(kind, message);
    }
}
