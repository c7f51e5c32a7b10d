namespace QZR.Content.Templates;

internal static partial class Pieces
{
    /// <summary>One picture that swells and is gone.</summary>
    public static ParticleStyle Flash(Sprite sprite, float size, Color color, float seconds = 0.2f) =>
        new(sprite) { Burst = 1, Life = seconds, Size = size * 0.55f, Growth = 1.8f, Angle = (0, 360), Colors = [color], FadeOut = 0.3f };

    /// <summary>Flashes all over an area from its blow on, drawn over the crowd that hides the ground there.</summary>
    public static Piece Barrage(Area area, float seconds, params Color[] colors) => Overlay(Flash(Inked("Burst"), 2.2f, default, 0.16f) with
    {
        Delay = area.Impact,
        Burst = 2,
        Rate = 26,
        Duration = seconds,
        Area = new Vector3(area.Radius, area.Radius * 0.75f, 0),
        Colors = colors,
    }).Up(1);

    /// <summary>One picture after another that swells for that many seconds.</summary>
    public static ParticleStyle Pulse(Sprite sprite, float size, Color color, float seconds) =>
        new(sprite) { Burst = 1, Rate = 1 / seconds, Life = seconds, Size = size, Growth = 1.4f, Colors = [color] };

    /// <summary>Bits that fly apart, slow down and dwindle.</summary>
    public static ParticleStyle Spray(string sprite, int count, float size, float speed, params Color[] colors) => new(Inked(sprite))
    {
        Burst = count,
        Life = (0.3f, 0.45f),
        Speed = (speed * 0.7f, speed),
        Drag = 5,
        Size = (size * 0.8f, size * 1.2f),
        Growth = 0.35f,
        Angle = (-30, 30),
        Spin = (-200, 200),
        Colors = colors,
        FadeOut = 0.15f,
    };

    /// <summary>Bits thrown up from the ground at that time, which fall back.</summary>
    public static ParticleStyle Debris(string sprite, int count, float radius, float at, params Color[] colors) =>
        Spray(sprite, count, 1.1f, 15, colors) with
        {
            Delay = at,
            Life = (0.55f, 0.8f),
            Area = new Vector3(radius, 0, radius) * 0.6f,
            Spread = 40,
            Drag = 1,
            Gravity = new Vector3(0, -28, 0),
            Growth = 0.6f,
        };

    /// <summary>Bits that keep floating up from a disc, that many a second.</summary>
    public static ParticleStyle Rising(Sprite sprite, float rate, float size, float radius, params Color[] colors) => new(sprite)
    {
        Rate = rate,
        Life = (0.5f, 0.7f),
        Area = new Vector3(radius, 0, radius),
        Spread = 6,
        Speed = (3.5f, 6),
        Size = (size * 0.8f, size * 1.2f),
        Growth = 0.5f,
        Colors = colors,
        FadeOut = 0.2f,
    };

    /// <summary>Bits left along a flight, that many a second.</summary>
    public static ParticleStyle Trail(string sprite, float rate, float size, params Color[] colors) =>
        Spray(sprite, 0, size, 2, colors) with { Rate = rate, Life = (0.2f, 0.3f), Area = new Vector3(0.25f), StaysBehind = true };
}
