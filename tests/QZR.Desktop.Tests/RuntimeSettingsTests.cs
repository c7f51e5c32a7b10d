using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace QZR.Desktop.Tests;

/// <summary>The collector's settings that keep the game's footprint small are only worth anything if the runtime reads them.</summary>
public sealed class RuntimeSettingsTests
{
    [LinuxFact]
    public void Every_collector_setting_of_the_game_is_one_that_the_runtime_knows()
    {
        var game = typeof(Window).Assembly.Location;
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.ChangeExtension(game, ".runtimeconfig.json")));
        var named = settings.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties").EnumerateObject()
            .Select(setting => setting.Name).Where(name => name.StartsWith("System.GC.", StringComparison.Ordinal)).ToList();

        // The runtime looks its settings up by these names, which stand in its library as plain strings.
        var runtime = File.ReadAllBytes(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "libcoreclr.so"));
        Assert.Contains("System.GC.Gen0MaxBudget", named);
        Assert.All(named, name => Assert.True(
            runtime.AsSpan().IndexOf(Encoding.ASCII.GetBytes(name + "\0")) >= 0, $"The runtime reads no setting {name}."));
    }
}
