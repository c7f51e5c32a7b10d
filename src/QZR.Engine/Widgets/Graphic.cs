/*
 * Filters out widgets that would not show before the subclass's Paint draws them.
 */
namespace QZR.Engine;

/// <summary>A widget that draws something in its rectangle.</summary>
public abstract class Graphic : Component, IPainted
{
    public Color Color { get; set; } = Color.White;

    public Rect Rect => Owner.Rect!;

    void IPainted.Paint(IPainter painter, in Brush brush)
    {
        var box = Rect.Box;
        // Shows moves the box onto the canvas first, since Clip is given there.
        if (Color.A > 0 && brush.Shows(box))
            Paint(painter, brush, box);
    }

    private protected abstract void Paint(IPainter painter, in Brush brush, Box box);
}
