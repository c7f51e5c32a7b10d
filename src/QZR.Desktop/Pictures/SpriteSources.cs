using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace QZR.Desktop;

/// <summary>Parses each drawing and builds each photograph's model once, on whichever thread asks first.</summary>
internal static class SpriteSources
{
    private static readonly ConditionalWeakTable<SvgSprite, Lazy<SKPicture>> Parsed = [];
    private static readonly ConditionalWeakTable<ModelSprite, SceneObject> Models = [];

    /// <summary>Works in the background, so that no page has to wait for its sprites.</summary>
    public static void Warm(Resources resources)
    {
        var sprites = resources.Paths.Select(resources.Load<Sprite>).ToList();
        Background.Run(() => sprites.OfType<SvgSprite>().ToList().ForEach(sprite => PictureOf(sprite)));
        Background.Run(() => sprites.OfType<ModelSprite>().ToList().ForEach(sprite => ModelOf(sprite)));
    }

    public static SceneObject ModelOf(ModelSprite sprite) => Models.GetValue(sprite, key => key.BuildModel());

    /// <summary>Stretches the drawing from the canvas's origin to the size.</summary>
    public static void Draw(SKCanvas canvas, SvgSprite sprite, Vector2 size)
    {
        var picture = PictureOf(sprite);
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private static SKPicture PictureOf(SvgSprite sprite) => Parsed.GetValue(sprite, key => new Lazy<SKPicture>(() => Parse(key))).Value;

    // Only the recorded picture is kept; the document that it came from is many times its size.
    private static SKPicture Parse(SvgSprite sprite) =>
        SKSvg.CreateFromSvg(sprite.Svg).Picture ?? throw new FormatException($"The sprite {sprite.Name} is not a drawing.");
}
