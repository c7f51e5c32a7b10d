using System.Text.Json.Nodes;

namespace QZR.Services;

/// <summary>A node of the database as it was read: a text, or named children in the ordinal order of their paths.</summary>
public sealed class DataNode
{
    private static readonly OrderedDictionary<string, DataNode> NoChildren = [];

    private OrderedDictionary<string, DataNode>? _children;

    /// <summary>The stored string value; null for a node with children.</summary>
    public string? Text { get; private set; }

    public IReadOnlyDictionary<string, DataNode> Children => _children ?? NoChildren;

    /// <summary>The record that the node holds: a string value's text, or else the node as a JSON object.</summary>
    public string RecordJson => Text ?? ToJson();

    public DataNode? this[string name] => _children?.GetValueOrDefault(name);

    /// <summary>The node's raw JSON, in which a string value is quoted.</summary>
    public string ToJson() => ToJsonNode().ToJsonString();

    internal static DataNode? Build(string path, IEnumerable<StoredRecord> records)
    {
        DataNode? root = null;
        foreach (var record in records)
        {
            var node = root ??= new DataNode();
            foreach (var name in record.Path[path.Length..].Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                node = node[name] ?? ((node._children ??= [])[name] = new DataNode());
            }

            node.Text = record.Text;
        }

        return root;
    }

    /// <summary>Empties the tree below, once nothing reads it any more.</summary>
    internal void Release()
    {
        if (_children is null)
            return;
        foreach (var child in _children.Values)
            child.Release();
        _children.Clear();
    }

    private JsonNode ToJsonNode() => Text is null
        ? new JsonObject(Children.Select(child => KeyValuePair.Create(child.Key, (JsonNode?)child.Value.ToJsonNode())))
        : JsonValue.Create(Text);
}
