using System.Runtime.CompilerServices;

namespace QZR.Content.Sounds;

internal sealed partial class Signal
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.95f;
    private const float BassFollowing = MathF.Tau * 70 / Rate;

    /// <summary>Scaled so that its loudest tenth of a second has this RMS. Deep bass counts for less, as it does to the ear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Levelled(double loudness = 0.2)
    {
        var squares = new float[Count(0.1)];
        float bass = 0, energy = 0, most = 0;
        for (int i = 0, oldest = 0; i < Length; i++, oldest = oldest + 1 == squares.Length ? 0 : oldest + 1)
        {
            bass = bass * (1 - BassFollowing) + (Samples[i] + DenormalGuard) * BassFollowing;
            var square = (Samples[i] - bass) * (Samples[i] - bass);
            energy += square - squares[oldest];
            squares[oldest] = square;
            most = energy > most ? energy : most;
        }

        return this * (loudness / Math.Sqrt(most / squares.Length));
    }

    /// <summary>Rounds off the peaks above the knee so that none reaches full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Limited()
    {
        foreach (ref var sample in Samples.AsSpan())
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);
        }

        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Rms()
    {
        double energy = 0;
        foreach (var sample in Samples)
            energy += sample * sample;
        return Math.Sqrt(energy / Length);
    }

    /// <summary>Without the tail that is too quiet to hear, which would only keep a voice of the mixer busy.</summary>
    public Signal Trimmed() => new(Samples[..(Array.FindLastIndex(Samples, sample => Math.Abs(sample) > 0.003f) + 1)]);
}
