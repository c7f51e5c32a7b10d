namespace QZR.Desktop;

/// <summary>Draws the stage as its camera sees it: the kept scenery, everything that moves on top, then the grading.</summary>
internal sealed class WorldRenderer(Graphics graphics)
{
    private readonly DrawList _moving = new(graphics.Meshes);
    private readonly DrawList _scenery = new(graphics.Meshes);
    private readonly WorldPass _pass = new(graphics);
    private readonly QuadBatch _batch = new(graphics.Quads);
    private readonly Target _backdrop = new(hasDepth: false);
    private int _baked;
    private bool _wasJustBaked, _isRough, _onlyUploads;

    /// <summary>Has the next drawing upload the meshes and show nothing, which splits the cost of a scene's first frame.</summary>
    public void SpreadNextDrawing() => _onlyUploads = true;

    /// <param name="supersampling">1 or <see cref="WorldPass.Smooth"/>, for what moves.</param>
    /// <returns>When there is nothing to see but one colour, that colour; the picture is then left as it was.</returns>
    public Color? Draw(SceneObject root, Camera camera, Target picture, int supersampling)
    {
        _moving.Begin(camera.Viewpoint);
        _scenery.Begin(camera.Viewpoint);
        _moving.Collect(root, _scenery);
        var tint = _moving.Grading?.Tint.WithAlpha(1) ?? Color.White;
        var background = camera.Background.WithAlpha(1);
        if (_onlyUploads || (_scenery.IsEmpty && _moving is { IsEmpty: true, Grading: null }))
        {
            _onlyUploads = false;
            return background;
        }

        picture.Clear(background * tint);
        if (!_scenery.IsEmpty)
        {
            Bake(picture.Size, background, tint, supersampling);
            _backdrop.CopyTo(picture);
        }

        DrawMoving(picture, tint, supersampling);
        if (_moving.Grading is { Vignette.A: > 0 } grading)
            Vignette.Draw(_batch, picture, graphics.Atlas.White, grading.Vignette);
        return null;
    }

    private void DrawMoving(Target picture, Color tint, int supersampling)
    {
        if (supersampling > 1 || tint != Color.White)
        {
            // Drawn this fine, what moves costs the rasteriser most of the frame, which it can then start on early.
            _batch.Cover(picture, _pass.Draw(_moving, picture.Size * supersampling, picture.Size.Aspect, Color.Clear, inParts: true), tint);
            return;
        }

        _pass.DrawOver(picture, _moving, picture.Size.Aspect);
        if (!_wasJustBaked)
            _pass.Release();
    }

    // While the camera moves the scenery is drawn no finer than the rest, and smoothed once it stands still.
    private void Bake(Pixels size, Color background, Color tint, int supersampling)
    {
        var fingerprint = HashCode.Combine(_scenery.Fingerprint(), size, background, tint);
        var hasChanged = fingerprint != _baked;
        if (hasChanged || _isRough)
        {
            var factor = hasChanged && _wasJustBaked ? supersampling : WorldPass.Smooth;
            _backdrop.Resize(size);
            _backdrop.Clear(background);
            _batch.Cover(_backdrop, _pass.Draw(_scenery, size * factor, size.Aspect, background), tint);
            _isRough = factor < WorldPass.Smooth;

            // A layer only ever grows, and what moves needs none this fine: a software renderer would hold its pixels all along.
            if (factor > supersampling)
                _pass.Release();
        }

        (_baked, _wasJustBaked) = (fingerprint, hasChanged);
    }
}
