/*
 * Layers sines, noise and struck partials into short effects, shaped by the filters and envelopes
 * of Signal. Small noises build larger ones: a boom holds a pop, a sparkle is made of coins, and
 * fire adds crackles, with Scatter placing the grains. Signal's operators and filters work in
 * place, so a layer needed twice is copied before it is filtered. Pitches must be above zero,
 * because Glide moves by ratios.
 */
using static QZR.Content.Sounds.Oscillators;

namespace QZR.Content.Sounds;

/// <summary>Everyday and magical noises, all of about the same strength, from which the effects are layered.</summary>
internal static class Foley
{
    private static readonly string[] Pentatonic = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7"];

    public static Signal Pop(Glide hz, double seconds = 0.09) => Sine(seconds, hz).Struck();

    public static Signal Knock(double hz) => Ring(0.11, hz, (1, 0.8, 1), (2.4, 0.4, 0.5), (4.1, 0.2, 0.3));

    public static Signal Thud(double hz, double seconds = 0.15) =>
        Pop((hz * 1.6, hz * 0.8, hz * 0.55), seconds) + Noise(seconds * 0.5).LowPass((hz * 12, hz * 3)).Struck() * 1.4;

    public static Signal Clang(double hz, double seconds) =>
        Ring(seconds, hz, (1, 0.4, 1), (1.51, 0.3, 0.8), (2.09, 0.25, 0.7), (2.76, 0.2, 0.5), (3.93, 0.12, 0.35), (5.4, 0.08, 0.2));

    public static Signal Coin(double hz) => Ring(0.3, hz, (1, 0.6, 1), (1.5, 0.3, 0.7), (2.76, 0.15, 0.3));

    public static Signal Twang(double hz) => Saw(0.18, (hz * 1.15, hz, hz)).LowPass((hz * 12, hz * 2), 2).Struck();

    /// <summary>
    /// At a fixed resonance the band widens with its pitch and lets more noise through, so the gain
    /// falls with the root of the middle pitch: 3 at 900 Hz, 1 at 8100 Hz.
    /// </summary>
    public static Signal Whoosh(double seconds, Glide hz, double peak = 0.4) =>
        Noise(seconds).BandPass(hz, 2).LowPass(hz * 2.5).Swell(peak) * (90 / Math.Sqrt(hz.Middle));

    public static Signal Boom(double seconds) =>
        Pop((130, 55, 38), seconds * 0.7) * 0.8 + Noise(seconds).LowPass((2600, 420, 130)).Struck() * 2.6;

    public static Signal Hiss(double seconds, double hz) => Whoosh(seconds, (hz * 0.8, hz * 1.1, hz), 0.2);

    public static Signal Fire(double seconds, double peak) =>
        Noise(seconds).LowPass((500, 1700, 350)).Flutter(23, 0.4).Swell(peak) * 3 + Crackle(seconds * 0.8, 2400) * 0.35;

    /// <summary>A throat: a rough tone through the two resonances of an open mouth.</summary>
    public static Signal Growl(double seconds, Glide hz, double mouth)
    {
        var throat = (Saw(seconds, hz, 0.03) + Saw(seconds, hz * 1.03) * 0.6 + Noise(seconds) * 0.7).Flutter(31, 0.6);
        Glide opening = (mouth * 0.7, mouth * 1.2, mouth * 0.6);
        // Both bands filter a copy, which leaves the throat whole for the low-pass that uses it up
        // below.
        var voice = throat.Copy().BandPass(opening, 2) * 2 + throat.Copy().BandPass(opening * 2.2, 3);
        return (voice + throat.LowPass(hz * 2) * 0.5).Swell(0.2);
    }

    public static Signal Crackle(double seconds, double hz) =>
        Scatter((int)(seconds * 45), seconds, chance => Noise(0.008 + 0.015 * chance).BandPass(hz * (0.6 + chance)).Struck() * 2);

    /// <summary>
    /// A chance of 0.5 glides from 1.2 to 2.5 times the pitch, about an octave up.
    /// </summary>
    public static Signal Bubbles(int count, double seconds, double hz) =>
        Scatter(count, seconds, chance => Pop((hz * (0.7 + chance), hz * (1.5 + 2 * chance)), 0.07));

    public static Signal Sparkle(int count, double seconds) =>
        Scatter(count, seconds, chance => Coin(Pitch.Hz(Pentatonic[(int)(chance * Pentatonic.Length)])));

    /// <summary>Grains at uneven moments, growing fainter. Each is made from a number between 0 and 1, the same on every run.</summary>
    public static Signal Scatter(int count, double seconds, Func<double, Signal> grain)
    {
        var random = new Random(count + Signal.Count(seconds));
        // The first grain starts at 0, as straying early would give a negative start, which cannot
        // be sliced. Later ones stray by at most 0.4 of a slot, so they stay in order. A count of
        // zero throws, since With takes the maximum over its layers.
        return Signal.Mix([.. Enumerable.Range(0, count).Select(Place)]);

        (Signal, double, double) Place(int i) =>
            (grain(random.NextDouble()), i == 0 ? 0 : (i + 0.8 * random.NextDouble() - 0.4) * seconds / count, 1 - 0.7 * i / count);
    }
}
