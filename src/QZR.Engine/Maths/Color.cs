/*
 * Holds a colour as four floats, with conversions from and to text and bytes and the blends used
 * for tinting. TryParse sends text with a leading # through the digit reader and other text
 * through TryName. The arithmetic does not clamp; only ToByte, and through it ToHex, brings
 * channels into range.
 */
using System.Globalization;

namespace QZR.Engine;

/// <summary>Red, green, blue and straight alpha, each 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // What the caller gets if parsing fails.
        color = White;
        if (text is not ['#', .. var digits])
            return TryName(text.ToString(), ref color);
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Appends an opaque alpha, so that the channels sit in the same places with or without
        // one: #F80 becomes F80F, read as 1, 8/15, 0 and 1.
        if (digits.Length is 3 or 6)
            value = value << bits | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (value >> place * bits & full) / (float)full;
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Blends towards a white of the same alpha, so the opacity stays as it is.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"#RRGGBB", without the alpha.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Adding a half rounds to the nearest, as the cast cuts off: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private static bool TryName(string name, ref Color color)
    {
        // Mid grey would drown in a text's dark outline.
        var known = System.Drawing.Color.FromName(name.Equals("grey", StringComparison.OrdinalIgnoreCase) ? "silver" : name);
        // FromName does not fail on an unknown name, so this flag decides. Hex drops the alpha, so
        // a named colour comes out opaque.
        if (known.IsKnownColor)
            color = Hex((uint)known.ToArgb());
        return known.IsKnownColor;
    }
}
