namespace QZR.Desktop;

/// <summary>Draws a <see cref="DrawList"/> over a picture, or into a layer of its own.</summary>
internal sealed class WorldPass(Graphics graphics)
{
    /// <summary>At twice the size, each pixel is the mean of four.</summary>
    public const int Smooth = 2;

    private readonly Target _layer = new(hasDepth: true);
    private readonly QuadBatch _batch = new(graphics.Quads);

    /// <summary>The result is valid until the next call.</summary>
    /// <param name="inParts">Hands long lists of meshes on in parts, see <see cref="ToonShader.Draw"/>.</param>
    public Patch Draw(DrawList list, Pixels size, float aspect, Color background, bool inParts = false)
    {
        _layer.Resize(size);
        _layer.Clear(background);
        DrawOver(_layer, list, aspect, inParts);
        return _layer.Whole;
    }

    /// <summary>Frees the layer until it is next needed.</summary>
    public void Release() => _layer.Dispose();

    /// <param name="target">With its depth cleared.</param>
    public void DrawOver(Target target, DrawList list, float aspect, bool inParts = false)
    {
        var projection = list.Viewpoint.Projection(aspect);
        var camera = list.Viewpoint.View * projection;
        var pixelsPerUnit = projection.M22 * target.Size.Height / 2;
        graphics.Toon.Draw(target, camera, list.Solids, writesDepth: true, inParts);
        graphics.Toon.Draw(target, camera, list.Veils, writesDepth: false, inParts);
        Draw(target, list.Decals, camera, pixelsPerUnit);
        graphics.Toon.Draw(target, camera, list.Ghosts, writesDepth: true, inParts);
        Draw(target, list.Billboards, camera, pixelsPerUnit);
    }

    private void Draw(Target target, List<SpriteDraw> draws, in Matrix4x4 camera, float pixelsPerUnit)
    {
        _batch.Begin(new QuadStyle(target, camera) { TestsDepth = true });
        foreach (var (sprite, centre, across, up, rgba) in draws)
        {
            var distance = Vector4.Transform(centre, camera).W;
            if (rgba == 0 || distance <= 0)
                continue;

            // Effects are soft and brief: a large one is not worth large pixels.
            var shown = MathF.Min(MathF.Max(across.Length(), up.Length()) * pixelsPerUnit / distance, 360);
            if (graphics.Sprites.TryGet(sprite, sprite.Size * (shown / MathF.Max(sprite.Size.X, sprite.Size.Y)), out var patch))
                _batch.Add(patch, centre - (across + up) / 2, across, up, rgba);
        }

        _batch.Flush();
    }
}
