namespace QZR.Desktop;

/// <summary>The sizes at which sprites are kept, so that one which grows or shrinks needs only a few pictures.</summary>
internal static class SpriteLadder
{
    private const int SmallestSide = 16;
    private const int LargestSoftSide = 724;

    // Small pictures are kept a little larger than shown; they stay crisp wherever they fall between two pixels.
    private const float SmallSide = 200;
    private const float Oversampling = 1.3f;

    public static Pixels SizeFor(Sprite sprite, Vector2 shown)
    {
        var natural = sprite.Size;
        var longest = MathF.Max(natural.X, natural.Y);
        var scale = shown / natural * (MathF.Max(shown.X, shown.Y) < SmallSide ? Oversampling : 1);

        // A card that turns over would otherwise have its photograph taken anew at every width.
        if (sprite is ModelSprite)
            scale = new Vector2(MathF.Max(scale.X, scale.Y));
        var size = natural * new Vector2(Rung(scale.X * longest), Rung(scale.Y * longest)) / longest;
        return Pixels.Covering(Vector2.Min(size, new Vector2(sprite.IsSoft ? LargestSoftSide : Atlas.LargestSide)));
    }

    // Two rungs to each doubling.
    private static float Rung(float side) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(side, SmallestSide))) / 2);
}
