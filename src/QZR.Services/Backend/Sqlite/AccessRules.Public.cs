using System.Text;
using System.Text.Json;

namespace QZR.Services;

internal static partial class AccessRules
{
    public static readonly string NotTheGamesRecord =
        $"A public record holds only the game's own fields, each of its type, and a name of at most {PlayerName.LongestLength} characters.";

    private static readonly Field[] LeaderboardFields =
        [new("NameData", JsonValueKind.String), new("IconTypeData", JsonValueKind.Number), new("BestLevelData", JsonValueKind.Number),
            new("IsCheater", JsonValueKind.True)];

    private static readonly Field[] MainEventFields = [new("TotalDamage", JsonValueKind.Number)];

    /// <summary>
    /// A record as it is stored. A public one is every other game's download, so it is kept as the game writes it: a JSON object of
    /// the fields of its kind, each of its type (a text, a whole number that fits 32 bits, true or false), in their order, with
    /// nothing between them; a field that the game does not know is dropped. Anything else is refused, and so is a name longer than
    /// the game's name box takes. A leaderboard record carries the cheater flag of the account, when it is known here. Records of
    /// other kinds are the service's to refuse (<see cref="CheckPublicKind"/>). schema.sql states the same rules for the hosted
    /// backend.
    /// </summary>
    public static StoredRecord Stored(StoredRecord record, bool? isCheater = null)
    {
        var parts = OwnedPath().Match(record.Path).Groups;
        if (!parts["owner"].Success || parts["private"].Success)
        {
            return record;
        }

        var fields = (parts["level"].Success, parts["record"].Value.TrimStart('/')) switch
        {
            (false, LeaderboardKind) => LeaderboardFields,
            (true, MainEventKind) => MainEventFields,
            _ => null,
        };
        if (fields is null)
        {
            return record;
        }

        return record with { Text = Canonical(fields, Given(record.Text, fields), fields == LeaderboardFields ? isCheater : null) };
    }

    /// <summary>The fields of the game's that the record holds, by name; refused when it is not such a record.</summary>
    private static Dictionary<string, JsonElement> Given(string text, Field[] fields)
    {
        try
        {
            using var record = JsonDocument.Parse(text);
            Require(record.RootElement.ValueKind == JsonValueKind.Object, NotTheGamesRecord);
            var given = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in record.RootElement.EnumerateObject())
            {
                Require(names.Add(member.Name), NotTheGamesRecord);
                if (Array.Find(fields, field => field.Name == member.Name) is { } field)
                {
                    Require(field.Fits(member.Value), NotTheGamesRecord);
                    given[member.Name] = member.Value.Clone();
                }
            }

            return given;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new RefusedException(NotTheGamesRecord, error);
        }
    }

    private static string Canonical(Field[] fields, Dictionary<string, JsonElement> given, bool? isCheater)
    {
        var text = new StringBuilder("{");
        foreach (var field in fields)
        {
            var flag = field.Name == "IsCheater" ? isCheater : null;
            if (flag is null && !given.ContainsKey(field.Name))
            {
                continue;
            }

            text.Append(text.Length > 1 ? ",\"" : "\"").Append(field.Name).Append("\":");
            if (flag is not null)
            {
                text.Append(flag.Value ? "true" : "false");
            }
            else if (given[field.Name] is { ValueKind: JsonValueKind.String } name)
            {
                AppendQuoted(text, name.GetString()!);
            }
            else
            {
                text.Append(given[field.Name].GetRawText());
            }
        }

        return text.Append('}').ToString();
    }

    /// <summary>As the database writes a text in JSON: only what must be escaped is, so that no character costs more than it is.</summary>
    private static void AppendQuoted(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var character in value)
        {
            var escaped = character switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\f' => "\\f",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < ' ' => $"\\u{(int)character:x4}",
                _ => null,
            };
            if (escaped is null)
            {
                text.Append(character);
            }
            else
            {
                text.Append(escaped);
            }
        }

        text.Append('"');
    }

    private sealed record Field(string Name, JsonValueKind Kind)
    {
        public bool Fits(JsonElement value) => Kind switch
        {
            JsonValueKind.String => value.ValueKind == JsonValueKind.String && PlayerName.Fits(value.GetString()!),
            JsonValueKind.Number => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
            _ => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        };
    }
}
