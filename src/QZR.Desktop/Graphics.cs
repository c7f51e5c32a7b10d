namespace QZR.Desktop;

/// <summary>The programs and caches that everything is drawn with. They live as long as the window.</summary>
internal sealed class Graphics
{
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
        // More than several screens of this size could need.
        ClearAtlasOver(3L * Atlas.PageSide * Atlas.PageSide + 24L * picture.Area);
        Sprites.BeginFrame(mayPutOff);
    }

    /// <summary>A scene opens from black, which makes it the best moment to let go of what the last one used.</summary>
    public void SceneChanged(Pixels picture)
    {
        Meshes.SceneChanged();
        ClearAtlasOver(Atlas.PageSide * Atlas.PageSide + 8L * picture.Area);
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
