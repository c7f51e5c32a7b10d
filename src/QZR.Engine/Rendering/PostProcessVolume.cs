namespace QZR.Engine;

/// <summary>A grading of the world's picture; the canvas is not touched.</summary>
/// <param name="Tint">Multiplies every colour.</param>
/// <param name="Vignette">What the edges fade to; its alpha says how far.</param>
public sealed record PostProcessProfile(Color Tint, Color Vignette);

/// <summary>Holds the scene's grading.</summary>
public sealed class PostProcessVolume : Component
{
    public PostProcessProfile? Profile { get; set; }
}
