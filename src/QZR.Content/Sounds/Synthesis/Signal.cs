namespace QZR.Content.Sounds;

/// <summary>A stretch of mono sound. Operations give a new signal: + mixes, * sets the gain. Times are in seconds.</summary>
internal sealed partial class Signal(float[] samples)
{
    public const int Rate = AudioClip.SampleRate;

    public float[] Samples { get; } = samples;

    public int Length => Samples.Length;

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static Signal operator +(Signal first, Signal second) => Mix([(first, 0, 1), (second, 0, 1)]);

    public static Signal operator *(Signal signal, double gain) => Mix([(signal, 0, gain)]);

    public static Signal Mix(IReadOnlyCollection<(Signal Sound, double Start, double Gain)> layers)
    {
        var mix = new float[layers.Max(layer => Count(layer.Start) + layer.Sound.Length)];
        foreach (var (sound, start, gain) in layers)
            Add(sound.Samples, (float)gain, mix.AsSpan(Count(start)));
        return new Signal(mix);
    }

    /// <summary>The sounds made for 0, 1, 2 and so on, started <paramref name="gap"/> seconds apart.</summary>
    public static Signal Series(int count, double gap, Func<int, Signal> make) =>
        Mix([.. Enumerable.Range(0, count).Select(i => (make(i), i * gap, 1.0))]);

    public Signal At(double start) => Mix([(this, start, 1)]);

    /// <summary>Folds whatever sounds past <paramref name="length"/> samples onto the start, as it would be heard in a loop.</summary>
    public Signal Wrapped(int length)
    {
        var loop = new float[length];
        for (var start = 0; start < Length; start += length)
            Add(Samples.AsSpan(start, Math.Min(length, Length - start)), 1, loop);
        return new Signal(loop);
    }

    private static void Add(ReadOnlySpan<float> source, float gain, Span<float> target)
    {
        var i = 0;
        for (; i + Vector<float>.Count <= source.Length; i += Vector<float>.Count)
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gain).CopyTo(target[i..]);
        for (; i < source.Length; i++)
            target[i] += source[i] * gain;
    }
}
