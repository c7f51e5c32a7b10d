using QZR.Content.Kit;
using QZR.Content.Models;

namespace QZR.Content.Templates;

/// <summary>What effects are made of: import it with "using static". Most of it is inked, as plain light is lost on sand.</summary>
internal static partial class Pieces
{
    private const float InkWidth = 0.06f;

    private static readonly Material Lit = new() { Outline = InkWidth };
    private static readonly Material Unlit = new() { Shading = Shading.Flat, Outline = InkWidth };

    public static Piece Group(params Piece[] pieces) => Piece.Group(pieces);

    /// <summary>A thing, lit like the figures.</summary>
    public static Piece Solid(Shape shape) => Drawn(shape, Lit);

    /// <summary>Fire or magic, which has no shaded side.</summary>
    public static Piece Bright(Shape shape) => Drawn(shape, Unlit);

    /// <summary>Light that lets the fight show through.</summary>
    public static Piece Veil(Shape shape, float opacity) =>
        Drawn(shape, new Material { Shading = Shading.Flat, Color = Color.White.WithAlpha(opacity) });

    /// <summary>A picture turned to the camera.</summary>
    public static Piece Cutout(Sprite sprite, float size, Color color) => Picture(sprite, size, color, facesCamera: true);

    /// <summary>A picture on the ground; one of a higher layer lies on top.</summary>
    public static Piece Mark(string sprite, float radius, Color color, int layer = 0) =>
        Picture(Plain(sprite), radius * 2.08f, color, facesCamera: false).Up(0.12f + layer * 0.03f);

    /// <summary>Particles drawn flat over the world and under its bars, so that no body hides what strikes its middle.</summary>
    public static Piece Overlay(params ParticleStyle[] styles) => new(() => new SceneObject("Overlay") { Rect = new Rect() }
        .With([new WorldCanvas { Order = -1 }, .. styles.Select(style => new ParticleEmitter(style))]));

    /// <summary>Pieces strewn evenly over a disc, from its middle out; each is told its share of the way, 0..1.</summary>
    public static Piece Strewn(int count, float radius, Func<float, Piece> piece) => Group([.. Enumerable.Range(0, count).Select(i =>
    {
        const float GoldenAngle = 2.39996f;
        var share = i / (count - 1f);
        var (sin, cos) = MathF.SinCos(i * GoldenAngle);
        return piece(share).At(cos * radius * MathF.Sqrt(share), 0, sin * radius * MathF.Sqrt(share));
    })]);

    public static Sprite Plain(string name) => Sprites.Get("Effects/" + name);

    public static Sprite Inked(string name) => Sprites.Get("Effects/Inked/" + name);

    private static Piece Drawn(Shape shape, Material material)
    {
        var mesh = new Lazy<Mesh>(() => shape.ToMesh());
        return new Piece(() => new SceneObject("Shape").With(new MeshRenderer { Mesh = mesh.Value, Material = material }));
    }

    private static Piece Picture(Sprite sprite, float size, Color color, bool facesCamera) => new(() => new SceneObject(sprite.Name)
        .With(new WorldSprite { Sprite = sprite, Size = new Vector2(size), Color = color, FacesCamera = facesCamera }));
}
