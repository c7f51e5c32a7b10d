namespace QZR.Engine;

/// <summary>A bar that shows a value by uncovering its fill, which is drawn at full length, from one side.</summary>
public sealed class Slider : Component, IBrushChange
{
    public event Action<float>? ValueChanged;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get => Math.Clamp(field, Min, MathF.Max(Min, Max));
        set
        {
            var before = Value;
            field = float.IsNaN(value) ? Min : WholeNumbers ? MathF.Round(value) : value;
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    public bool WholeNumbers { get; set; }

    /// <summary>Whether a <see cref="SliderGrip"/> may move it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The side that fills first: <see cref="Anchor.Left"/>, Right, Top or Bottom.</summary>
    public Vector2 From { get; init; } = Anchor.Left;

    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    void IBrushChange.Change(ref Brush brush)
    {
        var box = Owner.Rect!.Box;
        var size = box.Size * (From.X == 0.5f ? new Vector2(1, Fraction) : new Vector2(Fraction, 1));
        var corner = box.Min + (box.Size - size) * From;
        brush.Clip = brush.Clip.Intersect(new Box(corner, corner + size).Transformed(brush.Transform));
        if (Fraction <= 0)
            brush.Opacity = 0;
    }
}
