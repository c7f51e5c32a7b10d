using System.Runtime.InteropServices;

namespace QZR.Desktop;

internal static class NativeHeap
{
    // The C library's number for this setting.
    private const int MapThreshold = -3;

    /// <summary>
    /// Has Linux give large blocks, such as a software renderer's textures, back as they are freed.
    /// Left alone, it stops doing so after the first one, and the heap only ever grows.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallopt", out var set))
            ((delegate* unmanaged[Cdecl]<int, int, int>)set)(MapThreshold, 256 * 1024);
    }
}
