using System.Runtime.CompilerServices;

namespace QZR.Content.Sounds;

/// <summary>
/// A stretch of mono sound: + mixes, * sets the gain, and times are in seconds. Operations work in place to spare the garbage collector,
/// so a signal that is needed twice is copied first; only the layers given to <see cref="Mix"/> are left as they were.
/// </summary>
internal sealed partial class Signal(float[] samples)
{
    public const int Rate = AudioClip.SampleRate;

    public float[] Samples { get; } = samples;

    public int Length => Samples.Length;

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static Signal operator +(Signal first, Signal second) =>
        first.Length >= second.Length ? first.With([(second, 0, 1)]) : second.With([(first, 0, 1)]);

    public static Signal operator *(Signal signal, double gain)
    {
        Add(signal.Samples, (float)gain - 1, signal.Samples);
        return signal;
    }

    public static Signal Mix(List<(Signal Sound, double Start, double Gain)> layers) => new Signal([]).With(layers);

    /// <summary>The sounds made for 0, 1, 2 and so on, started <paramref name="gap"/> seconds apart.</summary>
    public static Signal Series(int count, double gap, Func<int, Signal> make) =>
        Mix([.. Enumerable.Range(0, count).Select(i => (make(i), i * gap, 1.0))]);

    public Signal At(double start) => Mix([(this, start, 1)]);

    public Signal Copy() => At(0);

    public Signal With(List<(Signal Sound, double Start, double Gain)> layers)
    {
        var mix = Samples;
        Array.Resize(ref mix, Math.Max(Length, layers.Max(layer => Count(layer.Start) + layer.Sound.Length)));
        foreach (var (sound, start, gain) in layers)
            Add(sound.Samples, (float)gain, mix.AsSpan(Count(start)));
        return new Signal(mix);
    }

    /// <summary>Folds whatever sounds past <paramref name="length"/> samples onto the start, as it would be heard in a loop.</summary>
    public Signal Wrapped(int length)
    {
        var loop = new float[length];
        for (var start = 0; start < Length; start += length)
            Add(Samples.AsSpan(start, Math.Min(length, Length - start)), 1, loop);
        return new Signal(loop);
    }

    // The loops over samples skip the runtime's slow first compilation: they are done before it would think them hot.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(ReadOnlySpan<float> source, float gain, Span<float> target)
    {
        var i = 0;
        for (; i + Vector<float>.Count <= source.Length; i += Vector<float>.Count)
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gain).CopyTo(target[i..]);
        for (; i < source.Length; i++)
            target[i] += source[i] * gain;
    }
}
