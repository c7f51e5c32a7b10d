using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace QZR.Desktop;

/// <summary>The process's one window. The canvas keeps its shape in the middle of it, between calm bands.</summary>
public sealed class Window : IDisposable
{
    internal static readonly Color Bands = Color.Hex(0x17122E);

    private const string Title = "QZR";
    private static readonly Pixels Smallest = new(270, 540);

    // Left free for the title bar and the desktop's own panels.
    private const float MonitorShare = 0.9f;

    private readonly QualityGovernor _governor = new();

    /// <summary>Ends the process with one sentence when there is no display or no OpenGL.</summary>
    /// <param name="size">Without one, as large as fits the monitor.</param>
    /// <param name="onTop">Stays in front of every other window.</param>
    public Window(Pixels? size = null, bool hidden = false, bool waitsForMonitor = true, bool onTop = false)
    {
        NativeHeap.ReturnLargeBlocks();

        // Only macOS measures windows in anything but pixels.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow
            | (waitsForMonitor ? ConfigFlags.VSyncHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0)
            | (onTop ? ConfigFlags.TopmostWindow : 0);
        NativeWindow.OpenOrExit(size ?? Smallest, Title, flags);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Smallest.Width, Smallest.Height);
        if (size is null)
            FitMonitor();
        if (!hidden)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Poll();
        Renderer = new Renderer();
    }

    public Renderer Renderer { get; }

    /// <summary>The best that the machine can keep up.</summary>
    public Quality Quality => _governor.Quality;

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsCloseRequested { get; private set; }

    /// <summary>Whether the player has asked to close the window since the last call.</summary>
    public bool TakeCloseRequest()
    {
        var requested = IsCloseRequested;
        IsCloseRequested = false;
        return requested;
    }

    private static Pixels Surface => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private static Pixels CanvasSize
    {
        get
        {
            var scale = Surface.Vector / Canvas.Bounds.Size;
            return Pixels.Covering(Vector2.Truncate(Canvas.Bounds.Size * MathF.Min(scale.X, scale.Y) + new Vector2(0.01f)));
        }
    }

    /// <summary>Takes in what the desktop has sent. The library forgets a request to close at its next poll, so it is kept here.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        IsCloseRequested |= Raylib.WindowShouldClose();
    }

    /// <summary>Draws a frame and puts it on the screen.</summary>
    public void Show(App app)
    {
        var (surface, canvas) = (Surface, CanvasSize);
        var start = Stopwatch.GetTimestamp();
        Renderer.Draw(app, canvas, Quality);
        if (surface != canvas)
            Target.ClearWindow(Bands);
        Renderer.Picture.CopyTo(null, (surface.Width - canvas.Width) / 2, (surface.Height - canvas.Height) / 2);
        Raylib.SwapScreenBuffer();
        _governor.Note(app.Stage.SceneIndex, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Brings the window to the front, where the desktop lets a program do so.</summary>
    public void Raise()
    {
        if (Raylib.IsWindowMinimized())
            Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    public unsafe void SetIcon(SvgSprite icon)
    {
        const int side = 128;
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        SpriteSources.Draw(canvas, icon, new Vector2(side));
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = side,
            Height = side,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>A place of the mouse as a point of the canvas.</summary>
    internal static Vector2 ToCanvas(Vector2 mouse)
    {
        var share = mouse / Vector2.Max(Vector2.One, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        return new Vector2(share.X - 0.5f, 0.5f - share.Y) * Surface.Vector * (Canvas.Height / CanvasSize.Height);
    }

    private static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var width = Math.Max(Smallest.Width, (int)(MathF.Min(room.X, room.Y / Canvas.Height * Canvas.Width) * MonitorShare));
        var size = new Pixels(width, (int)(width * Canvas.Height / Canvas.Width));
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(default, room - size.Vector) / 2;
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
