namespace QZR.Services.Tests;

/// <summary>A temporary folder with a small configuration in it, and the platforms opened there.</summary>
public sealed class Sandbox : IDisposable
{
    public const string Index = """
        {
          "Note": "it's \"zwölf\" \\ $HOME :name",
          "CurrentConfigs": [{ "ConfigType": "MainEventConfig", "CurrentConfig": "main_event_config" }]
        }
        """;

    /// <summary>The main event has the levels 1 to 10 and 20.</summary>
    public const string MainEvent = """
        // Only the ranges count here.
        { "MainEventConfigs": [{ "MinLevel": 1, "MaxLevel": 10 }, { "MinLevel": 20, "MaxLevel": 20 }] }
        """;
    public static readonly byte[] Bundle = [0, 255, 39, 92, 10];

    private readonly string _root = Directory.CreateTempSubdirectory("qzr-").FullName;
    private readonly List<Platform> _opened = [];

    public Sandbox()
    {
        Directory.CreateDirectory(PathOf("config/files/bundles"));
        File.WriteAllText(PathOf("config/current_configs_1.json"), Index);
        File.WriteAllText(PathOf("config/main_event_config.json"), MainEvent);
        File.WriteAllBytes(PathOf("config/files/bundles/it's.bin"), Bundle);
    }

    public string PathOf(string name) => Path.Combine(_root, name);

    public PlatformOptions Options(string player = "data") => PlatformOptions.Simulated(PathOf(player), PathOf("config"));

    public Platform Open(PlatformOptions? options = null)
    {
        _opened.Add(Platform.Open(options ?? Options()));
        return _opened[^1];
    }

    public void Dispose()
    {
        _opened.ForEach(platform => platform.Dispose());
        Directory.Delete(_root, recursive: true);
    }
}
