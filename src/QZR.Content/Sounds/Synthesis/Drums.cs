/*
 * Shapes sines and filtered noise into single drum strokes. Score.Drum calls a method here once,
 * levels the stroke and reuses it, so in the music these factors only balance a drum's layers. The
 * jingles mix the strokes as they come, so there their loudness counts too.
 */
using static QZR.Content.Sounds.Oscillators;

namespace QZR.Content.Sounds;

/// <summary>The percussion of the music and the jingles.</summary>
internal static class Drums
{
    public static Signal Kick() => Sine(0.24, (150, 55, 45)).Struck() + Noise(0.02).BandPass(1800).Struck() * 0.4;

    public static Signal Snare() => Noise(0.2).BandPass((3200, 2000), 0.7).Struck() * 1.3 + Sine(0.11, (240, 170)).Struck() * 0.6;

    public static Signal Shaker() => Noise(0.08).BandPass(7000, 2).Swell(0.2);

    public static Signal Rim() => Foley.Knock(820) + Noise(0.04).BandPass(2400).Struck() * 0.5;

    public static Signal Tom() => Skin(165, 0.35);

    public static Signal WarDrum() => Skin(88, 0.7);

    public static Signal Cymbal() => Noise(1.6).HighPass(3500).LowPass((9500, 5000)).Struck() * 0.6;

    /// <summary>
    /// The tone drops as it sounds: for the war drum from 114.4 through 88 to 79.2. The noise keeps
    /// its length whatever the drum's size.
    /// </summary>
    private static Signal Skin(double hz, double seconds) =>
        Sine(seconds, (hz * 1.3, hz, hz * 0.9)).Struck() * 0.8
        + Ring(seconds, hz, (1.6, 0.35, 0.6), (2.3, 0.3, 0.4), (3.6, 0.2, 0.25))
        + Noise(0.08).LowPass(1400).Struck();
}
