using System.Diagnostics;
using System.Text.Json.Nodes;

namespace QZR.Desktop.Tests;

/// <summary>The collector's settings that keep the game's footprint small are only worth anything if the runtime takes them.</summary>
public sealed class RuntimeSettingsTests
{
    private static readonly string Game = typeof(Window).Assembly.Location;

    [LinuxFact]
    public void The_runtime_takes_every_collector_setting_of_the_game()
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(Game, ".runtimeconfig.json")))!;
        var named = Properties(settings).Select(setting => setting.Key)
            .Where(name => name.StartsWith("System.GC.", StringComparison.Ordinal)).ToList();
        Assert.Contains("System.GC.Gen0MaxBudget", named);

        // Each is taken when the collector, told it, says other than it says untold.
        var told = CollectorsOwnAccount(settings);
        foreach (var name in named)
        {
            var untold = settings.DeepClone();
            Properties(untold).Remove(name);
            Assert.True(CollectorsOwnAccount(untold) != told, $"The runtime takes no setting {name}.");
        }
    }

    private static JsonObject Properties(JsonNode settings) => settings["runtimeOptions"]!["configProperties"]!.AsObject();

    /// <summary>What the collector says of its configuration in the game's process started with these settings, before the game runs.</summary>
    private static string CollectorsOwnAccount(JsonNode settings)
    {
        var folder = Directory.CreateTempSubdirectory("qzr-settings-");
        var file = Path.Combine(folder.FullName, "QZR.Desktop.runtimeconfig.json");
        try
        {
            File.WriteAllText(file, settings.ToJsonString());
            var start = new ProcessStartInfo("dotnet", ["exec", "--runtimeconfig", file, Game]) { RedirectStandardOutput = true };
            start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
            using var process = Process.Start(start)!;
            var account = process.StandardOutput.ReadToEnd();
            Assert.True(process.WaitForExit(GameProcess.Patience) && process.ExitCode == 0, account);
            Assert.Contains("GCGen0MaxBudget=", account);
            return account;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
