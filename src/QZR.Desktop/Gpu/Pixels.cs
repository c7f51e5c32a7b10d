namespace QZR.Desktop;

/// <summary>The size of a picture or a window.</summary>
public readonly record struct Pixels(int Width, int Height)
{
    public Vector2 Vector => new(Width, Height);

    public float Aspect => (float)Width / Height;

    public int Area => Width * Height;

    /// <summary>No side longer than this.</summary>
    public Pixels Within(int side) => new(Math.Min(Width, side), Math.Min(Height, side));

    public static Pixels operator *(Pixels size, int factor) => new(size.Width * factor, size.Height * factor);

    public static Pixels Covering(Vector2 size) => new(Math.Max(1, (int)MathF.Ceiling(size.X)), Math.Max(1, (int)MathF.Ceiling(size.Y)));
}
