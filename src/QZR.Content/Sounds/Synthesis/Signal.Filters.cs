/*
 * Runs one two-state filter over the samples in place and returns the same signal, so calls chain
 * but the unfiltered sound is lost. The public methods differ only in which output they weight;
 * the cut-off is read anew for each block of Glide.Step samples.
 */
using System.Runtime.CompilerServices;

namespace QZR.Content.Sounds;

internal sealed partial class Signal
{
    /// <summary>An inaudible offset that keeps feedback out of the denormal numbers, which are many times slower.</summary>
    public const float DenormalGuard = 1e-15f;

    public Signal LowPass(Glide hz, double resonance = 0.7) => Filtered(hz, resonance, low: 1);

    public Signal BandPass(Glide hz, double resonance = 1.5) => Filtered(hz, resonance, band: 1);

    public Signal HighPass(Glide hz) => Filtered(hz, 0.7, high: 1);

    /// <summary>A state-variable filter, which stays stable while its cut-off moves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Signal Filtered(Glide hz, double resonance, float low = 0, float band = 0, float high = 0)
    {
        // More resonance means less damping and a narrower band: 4 gives 0.25.
        var damping = (float)(1 / resonance);
        float bandState = 0, lowState = 0;
        for (var start = 0; start < Length; start += Glide.Step)
        {
            // The cap keeps the tangent finite, as it grows without bound towards half the sample
            // rate.
            var warp = MathF.Tan(MathF.PI * (float)Math.Min(hz.At((double)start / Length) / Rate, 0.45));
            var scale = 1 / (1 + warp * (warp + damping));
            for (int i = start, end = Math.Min(start + Glide.Step, Length); i < end; i++)
            {
                var above = (Samples[i] + DenormalGuard - (damping + warp) * bandState - lowState) * scale;
                var around = warp * above + bandState;
                var below = warp * around + lowState;
                bandState = warp * above + around;
                lowState = warp * around + below;
                // Multiplying the band by the damping holds its centre at unit gain whatever the
                // resonance.
                Samples[i] = low * below + band * damping * around + high * above;
            }
        }

        return this;
    }
}
