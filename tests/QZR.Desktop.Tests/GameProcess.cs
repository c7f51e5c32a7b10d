/*
 * Starts the game under dotnet as a child process and collects its error output while it runs. A
 * test brings the game to its end and then calls AwaitEnd for the exit code and the errors.
 * Dispose kills a game that still runs before it deletes the temporary folder.
 */
using System.Diagnostics;

namespace QZR.Desktop.Tests;

/// <summary>The real executable, on a data folder of its own unless the arguments name one.</summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public GameProcess(VirtualDisplay? display, params string[] arguments)
    {
        string[] folder = arguments.Contains("--data-dir") ? [] : ["--data-dir", Folder.FullName];
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location, .. folder, .. arguments]);
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["WAYLAND_DISPLAY"] = null;
        _process = Process.Start(start)!;
        // Reading starts at once because a full pipe would block the game, and AwaitEnd would then
        // wait for an exit that cannot come.
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("qzr-data");

    public bool HasEnded => _process.HasExited;

    public (int ExitCode, string Errors) AwaitEnd()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        // Kill does not wait, and a game still writing could upset the recursive delete below.
        _process.WaitForExit();
        _process.Dispose();
        Folder.Delete(recursive: true);
    }
}
