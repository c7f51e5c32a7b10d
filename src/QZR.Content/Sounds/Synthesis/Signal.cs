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

    // True while a piece of music is made on this thread.
    [ThreadStatic]
    private static bool _inPiece;

    /// <summary>
    /// Makes a piece of music, whose notes and mixes are a few hundred megabytes of scratch. They are kept in the pinned heap, where the
    /// collector never copies them and where they call for no young collections, which would hold up every thread for each few notes.
    /// Like the large object heap, it is emptied by full collections only: whoever makes a piece should collect once it is done.
    /// </summary>
    public static float[] Piece(Func<float[]> make)
    {
        var wasInPiece = _inPiece;
        _inPiece = true;
        try
        {
            return make();
        }
        finally
        {
            _inPiece = wasInPiece;
        }
    }

    /// <summary>Silence, as long as asked.</summary>
    public static float[] Blank(int length) => _inPiece ? GC.AllocateArray<float>(length, pinned: true) : new float[length];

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
        var length = Math.Max(Length, layers.Max(layer => Count(layer.Start) + layer.Sound.Length));
        var mix = Samples;
        if (length != Length)
        {
            mix = Blank(length);
            Samples.CopyTo(mix, 0);
        }
        foreach (var (sound, start, gain) in layers)
            Add(sound.Samples, (float)gain, mix.AsSpan(Count(start)));
        return new Signal(mix);
    }

    /// <summary>Folds whatever sounds past <paramref name="length"/> samples onto the start, as it would be heard in a loop.</summary>
    public Signal Wrapped(int length)
    {
        var loop = Blank(length);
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
