using System.Runtime.InteropServices;

namespace QZR.Desktop;

internal static class NativeHeap
{
    private static readonly nint Trim = Find("malloc_trim");

    // The C library's numbers for these settings.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// Has Linux give large blocks, such as a software renderer's textures, back as they are freed; left alone, it stops doing so
    /// after the first one. The small blocks that every frame takes and frees again stay with the process.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        var export = Find("mallopt");
        if (export == 0)
            return;
        var set = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        set(MapThreshold, 512 * 1024);
        set(TrimThreshold, 16 * 1024 * 1024);
    }

    /// <summary>
    /// Gives the system back the free memory among the small blocks. A scene that goes leaves many of them, such as its smaller
    /// textures and its models, that the next one may never take again. Costs a few milliseconds.
    /// </summary>
    public static unsafe void ReturnFreeMemory()
    {
        if (Trim != 0)
            ((delegate* unmanaged[Cdecl]<nuint, int>)Trim)(0);
    }

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var export)
            ? export
            : 0;
}
