namespace QZR.Content.Templates;

internal static partial class Pieces
{
    /// <summary>Springs into being, stays, and shrinks away.</summary>
    public static Track Pop => Size((0, 0.2f), (0.12f, 1.12f, Ease.Out), (0.22f, 1), (0.8f, 1), (1, 0.1f, Ease.In));

    /// <summary>Rushes out from its middle.</summary>
    public static Track Spread => Size((0, 0.15f), (1, 1, Ease.Out));

    public static Track Billow => Size((0, 0.5f), (0.3f, 1, Ease.Out), (1, 0.1f, Ease.In));

    public static Track Throb => Size((0, 1), (0.5f, 1.15f), (1, 1));

    /// <summary>Shoots out of the ground, and sinks back.</summary>
    public static Track Sprout =>
        Size((0, 0.5f, 0.05f, 0.5f), (0.1f, 1, 1.25f, 1, Ease.Out), (0.2f, 1), (0.75f, 1), (1, 0.4f, 0.05f, 0.4f));

    public static Track Size(params Key[] keys) => new("", Channel.Scale, keys);

    public static Track Travel(params Key[] keys) => new("", Channel.Move, keys);

    public static Track FadeFrom(float share) => new("", Channel.Fade, (0, 1), (share, 1), (1, 0));

    /// <summary>Degrees, at an even pace.</summary>
    public static Track Spin(float y = 0, float z = 0) => new("", Channel.Turn, (0, 0), (1, 0, y, z, Ease.Linear));
}
