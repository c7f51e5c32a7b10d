namespace QZR.Engine;

/// <summary>Points of a rectangle as shares of its size, from the bottom left.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>A widget's rectangle, tied to its parent's by anchors. The object's origin is at the pivot.</summary>
public sealed class Rect
{
    public SceneObject Owner { get; internal set; } = null!;

    public Vector2 AnchorMin { get; set; } = Anchor.Centre;

    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>Added to the span between the anchors; with both anchors at one point it is the size.</summary>
    public Vector2 Extent { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Of the pivot, from the anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner.LocalPosition.AsVector2();
        set => Owner.LocalPosition = new Vector3(value, 0);
    }

    public Vector2 Size
    {
        get => Span + Extent;
        set => Extent = value - Span;
    }

    /// <summary>In the object's own space.</summary>
    public Box Box
    {
        get
        {
            var size = Size;
            return new Box(-size * Pivot, size - size * Pivot);
        }
    }

    /// <summary>On the canvas.</summary>
    public Box Bounds => Box.Transformed(Flatten(Owner.WorldMatrix));

    internal Vector2 AnchorPoint
    {
        get
        {
            if (Owner.Parent?.Rect is not { } parent)
                return default;
            var share = AnchorMin + (AnchorMax - AnchorMin) * Pivot - parent.Pivot;
            return share == default ? default : parent.Size * share;
        }
    }

    private Vector2 Span =>
        AnchorMin == AnchorMax || Owner.Parent?.Rect is not { } parent ? default : parent.Size * (AnchorMax - AnchorMin);

    /// <summary>A point of the canvas, such as a touch, in this rectangle's own space.</summary>
    public Vector2 ToLocal(Vector2 point) => Owner.ToLocal(new Vector3(point, 0)).AsVector2();

    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Moves it so that its bottom left corner lies at that point of the parent's space.</summary>
    internal void PlaceCorner(Vector2 corner) => AnchoredPosition = corner + Size * Pivot - AnchorPoint;
}
