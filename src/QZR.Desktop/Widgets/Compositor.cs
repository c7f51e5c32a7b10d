using System.Runtime.InteropServices;

namespace QZR.Desktop;

/// <summary>
/// Draws a frame's widgets. A software renderer pays for every pixel of every layer, but copies a picture for next to nothing:
/// so over a plain ground, the quads that stand still and lie on nothing that moves are kept as one picture.
/// </summary>
internal sealed class Compositor(Graphics graphics)
{
    private readonly QuadBatch _batch = new(graphics.Quads);
    private readonly Target _kept = new(hasDepth: false);
    private readonly List<WidgetQuad> _moving = [];
    private readonly Coverage _stirred = new();
    private List<WidgetQuad> _still = [], _keptQuads = [];
    private HashSet<int> _seen = [], _seenBefore = [];
    private (Color Ground, Pixels Size, int AtlasEdition)? _keptFor;

    /// <param name="ground">Replaces what the picture holds; without one, the quads are drawn over that.</param>
    public void Draw(Target picture, List<WidgetQuad> quads, Color? ground)
    {
        if (ground is { } plain)
        {
            Sort(quads, picture.Size);
            Keep(plain, picture.Size);
            _kept.CopyTo(picture);
        }

        Draw(picture, ground is null ? quads : _moving);
    }

    private void Sort(List<WidgetQuad> quads, Pixels size)
    {
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _seen.Clear();
        _still.Clear();
        _moving.Clear();
        _stirred.Clear(size);
        foreach (ref var quad in CollectionsMarshal.AsSpan(quads))
        {
            // A false match only costs time, since what is kept is compared in full.
            var mark = HashCode.Combine(quad.Corners.A, quad.Corners.C, quad.Patch.Uv.Min, quad.Rgba);
            _seen.Add(mark);
            var bounds = quad.Corners.Bounds;
            var moves = quad.IsLive || !_seenBefore.Contains(mark) || _stirred.Touches(bounds);
            (moves ? _moving : _still).Add(quad);
            if (moves)
                _stirred.Add(bounds);
        }
    }

    private void Keep(Color ground, Pixels size)
    {
        var wanted = (ground, size, graphics.Atlas.Edition);
        if (wanted == _keptFor && CollectionsMarshal.AsSpan(_still).SequenceEqual(CollectionsMarshal.AsSpan(_keptQuads)))
            return;
        _kept.Resize(size);
        _kept.Clear(ground);
        Draw(_kept, _still);
        (_keptFor, _keptQuads, _still) = (wanted, _still, _keptQuads);
    }

    private void Draw(Target target, List<WidgetQuad> quads)
    {
        var whole = new Box(default, target.Size.Vector);
        var plain = new QuadStyle(target, Matrix4x4.CreateOrthographicOffCenter(0, whole.Max.X, 0, whole.Max.Y, 0, 1));
        (Box, bool, float)? inUse = null;
        foreach (ref var quad in CollectionsMarshal.AsSpan(quads))
        {
            var (clip, greyscale, brightness) = (quad.Clip, quad.Greyscale, quad.Brightness);
            if ((clip, greyscale, brightness) != inUse)
                _batch.Begin(plain with { Clip = clip == whole ? null : clip, Greyscale = greyscale, Brightness = brightness });
            inUse = (clip, greyscale, brightness);
            quad.AddTo(_batch);
        }

        _batch.Flush();
    }
}
