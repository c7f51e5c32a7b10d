/*
 * Turns events and user properties into JSON objects stamped with the current user id, and appends
 * them to a log. Only events are also passed on to subscribers.
 */
using System.Text.Json.Nodes;

namespace QZR.Services;

/// <summary>Analytics events, kept in analytics.jsonl.</summary>
public sealed class Analytics
{
    private readonly JsonLog _log;

    internal Analytics(JsonLog log) => _log = log;

    public event Action<string, IReadOnlyDictionary<string, string>>? Logged;

    public string? UserId { get; set; }

    public void SetUserProperty(string name, string value) =>
        _log.Append(new JsonObject { ["user"] = UserId, ["property"] = name, ["value"] = value });

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var members = new JsonObject(parameters.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)));
        _log.Append(new JsonObject { ["user"] = UserId, ["event"] = name, ["parameters"] = members });
        // Comes after the append, which swallows I/O and access errors, so subscribers hear of an
        // event even when its line was not written.
        Logged?.Invoke(name, parameters);
    }
}
