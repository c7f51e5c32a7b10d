using System.Runtime.InteropServices;
using Raylib_cs;

namespace QZR.Desktop;

/// <summary>A texture that can be drawn into. It holds premultiplied colours, bottom row first.</summary>
internal sealed unsafe class Target(bool hasDepth) : IDisposable
{
    private const uint ReadBinding = 0x8CA8;
    private const int ColorBit = 0x4000;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    private uint _framebuffer;
    private Pixels _capacity;
    private long _bytes;

    public uint Texture { get; private set; }

    /// <summary>The part in use, at the bottom left of the texture.</summary>
    public Pixels Size { get; private set; }

    public Patch Whole => PatchOf(new Box(default, Size.Vector));

    public static void ClearWindow(Color color)
    {
        Rlgl.DisableFramebuffer();
        ClearBound(color);
    }

    public Patch PatchOf(Box pixels) => new(Texture, new Box(pixels.Min / _capacity.Vector, pixels.Max / _capacity.Vector));

    /// <summary>The texture only ever grows, and loses its picture when it does.</summary>
    public void Resize(Pixels size)
    {
        Size = size;
        if (size.Width <= _capacity.Width && size.Height <= _capacity.Height)
            return;
        var (width, height) = (Math.Max(size.Width, _capacity.Width), Math.Max(size.Height, _capacity.Height));
        Dispose();
        _capacity = new Pixels(NoPowerOfTwo(width), NoPowerOfTwo(height));
        Texture = Rlgl.LoadTexture(null, _capacity.Width, _capacity.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MIN_FILTER, Linear);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MAG_FILTER, Linear);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_S, ClampToEdge);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_T, ClampToEdge);
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        // Four bytes a pixel of colour, and as many of depth.
        GpuMemory.AddTexture(_bytes = (hasDepth ? 8L : 4L) * _capacity.Area);
        if (!hasDepth)
            return;
        var depth = Rlgl.LoadTextureDepth(_capacity.Width, _capacity.Height, true);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size.Width, Size.Height);
    }

    public void Clear(Color color)
    {
        Bind();
        ClearBound(color);
    }

    /// <summary>Copies the picture as it is into another target or, without one, into the window.</summary>
    public void CopyTo(Target? other, int x = 0, int y = 0)
    {
        Rlgl.EnableFramebuffer(other?._framebuffer ?? 0);
        Rlgl.BindFramebuffer(ReadBinding, _framebuffer);
        Blit(0, 0, Size.Width, Size.Height, x, y, x + Size.Width, y + Size.Height, ColorBit);
    }

    public void Write(int x, int y, Pixels size, nint rgba) =>
        Rlgl.UpdateTexture(Texture, x, y, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, (void*)rgba);

    /// <summary>Red, green, blue and a full alpha, top row first.</summary>
    public byte[] Read()
    {
        Bind();
        var pixels = Rlgl.ReadScreenPixels(Size.Width, Size.Height);
        var copy = new ReadOnlySpan<byte>(pixels, Size.Width * Size.Height * 4).ToArray();
        Raylib.MemFree(pixels);
        return copy;
    }

    /// <summary>Frees the texture; resizing makes a new one.</summary>
    public void Dispose()
    {
        if (_framebuffer == 0)
            return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(Texture);
        GpuMemory.AddTexture(-_bytes);
        (_framebuffer, _capacity, _bytes) = (0, default, 0);
    }

    // Raylib-cs declares this one without its parameters.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Blit(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, int buffers);

    // A side that is a power of two would have a software renderer stop and compile programs of its own for it.
    private static int NoPowerOfTwo(int side) => int.IsPow2(side) ? side | 3 : side;

    private static void ClearBound(Color color)
    {
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
        Rlgl.ClearScreenBuffers();
    }
}
