using System.Text;
using System.Text.Json.Nodes;

namespace QZR.Services;

/// <summary>A JSON-lines file of bounded size: a full file becomes the one older file, ".1". Safe on any thread.</summary>
internal sealed class JsonLog(string path, TimeProvider time)
{
    private const int MaxBytes = 512 * 1024;

    private readonly Lock _gate = new();

    public void Append(JsonObject entry)
    {
        entry.Insert(0, "time", time.GetUtcNow().ToString("O"));
        var line = Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n");
        lock (_gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > MaxBytes)
                {
                    File.Move(path, path + ".1", overwrite: true);
                }

                PrivateFiles.Append(path, line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A report that cannot be kept must not stop the game.
                Console.Error.WriteLine($"Cannot write {path}: {error.Message}");
            }
        }
    }
}
