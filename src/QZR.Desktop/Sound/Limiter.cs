namespace QZR.Desktop;

/// <summary>Turns the sound down at once when it would clip, and lets it come back slowly.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.95f;

    private const float Recovery = 1 / (0.2f * AudioClip.SampleRate);

    private float _gain = 1;

    public void Apply(Span<float> block)
    {
        foreach (ref var sample in block)
        {
            _gain = MathF.Min(_gain + (1 - _gain) * Recovery, Ceiling / MathF.Abs(sample));
            sample *= _gain;
        }
    }
}
