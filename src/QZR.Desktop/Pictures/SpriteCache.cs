using System.Diagnostics;

namespace QZR.Desktop;

/// <summary>Turns sprites into pixels, at a ladder of sizes so that a sprite that grows or shrinks needs only a few of them.</summary>
internal sealed class SpriteCache(Atlas atlas, Func<ModelSprite, Pixels, Target> photograph)
{
    private const int SmallestSide = 16;
    private const int LargestSoftSide = 724;

    // Small pictures are kept a little larger than shown; they stay crisp wherever they fall between two pixels.
    private const float SmallSide = 200;
    private const float Oversampling = 1.3f;

    // Once a frame has spent this long on new pixels it makes do with another size, or shows a photograph a frame late.
    private static readonly TimeSpan ResizeBudget = TimeSpan.FromMilliseconds(6);
    private static readonly TimeSpan PhotographBudget = TimeSpan.FromMilliseconds(25);

    private readonly Dictionary<(Sprite, Pixels), Patch> _patches = [];
    private readonly Dictionary<Sprite, (Patch Patch, int Width)> _largest = [];
    private TimeSpan _spent;
    private bool _mayPutOff;

    public void BeginFrame(bool mayPutOff) => (_spent, _mayPutOff) = (default, mayPutOff);

    public void Clear()
    {
        _patches.Clear();
        _largest.Clear();
    }

    /// <param name="shown">How many pixels the whole sprite covers.</param>
    public bool TryGet(Sprite sprite, Vector2 shown, out Patch patch)
    {
        var size = SizeFor(sprite, shown);
        if (_patches.TryGetValue((sprite, size), out patch))
            return true;
        var hasOther = _largest.TryGetValue(sprite, out var largest);
        patch = largest.Patch;
        if (_mayPutOff && (hasOther ? _spent > ResizeBudget : sprite is ModelSprite && _spent > PhotographBudget))
            return hasOther;

        var start = Stopwatch.GetTimestamp();
        _patches[(sprite, size)] = patch = sprite is ModelSprite model
            ? atlas.Copy(photograph(model, size))
            : atlas.Paint(size, ((SvgSprite)sprite, size), (canvas, job) => SpriteSources.Draw(canvas, job.Item1, job.size.Vector));
        if (size.Width > largest.Width)
            _largest[sprite] = (patch, size.Width);
        _spent += Stopwatch.GetElapsedTime(start);
        return true;
    }

    private static Pixels SizeFor(Sprite sprite, Vector2 shown)
    {
        var natural = sprite.Size;
        var longest = MathF.Max(natural.X, natural.Y);
        var scale = shown / natural * (MathF.Max(shown.X, shown.Y) < SmallSide ? Oversampling : 1);

        // A card that turns over would otherwise have its photograph taken anew at every width.
        if (sprite is ModelSprite)
            scale = new Vector2(MathF.Max(scale.X, scale.Y));
        var size = natural * new Vector2(Rung(scale.X * longest), Rung(scale.Y * longest)) / longest;
        return Pixels.Covering(Vector2.Min(size, new Vector2(sprite.IsSoft ? LargestSoftSide : Atlas.PageSide)));
    }

    // Two rungs to each doubling.
    private static float Rung(float side) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(side, SmallestSide))) / 2);
}
