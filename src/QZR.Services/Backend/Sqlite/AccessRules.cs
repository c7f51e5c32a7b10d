using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace QZR.Services;

/// <summary>Who may read and write where, and how much. The hosted backend's schema.sql states the same rules.</summary>
internal static partial class AccessRules
{
    public const int MaxRecordsPerPlayer = 2000;
    public const int MaxBytesPerPlayer = 4 * 1024 * 1024;

    /// <summary>The one record of each public kind that a player has: on the leaderboard, and for each level of the main event.</summary>
    public const string LeaderboardKind = "QZRLeaderBoardData";
    public const string MainEventKind = "QZRMainEventData";

    /// <summary>The configuration's index, and the main event's type in it.</summary>
    private const string ConfigIndex = "current_configs_1";
    private const string MainEventConfigName = "MainEventConfig";
    private const int MainEventConfigType = 27;

    private const int MaxEventLevels = 10_000;
    private const int MaxPrivateBytes = 256 * 1024;
    private const int MaxPublicBytes = 2 * 1024;

    private static readonly JsonDocumentOptions Comments = new() { CommentHandling = JsonCommentHandling.Skip };

    public static void CheckCredential(Credential credential) => Require(
        Encoding.UTF8.GetByteCount(credential.Email) is >= 3 and <= 254
        && Encoding.UTF8.GetByteCount(credential.Password) is >= 6 and <= 72,
        "The e-mail address or the password has an unusable length.");

    public static void CheckRead(string userId, string path) => Require(
        PublicPath().IsMatch(path) || OwnedPath().Match(path).Groups["owner"].Value == userId,
        "The player may not read that path.");

    public static void CheckRemove(string userId, string path) =>
        Require(OwnedPath().Match(path).Groups["owner"].Value == userId, "The player may not remove that path.");

    public static void CheckWrite(string userId, StoredRecord record)
    {
        var parts = OwnedPath().Match(record.Path).Groups;
        Require(parts["owner"].Value == userId && parts["record"].Success, "The player may not write that path.");
        var limit = parts["private"].Success ? MaxPrivateBytes : MaxPublicBytes;
        Require(Encoding.UTF8.GetByteCount(record.Text) <= limit, "The record is too large.");
    }

    /// <summary>
    /// A public table holds no more of a player's records than there are kinds: those of other names, and those of main-event levels
    /// that the configuration lacks, would only swell what every game downloads. The hosted backend's rule: whoever can write the
    /// embedded backend's file can write anything into it anyway.
    /// </summary>
    public static void CheckPublicKind(StoredRecord record, IReadOnlySet<long> eventLevels)
    {
        var parts = OwnedPath().Match(record.Path).Groups;
        var name = parts["record"].Value.TrimStart('/');
        Require(
            parts["private"].Success
            || (parts["level"].Success
                ? name == MainEventKind && eventLevels.Contains(long.Parse(parts["level"].Value))
                : name == LeaderboardKind),
            "The public tables hold one record of each kind per player, and main-event records only for the event's levels.");
    }

    public static bool IsLeaderboardRecord(string path) => OwnedPath().Match(path) is { Success: true } match
        && !match.Groups["private"].Success && !match.Groups["level"].Success && match.Groups["record"].Value == "/" + LeaderboardKind;

    public static bool IsMainEventRecord(string path) => EventLevelOf(path) is not null;

    /// <summary>The main-event level that the record's path is under, or null.</summary>
    public static long? EventLevelOf(string path) => OwnedPath().Match(path) is { Success: true } match && match.Groups["level"].Success
        ? long.Parse(match.Groups["level"].Value, System.Globalization.CultureInfo.InvariantCulture)
        : null;

    /// <summary>
    /// The main event's levels in the published configuration, from each range's MinLevel to its MaxLevel, in the document that the
    /// index names for the main event; none when either is missing or broken.
    /// </summary>
    public static HashSet<long> MainEventLevels(IReadOnlyDictionary<string, string> documents)
    {
        var levels = new HashSet<long>();
        try
        {
            var config = MainEventDocument(documents) is { } name && documents.TryGetValue(name, out var document)
                ? JsonNode.Parse(document, documentOptions: Comments)
                : null;
            foreach (var range in config?["MainEventConfigs"]?.AsArray() ?? [])
            {
                var (first, last) = (range?["MinLevel"]?.GetValue<long>() ?? 0, range?["MaxLevel"]?.GetValue<long>() ?? -1);
                for (var level = first; level <= last && levels.Count < MaxEventLevels; level++)
                {
                    levels.Add(level);
                }
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            levels.Clear();
        }

        return levels;
    }

    /// <summary>
    /// The document in force for the main event, as the game finds it: the CurrentConfig of the index's first entry whose ConfigType
    /// is MainEventConfig, by its name or its number.
    /// </summary>
    private static string? MainEventDocument(IReadOnlyDictionary<string, string> documents)
    {
        var index = documents.TryGetValue(ConfigIndex, out var text) ? JsonNode.Parse(text, documentOptions: Comments) : null;
        var entry = (index?["CurrentConfigs"]?.AsArray() ?? []).FirstOrDefault(entry => entry?["ConfigType"] switch
        {
            JsonValue type when type.GetValueKind() == JsonValueKind.Number => type.GetValue<long>() == MainEventConfigType,
            JsonValue type when type.GetValueKind() == JsonValueKind.String =>
                type.GetValue<string>().Equals(MainEventConfigName, StringComparison.OrdinalIgnoreCase),
            _ => false,
        });
        return entry?["CurrentConfig"]?.GetValue<string>();
    }

    public static void Require(bool allowed, string refusal)
    {
        if (!allowed)
        {
            throw new RefusedException(refusal);
        }
    }

    [GeneratedRegex(@"^(leaderboard_users|main_event|real_time_config)(/[A-Za-z0-9_-]{1,64}){0,3}\z")]
    private static partial Regex PublicPath();

    // A level has one spelling: no leading zeros, and no sign on zero.
    [GeneratedRegex(@"^((?<private>users_data)|leaderboard_users|main_event/level_(?<level>0|-?[1-9][0-9]{0,9}))"
        + @"/(?<owner>[0-9a-f]{32})(?<record>/[A-Za-z0-9_]{1,64})?\z")]
    private static partial Regex OwnedPath();
}
