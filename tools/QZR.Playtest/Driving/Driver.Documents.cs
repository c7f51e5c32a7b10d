/*
 * Lets a test change configuration documents before a start. A document type is resolved to a file
 * key through the index document, and each read or write goes through EditablePath, which makes
 * the copy on first use.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using QZR.Content;

namespace QZR.Playtest;

// Changes go to the driver's own copy of the configuration folder, and count from the next start.
internal sealed partial class Driver
{
    private static readonly JsonDocumentOptions HandEdited =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Null until a document is first touched; until then Launch uses GameSetup.ConfigFolder
    /// itself.
    /// </summary>
    private string? _editedConfig;

    public Driver EditDocument(QZRConfigType type, Action<JsonNode> edit)
    {
        // Comments and trailing commas are accepted on reading but are not written back.
        var document = JsonNode.Parse(File.ReadAllText(EditablePath(KeyOf(type))), documentOptions: HandEdited)!;
        edit(document);
        return SetDocument(type, document.ToJsonString());
    }

    /// <summary>Replaces the document; null removes it.</summary>
    public Driver SetDocument(QZRConfigType type, string? json) => SetDocument(KeyOf(type), json);

    public Driver SetDocument(string key, string? json)
    {
        if (json is null)
            File.Delete(EditablePath(key));
        else
            File.WriteAllText(EditablePath(key), json);
        return this;
    }

    /// <summary>
    /// Reads the copied index anew each time, so an edited index counts at once; a type without an
    /// entry makes First throw.
    /// </summary>
    private string KeyOf(QZRConfigType type) => QZRJson
        .ReadDocument<QZRCurrentConfigs>(File.ReadAllText(EditablePath(QZRConfigManager.IndexKey)))
        .CurrentConfigs.First(entry => entry.ConfigType == type).CurrentConfig!;

    private string EditablePath(string key)
    {
        if (_editedConfig is null)
        {
            // Lies in the scratch folder, so Dispose deletes it.
            _editedConfig = _scratch.CreateSubdirectory("config").FullName;
            foreach (var file in Directory.GetFiles(GameSetup.ConfigFolder))
                File.Copy(file, Path.Combine(_editedConfig, Path.GetFileName(file)));
        }

        return Path.Combine(_editedConfig, key + ".json");
    }
}
