/*
 * Gives the interface's rectangles their tests and arithmetic, with edges counted as inside by
 * Contains but not by Overlaps.
 */
namespace QZR.Engine;

/// <summary>An axis-aligned rectangle, y up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Boxes that lie apart give a Min beyond Max: 0..2 with 5..7 yields 5..2, a size of -3.
    /// </summary>
    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest box that holds this one after the transform.</summary>
    public Box Transformed(in Matrix3x2 transform)
    {
        // Each side's extent on both axes is added up: a 4 by 2 box turned by 90° gives (0, 4) +
        // (2, 0) = 2 by 4.
        var size = Size;
        var across = Vector2.Abs(new Vector2(transform.M11, transform.M12)) * size.X;
        var up = Vector2.Abs(new Vector2(transform.M21, transform.M22)) * size.Y;
        return Around(Vector2.Transform(Centre, transform), across + up);
    }
}
