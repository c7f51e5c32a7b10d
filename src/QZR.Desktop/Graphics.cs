namespace QZR.Desktop;

/// <summary>The programs and caches that everything is drawn with. They live as long as the window.</summary>
internal sealed class Graphics
{
    // A software renderer frees what a frame drew with once the frame is shown: by then what the last scene used is free.
    private const int FramesBeforeTrim = 3;

    private int _framesBeforeTrim;

    public Graphics(Typeface typeface)
    {
        Sprites = new SpriteCache(Atlas, new Photographer(this).Print);
        Glyphs = new GlyphCache(Atlas, typeface);
    }

    public QuadShaders Quads { get; } = new();

    public ToonShader Toon { get; } = new();

    public MeshCache Meshes { get; } = new();

    public Atlas Atlas { get; } = new();

    public SpriteCache Sprites { get; }

    public GlyphCache Glyphs { get; }

    /// <param name="mayPutOff">Whether new pixels may be left to a later frame to keep this one short.</param>
    public void BeginFrame(Pixels picture, bool mayPutOff)
    {
        if (_framesBeforeTrim > 0 && --_framesBeforeTrim == 0)
            NativeHeap.ReturnFreeMemory();

        // More than several screens of this size could need.
        ClearAtlasOver(6 * Atlas.PageArea + 24L * picture.Area);
        Sprites.BeginFrame(mayPutOff);
    }

    /// <summary>A scene opens from black, which makes it the best moment to let go of what the last one used.</summary>
    public void SceneChanged(Pixels picture)
    {
        Meshes.SceneChanged();
        ClearAtlasOver(2 * Atlas.PageArea + 8L * picture.Area);
        _framesBeforeTrim = FramesBeforeTrim;
    }

    private void ClearAtlasOver(long area)
    {
        if (Atlas.Area <= area)
            return;
        Atlas.Clear();
        Sprites.Clear();
        Glyphs.Clear();
    }
}
