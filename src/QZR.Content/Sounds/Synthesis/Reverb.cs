namespace QZR.Content.Sounds;

/// <summary>A small hall: damped echoes in parallel, smeared by all-pass stages.</summary>
internal static class Reverb
{
    private const float SmearFeedback = 0.6f;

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
        return new Signal(hall) * (wet / Math.Sqrt(Echoes.Length * 2)) + dry;
    }

    // Both stages work a whole delay at a time, since nothing within one depends on the rest of it.
    private static void AddEcho(float[] dry, float[] hall, int delay, float feedback)
    {
        // Each echo is averaged with itself one sample later, which dulls it; the first place of a line holds that earlier sample.
        var (line, next) = (new float[delay + 1], new float[delay + 1]);
        for (var start = 0; start < hall.Length; start += delay, (line, next) = (next, line))
        {
            Signal.Add(Block(line, 1, Math.Min(delay, hall.Length - start)), 1, hall.AsSpan(start));
            Array.Fill(next, Signal.DenormalGuard);
            next[0] = line[delay];
            Signal.Add(Block(dry, start, delay), 1, next.AsSpan(1));
            Signal.Add(Block(line, 0, delay), feedback / 2, next.AsSpan(1));
            Signal.Add(Block(line, 1, delay), feedback / 2, next.AsSpan(1));
        }
    }

    private static void Smear(float[] hall, int delay)
    {
        var (line, next) = (new float[delay], new float[delay]);
        for (var start = 0; start < hall.Length; start += delay, (line, next) = (next, line))
        {
            var block = Block(hall, start, delay);
            block.CopyTo(next);
            Signal.Add(line, SmearFeedback, next);
            line.AsSpan(0, block.Length).CopyTo(block);
            Signal.Add(next.AsSpan(0, block.Length), -SmearFeedback, block);
        }
    }

    private static Span<float> Block(float[] samples, int start, int length) =>
        start < samples.Length ? samples.AsSpan(start, Math.Min(length, samples.Length - start)) : [];
}
