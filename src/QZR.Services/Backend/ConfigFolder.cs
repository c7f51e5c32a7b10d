namespace QZR.Services;

/// <summary>What a backend publishes: the JSON documents of a folder, and the files below its "files".</summary>
internal sealed class ConfigFolder(string path)
{
    public Dictionary<string, string> ReadDocuments() =>
        Directory.EnumerateFiles(path, "*.json").ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);

    /// <summary>Looked up among the files that are there, so that no name can lead out of the folder.</summary>
    public byte[]? ReadFile(string name)
    {
        var root = Path.Combine(path, "files");
        var files = Directory.Exists(root) ? Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories) : [];
        var found = files.FirstOrDefault(file => Path.GetRelativePath(root, file).Replace('\\', '/') == name);
        return found is null ? null : File.ReadAllBytes(found);
    }
}
