using System.Runtime.CompilerServices;

namespace QZR.Content.Sounds;

internal sealed partial class Signal
{
    /// <summary>Starts at once and dies away to nothing, like anything that is struck.</summary>
    public Signal Struck() => Shaped(x => Math.Pow(1 - x, 3)).Faded(0.002, 0);

    /// <summary>Grows until <paramref name="peak"/>, a share of its length, and then dies away.</summary>
    public Signal Swell(double peak) => Shaped(x => Math.Pow(x < peak ? x / peak : (1 - x) / (1 - peak), 1.6));

    /// <summary>Pulses <paramref name="hz"/> times a second: slowly for wings, quickly for a rattle or a growl.</summary>
    public Signal Flutter(double hz, double depth = 1) =>
        Shaped(x => 1 - depth * (0.5 + 0.5 * Math.Cos(Math.Tau * hz * x * Length / Rate)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Faded(double attack, double release)
    {
        var (rise, fall) = (Math.Min(Count(attack), Length), Math.Min(Count(release), Length));
        for (var i = 0; i < rise; i++)
            Samples[i] *= (float)i / rise;
        for (var i = 0; i < fall; i++)
            Samples[Length - 1 - i] *= (float)i / fall;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Signal Shaped(Func<double, double> gainAt)
    {
        var gain = (float)gainAt(0);
        for (var start = 0; start < Length; start += Glide.Step)
        {
            var end = Math.Min(start + Glide.Step, Length);
            var slope = ((float)gainAt((double)end / Length) - gain) / (end - start);
            for (var i = start; i < end; i++, gain += slope)
                Samples[i] *= gain;
        }

        return this;
    }
}
