using System.Runtime;
using QZR.Content;

namespace QZR.Desktop;

internal static class WarmUp
{
    // The runtime lists in this file what it had to compile, and compiles that on another core at the next launch.
    private const string CompiledMethods = "launch.cache";

    /// <summary>Starts to make, in the background, what would hold up a frame later. At launch little memory is in use yet.</summary>
    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(CompiledMethods);
        SpriteSources.Warm(GameSetup.Resources);
        ClipMaker.Warm(GameSetup.Music);
        Background.Run(GameSetup.PrepareMaps);
    }
}
