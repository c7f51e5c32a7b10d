using QZR.Desktop;
using QZR.Playtest.Sheets;

namespace QZR.Playtest;

/// <summary>
/// A hidden window for taking pictures; a process can have one at a time. It draws only when asked for a picture,
/// so the frames in between cost no more than they do without a window.
/// </summary>
internal sealed class Studio : IDisposable
{
    public const int DefaultWidth = 540;

    private readonly Window _window = new(new Pixels(DefaultWidth, 2 * DefaultWidth), hidden: true);

    /// <summary>The real typeface, without a window, for measuring texts: one for each caller, as it keeps what it shaped.</summary>
    public static IFont NewTypeface() => new Typeface();

    /// <summary>Call it before the application's first frame, so that texts are measured with the real typeface throughout.</summary>
    public void Attach(App app) => _window.Renderer.Attach(app);

    /// <summary>Attaches to every start of the driver's game from now on.</summary>
    public void Attach(Driver driver) => driver.Started += Attach;

    public void Save(App app, string path, int width = DefaultWidth)
    {
        app.Ui.Font = _window.Renderer.Font;
        _window.Renderer.Draw(app, new Pixels(width, (int)(width * Canvas.Height / Canvas.Width)), Quality.Still);
        _window.Renderer.Save(path);
    }

    /// <summary>The last picture: red, green, blue and alpha, top row first.</summary>
    public (byte[] Rgba, int Width, int Height) LastPicture =>
        (_window.Renderer.Picture.Read(), _window.Renderer.Picture.Size.Width, _window.Renderer.Picture.Size.Height);

    /// <summary>A picture of any tree of meshes, dormant or not.</summary>
    public void Save(SceneObject model, Viewpoint viewpoint, string path, int width = DefaultWidth, int height = 2 * DefaultWidth) =>
        Save(new ContactSheet(model.Name, 1, new Pixels(width, height), [Cell.Of(model.Name, () => model, viewpoint)]), path);

    public void Save(ContactSheet sheet, string path)
    {
        _window.Renderer.Draw(sheet.Size, sheet.Background, (painter, brush) => sheet.Paint(painter, brush, _window.Renderer.Font));
        _window.Renderer.Save(path);
    }

    public void Dispose() => _window.Dispose();
}
