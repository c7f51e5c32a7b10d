using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace QZR.Desktop;

/// <summary>Parses each SVG sprite once, on whichever thread asks first.</summary>
internal static class SvgDrawings
{
    private static readonly ConditionalWeakTable<SvgSprite, Lazy<SKSvg>> Parsed = [];

    /// <summary>Parses in the background, so that no page has to wait for its sprites.</summary>
    public static void Warm(IEnumerable<SvgSprite> sprites) => Background.Run(() =>
    {
        foreach (var sprite in sprites)
            PictureOf(sprite);
    });

    /// <summary>Stretches the drawing from the canvas's origin to the size.</summary>
    public static void Draw(SKCanvas canvas, SvgSprite sprite, Vector2 size)
    {
        var picture = PictureOf(sprite);
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private static SKPicture PictureOf(SvgSprite sprite) =>
        Parsed.GetValue(sprite, key => new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(key.Svg))).Value.Picture
        ?? throw new FormatException($"The sprite {sprite.Name} is not a drawing.");
}
