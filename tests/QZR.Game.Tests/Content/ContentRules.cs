using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace QZR.Game.Tests.Content;

/// <summary>What one family of documents or resources must satisfy. Derive from it, and the content test finds the new rules.</summary>
internal abstract class ContentRules
{
    // Stricter than the game's reader, which passes over a misspelt field in silence.
    private static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private readonly List<string> _faults = [];

    public List<string> Gather()
    {
        try
        {
            Check();
        }
        catch (InvalidDataException unreadable)
        {
            _faults.Add(unreadable.Message);
        }

        return _faults;
    }

    protected abstract void Check();

    /// <summary>The document in force for the type. One that cannot be read ends this family's check with that fault.</summary>
    protected static T Read<T>(QZRConfigType type)
    {
        var index = ReadFile<JsonNode>("current_configs_1")["CurrentConfigs"]!.AsArray();
        var key = (string?)index.FirstOrDefault(entry => (string?)entry!["ConfigType"] == $"{type}")?["CurrentConfig"];
        return ReadFile<T>(key ?? throw new InvalidDataException($"current_configs_1 has no entry for {type}"));
    }

    /// <summary>Where the next expectations point: a document, and within it (through <see cref="Place.At"/>) an entry.</summary>
    protected Place In(object document) => new(_faults, $"{document}");

    private static T ReadFile<T>(string key)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", key + ".json"));
            return JsonSerializer.Deserialize<T>(text, Strict)!;
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            throw new InvalidDataException($"{key}.json: {failure.Message}");
        }
    }
}
