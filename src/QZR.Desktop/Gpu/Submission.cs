using System.Runtime.InteropServices;

namespace QZR.Desktop;

/// <summary>Hands the drawing queued so far on to the driver, without waiting for it to be done.</summary>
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
