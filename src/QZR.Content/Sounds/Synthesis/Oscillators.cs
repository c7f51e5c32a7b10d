/*
 * Fills new sample arrays with raw tones and noise for the filters and envelopes of Signal to
 * shape. Sine and Saw share Oscillate, which follows a glide in blocks of Glide.Step samples,
 * while Ring sums decaying partials at a steady pitch. Nothing here draws on outside randomness,
 * so equal arguments give equal samples.
 */
using System.Runtime.CompilerServices;

namespace QZR.Content.Sounds;

/// <summary>The raw material of every sound. Vibrato is a share of the pitch.</summary>
internal static class Oscillators
{
    private const double VibratoHz = 5.5;
    /// <summary>
    /// Seconds until the vibrato reaches its full depth; a note of 0.09 seconds gets to 30% of it.
    /// </summary>
    private const double VibratoOnset = 0.3;

    public static Signal Sine(double seconds, Glide hz, double vibrato = 0) => Oscillate(seconds, hz, vibrato, isSaw: false);

    public static Signal Saw(double seconds, Glide hz, double vibrato = 0) => Oscillate(seconds, hz, vibrato, isSaw: true);

    /// <summary>
    /// The length seeds the generator, so two noises of equal length are identical and would add up
    /// as one louder noise. Overflow wraps on purpose, spreading the values from -1 to 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Signal Noise(double seconds)
    {
        var samples = new float[Signal.Count(seconds)];
        var state = samples.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            state = unchecked(state * 1664525 + 1013904223);
            samples[i] = state / (float)int.MaxValue;
        }

        return new Signal(samples);
    }

    /// <summary>A struck body. Each partial has a ratio to the pitch, a gain, and the share of the length for which it rings.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Signal Ring(double seconds, double hz, params ReadOnlySpan<(double Ratio, double Gain, double Life)> partials)
    {
        var samples = new float[Signal.Count(seconds)];
        foreach (var (ratio, gain, life) in partials)
        {
            var turn = Math.Tau * hz * ratio / Signal.Rate;
            // Partials from 0.3 of the sample rate upwards are left out. A life above 1 would run
            // past the array.
            var count = turn < Math.PI * 0.6 ? (int)(samples.Length * life) : 0;
            // Chosen so that a partial has sunk to 0.002 of its gain when its life ends.
            var decay = Math.Pow(0.002, 1.0 / count);
            var (pull, drag) = (2 * decay * Math.Cos(turn), decay * decay);
            // Each sample follows from the two before it, which spares a sine and a power per
            // sample. Sample 0 is the sine of zero, so the loop starts at 1.
            var (previous, current) = (0.0, gain * Math.Sin(turn));
            for (var i = 1; i < count; i++)
            {
                samples[i] += (float)current;
                (previous, current) = (current, pull * current - drag * previous);
            }
        }

        return new Signal(samples).Faded(0.0015, seconds * 0.1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Signal Oscillate(double seconds, Glide hz, double vibrato, bool isSaw)
    {
        var samples = new float[Signal.Count(seconds)];
        float phase = 0;
        for (var start = 0; start < samples.Length; start += Glide.Step)
        {
            var time = (double)start / Signal.Rate;
            var bend = 1 + vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoHz * time);
            // Cycles per sample. The phase carries over between blocks, so a change of pitch makes
            // no click.
            var step = (float)(hz.At(time / seconds) * bend / Signal.Rate);
            for (int i = start, end = Math.Min(start + Glide.Step, samples.Length); i < end; i++)
            {
                samples[i] = isSaw ? SawAt(phase, step) : MathF.Sin(MathF.Tau * phase);
                phase += step;
                if (phase >= 1)
                    phase--;
            }
        }

        return new Signal(samples);
    }

    // The jump of each cycle is rounded over two samples, which keeps high notes from aliasing.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SawAt(float phase, float step)
    {
        // Positive only within one step of the jump. With a step of 0.1, phase 0.95 gives 0.5,
        // which pulls the sample from 0.9 down to 0.65.
        var nearJump = 1 - (phase < 0.5f ? phase : 1 - phase) / step;
        return 2 * phase - 1 + (nearJump > 0 ? MathF.CopySign(nearJump * nearJump, 0.5f - phase) : 0);
    }
}
