namespace QZR.Content.Sounds;

/// <summary>A small hall: damped echoes in parallel, smeared by all-pass stages.</summary>
internal static class Reverb
{
    // In samples; primes, so that the echoes never line up into a ringing note.
    private static readonly int[] Echoes = [1153, 1327, 1499, 1709, 1931];
    private static readonly int[] Smears = [557, 347, 131];

    /// <summary>The signal with its reverberation, which falls by 60 dB in <paramref name="seconds"/>.</summary>
    public static Signal InHall(this Signal dry, double seconds = 0.9, double wet = 0.3)
    {
        var hall = new float[dry.Length + Signal.Count(seconds)];
        foreach (var delay in Echoes)
            AddEcho(dry.Samples, hall, delay, (float)Math.Pow(0.001, delay / (seconds * Signal.Rate)));
        foreach (var delay in Smears)
            Smear(hall, delay);
        return Signal.Mix([(dry, 0, 1), (new Signal(hall), 0, wet / Math.Sqrt(Echoes.Length * 2))]);
    }

    private static void AddEcho(float[] dry, float[] hall, int delay, float feedback)
    {
        var line = new float[delay];
        float previous = 0;
        for (int i = 0, tap = 0; i < hall.Length; i++, tap = tap + 1 == delay ? 0 : tap + 1)
        {
            var echo = line[tap];
            line[tap] = (i < dry.Length ? dry[i] : 0) + Signal.DenormalGuard + (echo + previous) * 0.5f * feedback;
            previous = echo;
            hall[i] += echo;
        }
    }

    private static void Smear(float[] hall, int delay)
    {
        var line = new float[delay];
        for (int i = 0, tap = 0; i < hall.Length; i++, tap = tap + 1 == delay ? 0 : tap + 1)
        {
            var delayed = line[tap];
            line[tap] = hall[i] + 0.6f * delayed;
            hall[i] = delayed - 0.6f * line[tap];
        }
    }
}
