namespace QZR.Desktop;

/// <summary>Takes smooth pictures of single models on a clear background.</summary>
internal sealed class Photographer(Graphics graphics)
{
    private readonly DrawList _list = new(graphics.Meshes);
    private readonly WorldPass _pass = new(graphics);
    private readonly QuadBatch _batch = new(graphics.Quads);
    private readonly Target _print = new(hasDepth: false);

    /// <summary>The result is valid until the next call.</summary>
    public Target Print(ModelSprite sprite, Pixels size)
    {
        var large = Take(SpriteSources.ModelOf(sprite), sprite.Viewpoint, size, sprite.Size.X / sprite.Size.Y);
        _print.Resize(size);
        _print.Clear(Color.Clear);
        _batch.Cover(_print, large, Color.White);
        _pass.Release();
        return _print;
    }

    /// <summary>Frees the picture until the next one is taken.</summary>
    public void Release() => _pass.Release();

    /// <summary>A picture to be shown at that size, valid until the next call.</summary>
    public Patch Take(SceneObject model, Viewpoint viewpoint, Pixels size, float aspect)
    {
        _list.Begin(viewpoint);
        _list.Collect(model);
        return _pass.Draw(_list, size * WorldPass.Smooth, aspect, Color.Clear);
    }
}
