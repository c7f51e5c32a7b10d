using Raylib_cs;
using SkiaSharp;

namespace QZR.Desktop;

/// <summary>Draws an application into a picture, which can be shown in the window or saved. Needs an open <see cref="Window"/>.</summary>
public sealed class Renderer
{
    private readonly Typeface _typeface = new();
    private readonly Graphics _graphics;
    private readonly WorldRenderer _world;
    private readonly Painter _painter;
    private int _sceneIndex;

    internal Renderer()
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        _graphics = new Graphics(_typeface);
        _world = new WorldRenderer(_graphics);
        _painter = new Painter(_graphics);
        Rehearsal.Run(_graphics);
    }

    public IFont Font => _typeface;

    internal Target Picture { get; } = new(hasDepth: true);

    /// <summary>Has the application measure its texts with the real typeface, and starts to get its sprites ready.</summary>
    public void Attach(App app)
    {
        app.Ui.Font = _typeface;
        SpriteSources.Warm(app.Resources);
    }

    public void Draw(App app, Pixels size, Quality quality)
    {
        app.MakeCurrent();
        if (app.Stage.SceneIndex != _sceneIndex)
            EnterScene(size, quality);
        _sceneIndex = app.Stage.SceneIndex;
        Begin(size, Canvas.Bounds, quality);

        // The widgets' new pixels come first: a write to the atlas has to wait for whatever is being drawn from it.
        app.Ui.Paint(_painter);
        var ground = Camera.Main is { } camera && !_painter.CoversAll
            ? _world.Draw(app.Stage.Root, camera, Picture, quality == Quality.Fast ? 1 : WorldPass.Smooth)
            : Window.Bands;
        _painter.End(Picture, ground);
    }

    /// <summary>Draws a picture of one's own, in pixels from its bottom left corner.</summary>
    public void Draw(Pixels size, Color background, Action<IPainter, Brush> paint)
    {
        var bounds = new Box(default, size.Vector);
        Begin(size, bounds, Quality.Still);
        paint(_painter, new Brush(Matrix3x2.Identity, bounds));
        _painter.End(Picture, background);
    }

    /// <summary>Writes the last picture as a PNG file.</summary>
    public void Save(string path)
    {
        var info = new SKImageInfo(Picture.Size.Width, Picture.Size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, Picture.Read());
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    private void EnterScene(Pixels size, Quality quality)
    {
        _graphics.SceneChanged(size);

        // A scene fades in from black, so its first frame is hardly seen.
        if (quality != Quality.Still)
            _world.SpreadNextDrawing();
    }

    private void Begin(Pixels size, Box bounds, Quality quality)
    {
        _graphics.BeginFrame(size, mayPutOff: quality != Quality.Still);
        Picture.Resize(size);
        _painter.Begin(size, bounds);
    }
}
