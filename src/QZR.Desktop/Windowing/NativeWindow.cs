using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace QZR.Desktop;

/// <summary>
/// The window library goes on after failing to open a window and then crashes,
/// so its warning is the last moment at which the process can end in good order.
/// </summary>
internal static unsafe class NativeWindow
{
    private static readonly string[] NoDisplay =
        ["Failed to initialize GLFW", "Failed to get primary monitor", "Failed to determine Monitor"];

    // The numbers are GLFW's for a missing API, version and pixel format.
    private static readonly string[] NoOpenGL =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window", "Cannot load OpenGL extensions"];

    public static void OpenOrExit(Pixels size, string title, ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, title);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (NoDisplay.Any(message.Contains))
            Environment.Exit(Exit.Refuse("QZR needs a display to open its window on, and found none."));
        if (NoOpenGL.Any(message.Contains))
            Environment.Exit(Exit.Refuse("QZR needs OpenGL 3.3, which this display does not offer."));
    }
}
