using System.Runtime.InteropServices;

namespace QZR.Desktop;

internal static unsafe class GraphicsDriver
{
    private const uint RendererName = 0x1F01;

    /// <summary>Whether the processor draws the open window's pixels, as Mesa has it do where there is no graphics card.</summary>
    public static bool IsSoftware()
    {
        if (!NativeLibrary.TryLoad(OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1", out var library)
            || !NativeLibrary.TryGetExport(library, "glGetString", out var getString))
            return false;
        var name = new string(((delegate* unmanaged<uint, sbyte*>)getString)(RendererName));
        return name.Contains("llvmpipe") || name.Contains("softpipe");
    }
}
