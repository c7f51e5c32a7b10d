using System.Runtime.InteropServices;

namespace QZR.Desktop;

internal static class NativeHeap
{
    // The C library's numbers for these settings.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// Has Linux give large blocks, such as a software renderer's textures, back as they are freed; left alone, it stops doing so
    /// after the first one. The small blocks that every frame takes and frees again stay with the process.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var export))
            return;
        var set = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        set(MapThreshold, 512 * 1024);
        set(TrimThreshold, 16 * 1024 * 1024);
    }
}
