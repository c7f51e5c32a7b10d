using static QZR.Content.Models.Palette;

namespace QZR.Content.Templates;

internal static partial class Pieces
{
    /// <summary>The edge of what a spell reaches, for that many seconds.</summary>
    public static Piece Boundary(float radius, Color color, float seconds) => Mark("Zone", radius, color)
        .During(0, seconds, Size((0, 0.4f), (0.12f / seconds, 1, Ease.Out)), Spin(40 * seconds), FadeFrom(0.75f));

    /// <summary>The tell of a blow: its circle fills up until it lands.</summary>
    public static Piece Warning(float radius, Color color, float until) => Group(
        Boundary(radius, color, until + 0.3f),
        Mark("Disc", radius, color.WithAlpha(0.45f), layer: 1).During(0, until, Size((0, 0.1f), (1, 0.95f, Ease.Linear))));

    public static Piece Shockwave(float radius, Color color, float at) =>
        Mark("Ring", radius * 1.08f, color, layer: 3).During(at, 0.35f, Spread, FadeFrom(0.6f));

    /// <summary>What a blow leaves on the ground for a while.</summary>
    public static Piece Cracks(float radius, float at, float seconds) =>
        Mark("Crack", radius, Ink.WithAlpha(0.75f), layer: 2).During(at, seconds, Size((0, 0.4f), (0.1f, 1)), FadeFrom(0.5f));

    /// <summary>A ring of clouds that rolls out to the radius.</summary>
    public static Piece Clouds(int count, float radius, float size, Color color, float at) => Cutout(Inked("Puff"), size, color)
        .During(at, 0.6f, Billow, Travel((0, 0, 0, radius * 0.3f), (0.6f, 0, 0.4f, radius, Ease.Out)))
        .Up(size * 0.4f)
        .Around(count);

    /// <summary>A shaft of light that shoots up and thins away.</summary>
    public static Piece Beam(float radius, float height, Color color, float at, float seconds) =>
        Veil(Models.Shapes.Lathe(color, (radius, 0), (radius, height)).Fade(White.WithAlpha(0), 0, height), 0.85f)
            .During(at, seconds, Size((0, 1, 0.1f, 1), (0.25f, 1, Ease.Out), (1, 0.15f, 1.2f, 0.15f, Ease.In)));
}
