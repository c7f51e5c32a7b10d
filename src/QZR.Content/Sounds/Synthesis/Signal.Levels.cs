namespace QZR.Content.Sounds;

internal sealed partial class Signal
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.95f;

    /// <summary>Scaled so that its loudest tenth of a second has this RMS. Deep bass counts for less, as it does to the ear.</summary>
    public Signal Levelled(double loudness = 0.2)
    {
        var heard = HighPass(90).Samples;
        var window = Count(0.1);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
            most = energy > most ? energy : most;
        }

        return this * (loudness / Math.Sqrt(most / window));
    }

    /// <summary>Rounds off the peaks above the knee so that none reaches full scale.</summary>
    public Signal Limited(double gain = 1)
    {
        var limited = (this * gain).Samples;
        foreach (ref var sample in limited.AsSpan())
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);
        }

        return new Signal(limited);
    }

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
