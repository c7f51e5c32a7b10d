namespace QZR.Desktop;

/// <summary>
/// What the textures and vertex buffers in use take, as their sizes say. A software renderer keeps them in the process's own memory,
/// so that they are part of its working set.
/// </summary>
internal static class GpuMemory
{
    private static long _textures, _buffers;

    public static long TextureBytes => Interlocked.Read(ref _textures);

    public static long BufferBytes => Interlocked.Read(ref _buffers);

    public static void AddTexture(long bytes) => Interlocked.Add(ref _textures, bytes);

    public static void AddBuffer(long bytes) => Interlocked.Add(ref _buffers, bytes);
}
