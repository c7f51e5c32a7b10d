namespace QZR.Content.Sounds;

/// <summary>A frequency in hertz over the length of a sound: steady, (from, to) or (from, by way of, to).</summary>
internal readonly record struct Glide(double From, double Middle, double To)
{
    /// <summary>A glide is read once in this many samples, which is far finer than the ear follows.</summary>
    public const int Step = 32;

    public static implicit operator Glide(double hz) => new(hz, hz, hz);

    public static implicit operator Glide((double From, double To) hz) => new(hz.From, Math.Sqrt(hz.From * hz.To), hz.To);

    public static implicit operator Glide((double From, double Middle, double To) hz) => new(hz.From, hz.Middle, hz.To);

    public static Glide operator *(Glide glide, double ratio) => new(glide.From * ratio, glide.Middle * ratio, glide.To * ratio);

    public double At(double progress) =>
        progress < 0.5 ? From * Math.Pow(Middle / From, 2 * progress) : Middle * Math.Pow(To / Middle, 2 * progress - 1);
}
