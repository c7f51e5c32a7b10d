using System.Runtime;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using QZR.Content;

namespace QZR.Desktop;

internal static class WarmUp
{
    // The runtime lists in this file what it had to compile, and compiles that on another core at the next launch.
    private const string CompiledMethods = "launch.cache";

    /// <summary>Starts to make, in the background, what would hold up a frame later. At launch little memory is in use yet.</summary>
    public static void Start(string dataFolder)
    {
        if (KeepsCompiledMethods(dataFolder))
        {
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(CompiledMethods);
        }

        // Loading the database's library is much of the backend's first answer, which the loading screen waits for.
        Background.Run(() => RuntimeHelpers.RunClassConstructor(typeof(SqliteConnection).TypeHandle));
        SpriteSources.Warm(GameSetup.Resources);
        ClipMaker.Warm(GameSetup.Music);
        Background.Run(GameSetup.PrepareMaps);
    }

    // The runtime writes into the file that it finds, which keeps it for the user alone. A folder that cannot hold it only costs the
    // next launch some speed.
    private static bool KeepsCompiledMethods(string dataFolder)
    {
        var compiled = Path.Combine(dataFolder, CompiledMethods);
        if (OperatingSystem.IsWindows() || File.Exists(compiled))
            return true;
        var privately = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
        };
        try
        {
            new FileStream(compiled, privately).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
