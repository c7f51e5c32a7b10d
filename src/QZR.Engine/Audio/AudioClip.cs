namespace QZR.Engine;

/// <summary>Mono samples, made on first use from ones in -1..1 and kept in 16 bits. Any thread may ask for them.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    /// <summary>What a step of <see cref="Samples"/> is of the full scale.</summary>
    public const float Step = 1f / short.MaxValue;

    private readonly Lazy<short[]> _samples = new(() => Array.ConvertAll(synthesise(), Pack));

    public string Name { get; } = name;

    public short[] Samples => _samples.Value;

    public bool IsReady => _samples.IsValueCreated;

    private static short Pack(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
