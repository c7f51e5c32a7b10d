using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace QZR.Desktop;

/// <summary>
/// Silences the window library and listens for its failures. It goes on after failing to open a window and then crashes,
/// so its warning is the last moment at which the process can end in good order.
/// </summary>
internal static unsafe class NativeLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var message = new string(format);
        if (message.Contains("Failed to initialize GLFW") || message.Contains("Failed to get primary monitor"))
            Environment.Exit(Exit.Refuse("QZR needs a display to open its window on, and found none."));
        if (message.Contains("Failed to initialize Window") || message.Contains("Cannot load OpenGL extensions"))
            Environment.Exit(Exit.Refuse("QZR needs OpenGL 3.3, which this display does not offer."));
    }
}
