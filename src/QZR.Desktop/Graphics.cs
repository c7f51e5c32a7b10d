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
        Sprites.BeginFrame(mayPutOff);

        // The atlas starts over when it has outgrown what several screens of this size could need.
        if (Atlas.Area <= 3L * Atlas.PageSide * Atlas.PageSide + 16L * picture.Width * picture.Height)
            return;
        Atlas.Clear();
        Sprites.Clear();
        Glyphs.Clear();
    }
}
