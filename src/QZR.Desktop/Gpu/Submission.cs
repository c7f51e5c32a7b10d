using System.Runtime.InteropServices;

namespace QZR.Desktop;

/// <summary>
/// Hands the driver's queued drawing to the rasteriser. A software renderer only starts on a target's pixels when it is told to, or
/// when the target is read: told in the middle of a long list, its threads fill the pixels of the first part while this one prepares
/// the rest, which is then drawn over them exactly as before.
/// </summary>
internal static class Submission
{
    private static readonly unsafe delegate* unmanaged<void> GlFlush = Find();

    public static unsafe void Flush()
    {
        if (GlFlush != null)
            GlFlush();
    }

    private static unsafe delegate* unmanaged<void> Find()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var flush)
            ? (delegate* unmanaged<void>)flush
            : null;
    }
}
