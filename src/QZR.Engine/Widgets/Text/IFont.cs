namespace QZR.Engine;

/// <summary>A typeface's measures, as shares of the font size.</summary>
public interface IFont
{
    float CapHeight { get; }

    float Advance(int codePoint);
}

/// <param name="Origin">The left end of its baseline.</param>
public readonly record struct Glyph(int CodePoint, Vector2 Origin, float Size, Color Color);

/// <summary>Stands in for a typeface where there is no window.</summary>
internal sealed class AverageFont : IFont
{
    public float CapHeight => 0.7f;

    public float Advance(int codePoint) => codePoint == ' ' ? 0.25f : 0.55f;
}
