using System.Diagnostics;
using SkiaSharp;

namespace QZR.Desktop;

/// <summary>
/// Turns sprites into pixels, at a ladder of sizes. To keep frames short, a sprite makes do with the largest picture that there is
/// of it while it grows or shrinks, and while a better one is being drawn on another thread.
/// </summary>
internal sealed class SpriteCache(Atlas atlas, Func<ModelSprite, Pixels, Target> photograph)
{
    // A size that is asked for in this many frames in a row is no passing one.
    private const int SettlingFrames = 5;

    // The longest side of a drawing's first picture, before and after the frame has used up its budget.
    private const int DraftSide = 182;
    private const int HastySide = 64;

    // Time that one frame may spend on new pixels; a photograph beyond it comes a frame late.
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(12);

    private readonly Dictionary<(Sprite, Pixels), Patch> _patches = [];
    private readonly Dictionary<Sprite, (Patch Patch, int Area)> _largest = [];
    private readonly Dictionary<(Sprite, Pixels), (int First, int Last)> _wanted = [];
    private readonly Dictionary<(Sprite, Pixels), Task<SKBitmap>> _ordered = [];
    private TimeSpan _spent;
    private bool _mayPutOff;
    private int _frame;

    public void BeginFrame(bool mayPutOff)
    {
        (_spent, _mayPutOff, _frame) = (default, mayPutOff, _frame + 1);
        foreach (var ((sprite, size), drawing) in _ordered)
        {
            if (!drawing.IsCompleted)
                continue;
            _ordered.Remove((sprite, size));
            Keep(sprite, size, atlas.Add(drawing.GetAwaiter().GetResult()));
        }
    }

    public void Clear()
    {
        _patches.Clear();
        _largest.Clear();
        _wanted.Clear();
    }

    /// <param name="shown">How many pixels the whole sprite covers.</param>
    public bool TryGet(Sprite sprite, Vector2 shown, out Patch patch)
    {
        var size = SpriteLadder.SizeFor(sprite, shown);
        if (_patches.TryGetValue((sprite, size), out patch))
            return true;
        if (!_mayPutOff)
        {
            patch = Make(sprite, size);
            return true;
        }

        if (!_largest.TryGetValue(sprite, out var largest))
        {
            if (sprite is ModelSprite && _spent > Budget)
                return false;
            patch = Make(sprite, sprite is ModelSprite ? size : size.Within(_spent > Budget ? HastySide : DraftSide));
            return true;
        }

        if (HasSettled(sprite, size) || size.Area > 3 * largest.Area)
            Improve(sprite, size);
        patch = largest.Patch;
        return true;
    }

    private static SKBitmap Draw(SvgSprite sprite, Pixels size) =>
        Atlas.Rasterise(size, canvas => SpriteSources.Draw(canvas, sprite, size.Vector));

    // Apart, so that only an order costs a closure.
    private static Task<SKBitmap> Order(SvgSprite sprite, Pixels size) => Task.Run(() => Draw(sprite, size));

    private bool HasSettled(Sprite sprite, Pixels size)
    {
        var first = _wanted.TryGetValue((sprite, size), out var run) && run.Last >= _frame - 1 ? run.First : _frame;
        _wanted[(sprite, size)] = (first, _frame);
        return _frame - first >= SettlingFrames;
    }

    private void Improve(Sprite sprite, Pixels size)
    {
        if (sprite is SvgSprite drawing && !_ordered.ContainsKey((sprite, size)))
            _ordered[(sprite, size)] = Order(drawing, size);
        else if (sprite is ModelSprite && _spent < Budget)
            Make(sprite, size);
    }

    private Patch Make(Sprite sprite, Pixels size)
    {
        var start = Stopwatch.GetTimestamp();
        var patch = sprite is ModelSprite model ? atlas.Copy(photograph(model, size)) : atlas.Add(Draw((SvgSprite)sprite, size));
        Keep(sprite, size, patch);
        _spent += Stopwatch.GetElapsedTime(start);
        return patch;
    }

    private void Keep(Sprite sprite, Pixels size, Patch patch)
    {
        _patches[(sprite, size)] = patch;
        if (size.Area > _largest.GetValueOrDefault(sprite).Area)
            _largest[sprite] = (patch, size.Area);
    }
}
