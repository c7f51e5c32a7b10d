using System.Runtime.InteropServices;

namespace QZR.Desktop;

internal static class NativeHeap
{
    private static readonly unsafe delegate* unmanaged[Cdecl]<nuint, int> Trim = Export<nuint, int>("malloc_trim");

    // The C library's numbers for these settings.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// Has Linux give large blocks, such as a software renderer's textures, back as they are freed; left alone, it stops doing so
    /// after the first one. The small blocks that every frame takes and frees again stay with the process.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        var set = Export<int, int, int>("mallopt");
        if (set == null)
            return;
        set(MapThreshold, 512 * 1024);
        set(TrimThreshold, 16 * 1024 * 1024);
    }

    /// <summary>
    /// Gives the system back the free memory among the small blocks. A scene that goes leaves many of them, such as its smaller
    /// textures and its models, that the next one may never take again. Costs a few milliseconds.
    /// </summary>
    public static unsafe void ReturnFreeMemory()
    {
        if (Trim != null)
            Trim(0);
    }

    private static unsafe delegate* unmanaged[Cdecl]<T, TResult> Export<T, TResult>(string name) =>
        (delegate* unmanaged[Cdecl]<T, TResult>)Find(name);

    private static unsafe delegate* unmanaged[Cdecl]<T1, T2, TResult> Export<T1, T2, TResult>(string name) =>
        (delegate* unmanaged[Cdecl]<T1, T2, TResult>)Find(name);

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var export)
            ? export
            : 0;
}
