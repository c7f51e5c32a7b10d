namespace QZR.Engine;

/// <summary>What a widget inherits from those above it.</summary>
/// <param name="Transform">From the widget's own space to the canvas.</param>
/// <param name="Clip">On the canvas; nothing outside it is drawn or pressed.</param>
public record struct Brush(Matrix3x2 Transform, Box Clip)
{
    public float Opacity { get; set; } = 1;

    /// <summary>Multiplies the colours; may exceed 1.</summary>
    public float Brightness { get; set; } = 1;

    public bool Greyscale { get; set; }

    public readonly bool Shows(Box box) => box.Transformed(Transform).Overlaps(Clip);
}

/// <summary>Draws widgets, back to front. Boxes and glyphs are in the widget's own space, y up.</summary>
public interface IPainter
{
    /// <summary>Stretches the sprite over the box, minding its border; without a sprite, fills the box.</summary>
    void DrawSprite(in Brush brush, Sprite? sprite, Box box, Color color, bool additive);

    /// <param name="outlineWidth">A share of each glyph's size; all outlines lie behind all glyphs.</param>
    void DrawText(in Brush brush, ReadOnlySpan<Glyph> glyphs, Color outline, float outlineWidth);

    /// <summary>Draws a tree of meshes, with its root's own transform as if that had no parent.</summary>
    void DrawModel(in Brush brush, SceneObject model, Viewpoint viewpoint, Box box);
}

internal interface IPainted
{
    void Paint(IPainter painter, in Brush brush);
}

/// <summary>Changes how its own object and everything below it is drawn.</summary>
internal interface IBrushChange
{
    void Change(ref Brush brush);
}
