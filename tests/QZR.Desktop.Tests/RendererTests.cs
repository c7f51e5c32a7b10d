/*
 * Draws one stage through the renderer of a hidden window and compares pixels with the colours
 * that the scene must give. The checks that take the renderer share _app and run in a fixed order,
 * each adding to the stage without clearing it: canvases of a higher Order cover the earlier ones,
 * and CheckKeptPicture relies on the flag that CheckWidgets has put below. Expect draws at a
 * quarter of the canvas size and looks up single points, while CheckDraftIsReplaced compares whole
 * pictures. CheckAtlasFillsAPageFirst leaves the stage alone and fills an Atlas of its own.
 */
using System.Runtime.InteropServices;

namespace QZR.Desktop.Tests;

public class RendererTests
{
    private const int UnitsPerPixel = 4;

    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private static readonly Vector3[] Corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
    private static readonly Mesh Square = new([.. Corners.Select(at => new Vertex(at, Vector3.UnitZ, Color.White))], [0, 1, 2, 0, 2, 3]);

    // Red above green, in a blue rim.
    private static readonly Sprite Flag = new SvgSprite("Flag", () => """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120"><rect width="120" height="120" fill="#00f"/>
        <rect x="40" y="40" width="40" height="20" fill="#f00"/><rect x="40" y="60" width="40" height="20" fill="#0f0"/></svg>
        """) { Border = new Vector2(40) };

    private readonly App _app = new(1, new Resources(), []);

    /// <summary>A process has one window, so everything is checked in the one test.</summary>
    [LinuxFact]
    public void DrawsWhatTheStageHolds()
    {
        using var display = new VirtualDisplay();
        // On Linux, Environment.SetEnvironmentVariable changes only .NET's own copy. Native window
        // code reads the variable through libc, so it is set there, and before the window is made.
        setenv("DISPLAY", display.Name, 1);
        using var window = new Window(hidden: true);
        CheckWorld(window.Renderer);
        CheckWidgets(window.Renderer);
        CheckKeptPicture(window.Renderer);
        CheckDraftIsReplaced(window.Renderer);
        CheckAtlasFillsAPageFirst();
    }

    // A page of 2048 by 1024 takes nine shelves of twenty pictures of 100 by 100 beside the white patch's; only the 181st opens a
    // second page. A smaller picture still finds room on the first.
    private static void CheckAtlasFillsAPageFirst()
    {
        var atlas = new Atlas();
        Patch Picture(int side) => atlas.Add(Atlas.Rasterise(new Pixels(side, side), canvas => canvas.Clear(SkiaSharp.SKColors.Red)));
        var first = Picture(100);
        var onFirstPage = 1;
        // The picture that opens the second page ends the loop uncounted, which leaves 9 * 20 =
        // 180. The limit of 1000 stops the loop if no second page ever comes.
        while (onFirstPage < 1000 && Picture(100).Texture == first.Texture)
            onFirstPage++;

        Assert.Equal((180, 2 * Atlas.PageArea), (onFirstPage, atlas.Area));
        Assert.Equal(first.Texture, Picture(20).Texture);
        Assert.Equal(2 * Atlas.PageArea, atlas.Area);
        atlas.Clear();
    }

    private static SceneObject Tile(Color color, float y, Shading shading = Shading.Flat) =>
        new SceneObject("Tile") { LocalPosition = new Vector3(0, y, 0) }
            .With(new MeshRenderer { Mesh = Square, Material = new Material { Shading = shading, Color = color } });

    private static SceneObject Widget(float y, params ReadOnlySpan<Component> components) =>
        new SceneObject("Widget") { Rect = new Rect { Extent = new Vector2(400) }, LocalPosition = new Vector3(0, y, 0) }.With(components);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    private void CheckWorld(Renderer renderer)
    {
        var camera = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, 30) }.Add(new Camera { Background = Blue });
        camera.Owner.LookAt(default);
        var lender = new MeshRenderer { Material = new Material { Shading = Shading.Flat, Color = Red, HitBlend = 0.5f } };
        // The part has a mesh but no material and takes that of the renderer above it, which has
        // no mesh. Its negative scale reverses the winding of the triangles, and it must be drawn
        // all the same.
        var mirrored = new SceneObject("Part") { LocalScale = new Vector3(-1, 1, 1) }.With(new MeshRenderer { Mesh = Square });
        var (faded, glow, scenery) = (Tile(Red, 3), Tile(Green, 6, Shading.Glow), Tile(Green, -6));
        faded.Opacity = 0.5f;
        var volume = new PostProcessVolume();
        var backdrop = new SceneObject("Backdrop", scenery).With(new Backdrop());
        var model = new SceneObject("Model", mirrored).With(lender);
        _app.Stage.Add(new SceneObject("World", camera.Owner, model, faded, glow, backdrop).With(volume));

        Expect(renderer, (At(0), new(1, 0.25f, 0.25f)), (At(3), new(0.5f, 0, 0.5f)), (At(6), new(0, 1, 1)), (At(-6), Green));
        // The backdrop has been drawn once by now, and must still follow a child that is switched
        // off and one that is added.
        scenery.SetActive(false);
        backdrop.Adopt(Tile(Red, -9));
        volume.Profile = new PostProcessProfile(new Color(0.5f, 1, 1), Color.Clear);
        Expect(renderer, (At(-6), Blue), (At(-9), new Color(0.5f, 0, 0)), (At(0), new Color(0.5f, 0.25f, 0.25f)));

        // A crowd reaches the rasteriser in parts, and what comes after each part is drawn as if there had been none.
        var crowd = new SceneObject("Crowd", Enumerable.Range(0, 300).Select(i => Tile(i < 128 ? Red : i < 256 ? Green : Blue, 0)));
        for (var i = 0; i < 300; i++)
            (crowd.Children[i].LocalPosition, crowd.Children[i].LocalScale) = (Place(i), new Vector3(0.3f));
        _app.Stage.Add(crowd);
        // The chosen tiles are the first, the last and those on both sides of the colour changes
        // at 128 and 256. Red comes out as 0.5 because the profile set above still halves it.
        Expect(renderer, [.. ((int[])[0, 127, 128, 255, 256, 299]).Select(i => (camera.ToCanvas(Place(i)), i < 128 ? new Color(0.5f, 0, 0) : i < 256 ? Green : Blue))]);
        crowd.SetActive(false);

        Vector2 At(float y) => camera.ToCanvas(new Vector3(0, y, 0));
        // Ten tiles to a row, 1 apart, and thirty rows, 0.7 apart: tile 0 is at (-4.5, -10.15),
        // tile 299 at (4.5, 10.15). Scaled by 0.3 a tile is 0.6 wide, so none overlap.
        static Vector3 Place(int i) => new(i % 10 - 4.5f, (i / 10 - 14.5f) * 0.7f, 1);
    }

    private void CheckWidgets(Renderer renderer)
    {
        // The tile reaches from y 0 to 2 and so fills only the upper half of the portrait. Green
        // at -100 and the black image at -300 show that it is upright and clear elsewhere.
        var portrait = new ModelSprite("Portrait", new(100), () => Tile(Green, 1), new Viewpoint(new(0, 0, 5), default, 45));
        var window = Widget(-800);
        var tall = Widget(200, new Image { Color = Red });
        // The content spans -800 to -400 and the view -1000 to -600, so -650 shows red, while -550
        // is cut off and shows the camera's blue.
        window.Adopt(tall).Add(new ScrollView { Content = tall.Rect! });
        _app.Stage.Add(new SceneObject(
            "Screen",
            Widget(800, new Image { Sprite = Flag }),
            Widget(300, new Image { Color = Red }, new Button { Interactable = false }),
            Widget(-200, new Image { Color = Color.Black }, new Image { Sprite = portrait }),
            window).With(new Canvas()));

        // The flag's rim stays 40 wide when the sprite is stretched to 400, so its middle reaches
        // x = 160 and (100, 900) is red. Stretched evenly, the rim would be 133 wide and cover
        // that point.
        Expect(
            renderer,
            (new(180, 900), Blue),
            (new(100, 900), Red),
            (new(100, 700), Green),
            (new(0, 300), new Color(0.3f, 0.3f, 0.3f)),
            (new(0, -100), Green),
            (new(0, -300), Color.Black),
            (new(150, -650), Red),
            (new(150, -550), Blue));
    }

    // Widgets that stand still come from a kept picture, which must never be stale or in the wrong layer.
    private void CheckKeptPicture(Renderer renderer)
    {
        var (page, above) = (new Image { Color = Blue }, Widget(0, new Image { Color = Green }));
        var (cover, moving) = (Widget(0, page), Widget(-600, new Image { Color = Red }));
        cover.Rect!.Extent = Canvas.Bounds.Size;
        _app.Stage.Add(new SceneObject("Page", cover, moving, above).With(new Canvas { Order = 1 }));
        for (var y = -600; y <= 600; y += 100)
        {
            moving.LocalPosition = new Vector3(100, y, 0);
            // The red widget moves up 100 a step and its lower edge is at y - 200. The point at y
            // - 250 was red one step before, so a stale picture would show there.
            Expect(renderer, (new(0, 0), Green), (new(250, y), Red), (new(250, y - 250), Blue));
        }

        Expect(renderer, (new(250, 600), Red));
        page.Color = Color.Black;
        above.SetActive(false);
        Expect(renderer, (new(0, 0), Color.Black), (new(250, 600), Red), (new(100, 900), Color.Black));
        // The flag's red at (100, 900), from the canvas below, must shine through at half
        // strength.
        page.Color = Color.Black.WithAlpha(0.5f);
        Expect(renderer, (new(100, 900), new Color(0.5f, 0, 0)));
    }

    private void CheckDraftIsReplaced(Renderer renderer)
    {
        var image = new Image { Sprite = Twin() };
        var poster = Widget(0, image);
        poster.Rect!.Extent = Canvas.Bounds.Size;
        _app.Stage.Add(new SceneObject("Poster", poster).With(new Canvas { Order = 2 }));
        var sharp = Look(Quality.Still);

        // A new Twin has the same drawing but shares no finished work with the first, so Smooth
        // starts with a draft. Later looks must come to equal the sharp picture byte for byte.
        image.Sprite = Twin();
        Assert.NotEqual(sharp, Look(Quality.Smooth));
        Assert.True(SpinWait.SpinUntil(() => Look(Quality.Smooth).SequenceEqual(sharp), GameProcess.Patience));

        static Sprite Twin() => new SvgSprite("Twin", () => ((SvgSprite)Flag).Svg);

        byte[] Look(Quality quality)
        {
            renderer.Draw(_app, Pixels.Covering(Canvas.Bounds.Size / UnitsPerPixel), quality);
            return renderer.Picture.Read();
        }
    }

    private void Expect(Renderer renderer, params (Vector2 Point, Color Color)[] spots)
    {
        var size = Pixels.Covering(Canvas.Bounds.Size / UnitsPerPixel);
        renderer.Draw(_app, size, Quality.Still);
        var picture = renderer.Picture.Read();
        foreach (var (point, wanted) in spots)
        {
            // Canvas points count from the middle with y up, the picture's rows from the top, four
            // bytes a pixel. Point (100, 900) is 25 columns right of the middle and 225 rows above
            // it.
            var at = 4 * ((size.Height / 2 - (int)point.Y / UnitsPerPixel) * size.Width + size.Width / 2 + (int)point.X / UnitsPerPixel);
            var seen = new Vector3(picture[at], picture[at + 1], picture[at + 2]) / 255;
            Assert.True(Vector3.Distance(seen, new Vector3(wanted.R, wanted.G, wanted.B)) < 0.03f, $"{seen} at {point}, not {wanted}.");
        }
    }
}
