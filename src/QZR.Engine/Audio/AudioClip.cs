namespace QZR.Engine;

/// <summary>Mono samples in -1..1, made on first use. Any thread may ask for them.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples = new(synthesise);

    public string Name { get; } = name;

    public float[] Samples => _samples.Value;

    public bool IsReady => _samples.IsValueCreated;
}
