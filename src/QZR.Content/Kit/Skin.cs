/*
 * Draws stretchable sprites as SVG text and keeps one per combination of shape, tone and radius.
 * The public members each describe a shape by a name, a size, a border and a drawing function, and
 * hand these to Make, which looks in the shared cache and creates the sprite on a miss. Make also
 * supplies the svg element and a gradient with the id "tone", so a drawing returns only the
 * elements inside and fills with url(#tone) where it wants the tone's two colours. Rounded and
 * Frame ignore the tone and draw in plain white, which leaves their colour to the widget's tint.
 */
using System.Collections.Concurrent;

namespace QZR.Content.Kit;

/// <summary>The stretchable surfaces that widgets are made of, drawn from the theme's colours.</summary>
internal static class Skin
{
    /// <summary>
    /// Callers that ask for the same shape, tone and radius get the same Sprite object, so a change
    /// made to one would show wherever it is used. Size and border are not part of the key: they
    /// must follow from the shape and the radius, or the first caller's values would serve the
    /// later ones too.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Shape, Tone Tone, int Radius), Sprite> Made = new();
    /// <summary>
    /// Converted once, when the class is initialised. Being static, it can be used inside the
    /// static drawing lambdas, which may not capture locals.
    /// </summary>
    private static readonly string Ink = Theme.Ink.ToHex();

    /// <summary>The background of a whole page.</summary>
    public static Sprite Page => Make("Page", Theme.Page, 0, new Vector2(1080, 2160), default, static (_, _) => $"""
        <rect width="1080" height="2160" fill="url(#tone)"/>
        <g fill="#fff" fill-opacity="0.03">{string.Concat(Enumerable.Range(0, 7 * 16).Select(PageShield))}</g>
        """);

    /// <summary>Glossy, with a darker lip below.</summary>
    public static Sprite Button(Tone tone) => Make("Button", tone, 34, new Vector2(112, 128), new Vector2(48), static (tone, _) => $"""
        <rect x="3" y="3" width="106" height="122" rx="34" fill="{tone.Bottom.Darker(0.28f).ToHex()}"/>
        <rect x="3" y="3" width="106" height="107" rx="34" fill="url(#tone)"/>
        <rect x="15" y="13" width="82" height="34" rx="17" fill="#fff" fill-opacity="0.34"/>
        <rect x="3" y="3" width="106" height="122" rx="34" fill="none" stroke="{Ink}" stroke-width="6"/>
        """);

    /// <summary>An outlined plate with a light upper edge.</summary>
    public static Sprite Plate(Tone tone, int radius = 36) =>
        Make("Plate", tone, radius, new Vector2(2 * radius + 32, 2 * radius + 272), new Vector2(radius + 8), static (tone, radius) => $"""
            <rect x="3" y="3" width="{2 * radius + 26}" height="{2 * radius + 266}" rx="{radius}" fill="{tone.Top.Lighter(0.22f).ToHex()}"/>
            <rect x="3" y="10" width="{2 * radius + 26}" height="{2 * radius + 259}" rx="{radius}" fill="url(#tone)"/>
            <rect x="3" y="3" width="{2 * radius + 26}" height="{2 * radius + 266}" rx="{radius}"
                fill="none" stroke="{Ink}" stroke-width="6"/>
            """);

    /// <summary>White and without an outline, to be tinted. A radius of half the height or more makes a pill.</summary>
    public static Sprite Rounded(int radius = 28) =>
        Make("Rounded", default, radius, new Vector2(2 * radius + 8), new Vector2(radius + 1), static (_, radius) => $"""
            <rect width="{2 * radius + 8}" height="{2 * radius + 8}" rx="{radius}" fill="#fff"/>
            """);

    /// <summary>A white frame, to be tinted: marks what is selected or due.</summary>
    public static Sprite Frame(int radius = 36) =>
        Make("Frame", default, radius, new Vector2(2 * radius + 24), new Vector2(radius + 8), static (_, radius) => $"""
            <rect x="5" y="5" width="{2 * radius + 14}" height="{2 * radius + 14}" rx="{radius}"
                fill="none" stroke="#fff" stroke-width="10"/>
            """);

    /// <summary>The filling of a bar.</summary>
    public static Sprite Fill(Tone tone) => Make("Fill", tone, 24, new Vector2(64, 48), new Vector2(24, 23), static (_, _) => """
        <rect width="64" height="48" rx="24" fill="url(#tone)"/>
        <rect x="12" y="6" width="40" height="13" rx="6.5" fill="#fff" fill-opacity="0.3"/>
        """);

    /// <summary>An outlined ball: notification dots, knobs and badges.</summary>
    public static Sprite Ball(Tone tone) => Make("Ball", tone, 32, new Vector2(64), default, static (_, _) => $"""
        <circle cx="32" cy="32" r="28" fill="url(#tone)" stroke="{Ink}" stroke-width="7"/>
        <ellipse cx="26" cy="21" rx="10" ry="6" fill="#fff" fill-opacity="0.45"/>
        """);

    /// <summary>A heading's banner with folded ends; it keeps its height of 140.</summary>
    public static Sprite Ribbon(Tone tone) => Make("Ribbon", tone, 0, new Vector2(260, 140), new Vector2(120, 69), static (tone, _) => $"""
        <g stroke="{Ink}" stroke-width="6" stroke-linejoin="round">
          <path d="M90 34H5l26 51-26 51h85zM170 34h85l-26 51 26 51h-85z" fill="{tone.Bottom.Darker(0.25f).ToHex()}"/>
          <path d="M54 112l36 24v-24zM206 112l-36 24v-24z" fill="{tone.Bottom.Darker(0.55f).ToHex()}"/>
          <rect x="52" y="4" width="156" height="112" rx="16" fill="url(#tone)"/>
        </g>
        <rect x="64" y="14" width="132" height="26" rx="10" fill="#fff" fill-opacity="0.24"/>
        """);

    /// <summary>A square-cornered wash of the tone, whose colours may be translucent.</summary>
    public static Sprite Wash(Tone tone) => Make("Wash", tone, 0, new Vector2(16, 256), new Vector2(1), static (_, _) => """
        <rect width="16" height="256" fill="url(#tone)"/>
        """);

    /// <summary>
    /// Only the M command is absolute; the rest of the path is relative to it, so that point is the
    /// shield's top tip, with the shape reaching 26 to either side and 61 down. Odd rows shift by
    /// 90, half a column, to stagger the pattern. Index 8 is column 1 of row 1 and starts at x 180
    /// + 90 = 270, y 140.
    /// </summary>
    private static string PageShield(int index)
    {
        // The 7 is the number of columns and must match the 7 * 16 in Page, or the last row would
        // come out incomplete or the rows would no longer number 16.
        var (column, row) = (index % 7, index / 7);
        return $"""<path d="M{column * 180 + row % 2 * 90} {row * 140}l26 9v20q0 20-26 32q-26-12-26-32v-20z"/>""";
    }

    /// <summary>
    /// The border is the margin kept out of the stretching, so twice its value has to stay below
    /// the size: a Plate of radius 36 is 104 by 344 with a border of 44, which leaves a middle of
    /// 16 by 256. The gradient runs from top to bottom of each element that it fills, not of the
    /// whole image. Opacity is written separately from the colour, which lets Wash be translucent.
    /// </summary>
    private static Sprite Make(string shape, Tone tone, int radius, Vector2 size, Vector2 border, Func<Tone, int, string> draw) =>
        Made.GetOrAdd((shape, tone, radius), _ => new SvgSprite(shape, () => $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}">
              <linearGradient id="tone" x1="0" y1="0" x2="0" y2="1">
                <stop offset="0" stop-color="{tone.Top.ToHex()}" stop-opacity="{tone.Top.A}"/>
                <stop offset="1" stop-color="{tone.Bottom.ToHex()}" stop-opacity="{tone.Bottom.A}"/>
              </linearGradient>
              {draw(tone, radius)}
            </svg>
            """) { Border = border });
}
