namespace QZR.Engine;

/// <summary>A tinted sprite or, without one, a plain fill.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite into the rectangle instead of stretching it; a sprite with a border always stretches.</summary>
    public bool KeepsShape { get; set; }

    public bool Additive { get; set; }

    private protected override void Paint(IPainter painter, in Brush brush, Box box)
    {
        if (KeepsShape && Sprite is { } sprite && sprite.Border == default)
        {
            var fit = box.Size / sprite.Size;
            box = Box.Around(box.Centre, sprite.Size * MathF.Min(fit.X, fit.Y));
        }

        painter.DrawSprite(brush, Sprite, box, Color, Additive);
    }
}
