/*
 * Turns a pitch and a held time into a note by layering oscillators, then filtering and fading
 * them. Sustained instruments lengthen the tone and let the release reach past the held time,
 * while struck ones die away from the start however long they are held. Run and Together take any
 * of these as an Instrument and place its notes in time.
 */
using static QZR.Content.Sounds.Oscillators;

namespace QZR.Content.Sounds;

/// <summary>Plays one note, held for <paramref name="seconds"/>; it may ring on for longer.</summary>
internal delegate Signal Instrument(double hz, double seconds);

/// <summary>The band that plays both the music and the jingles.</summary>
internal static class Instruments
{
    public static Signal Flute(double hz, double seconds)
    {
        // The release of 0.11 seconds thus begins 0.05 before the held time ends and finishes 0.06
        // after it.
        var length = seconds + 0.06;
        var tone = Sine(length, hz, 0.005) + Saw(length, hz, 0.005).LowPass(hz * 2.2) * 0.5;
        return (tone.Faded(0.035, 0.11) + Noise(0.12).BandPass(hz * 2, 4).Swell(0.2) * 0.5) * 0.8;
    }

    public static Signal Horn(double hz, double seconds)
    {
        var length = seconds + 0.04;
        var tone = Saw(length, hz, 0.004) + Saw(length, hz * 1.004, 0.003) * 0.4;
        // The cut-off opens towards the middle of the note and closes again: 1204, 1956 and 1060
        // Hz for a note of 440.
        var blare = tone.LowPass((hz * 1.6 + 500, hz * 2.4 + 900, hz * 1.5 + 400), 0.9);
        return blare.Faded(0.022, 0.08);
    }

    public static Signal Strings(double hz, double seconds) => Section(hz, seconds + 0.25).LowPass(hz * 2 + 900).Faded(0.16, 0.35);

    public static Signal Spiccato(double hz, double seconds) =>
        Section(hz, seconds + 0.12).LowPass((hz * 4 + 1600, hz * 2)).Struck().Faded(0.007, 0);

    public static Signal Choir(double hz, double seconds)
    {
        var voices = Section(hz, seconds + 0.3);
        // The two bands stay put whatever the note, as the resonances of a mouth do. The copies
        // must come first, because the last low-pass overwrites the voices.
        return (voices.Copy().BandPass(700, 3) + voices.Copy().BandPass(1150, 4) * 0.7 + voices.LowPass(hz) * 0.4).Faded(0.14, 0.4);
    }

    // The saw's fundamental is upside down; flipped, it adds to the sine.
    public static Signal Bass(double hz, double seconds) =>
        (Sine(seconds, hz) * 0.35 + Saw(seconds, hz).LowPass((1100, 420, 300), 1.1) * -0.7).Faded(0.005, seconds * 0.45);

    public static Signal Harp(double hz, double seconds) =>
        Ring(seconds + 0.9, hz, (1, 0.7, 1), (2, 0.35, 0.65), (3, 0.2, 0.4), (4, 0.1, 0.25), (5, 0.06, 0.15), (7, 0.03, 0.08));

    public static Signal Marimba(double hz, double seconds) => Ring(seconds + 0.4, hz, (1, 0.9, 1), (4, 0.25, 0.3), (9.2, 0.06, 0.1));

    public static Signal Bell(double hz, double seconds) =>
        Ring(seconds + 0.8, hz, (1, 0.7, 1), (2, 0.2, 0.7), (3.01, 0.1, 0.4), (5.4, 0.05, 0.15));

    /// <summary>Notes named in a row, started <paramref name="gap"/> seconds apart and each held for <paramref name="hold"/>.</summary>
    public static Signal Run(Instrument instrument, string notes, double gap, double hold)
    {
        // Exactly one space may part the names: an empty name makes Pitch.Key throw.
        var names = notes.Split(' ');
        return Signal.Series(names.Length, gap, i => instrument(Pitch.Hz(names[i]), hold));
    }

    public static Signal Together(Instrument instrument, string notes, double hold) => Run(instrument, notes, 0.006, hold) * 0.6;

    /// <summary>
    /// The side saws are detuned unevenly, so they beat against the middle one at different speeds:
    /// 2.2 and 2.64 Hz at a pitch of 440.
    /// </summary>
    private static Signal Section(double hz, double seconds) =>
        Saw(seconds, hz, 0.003) * 0.7 + (Saw(seconds, hz * 0.995) + Saw(seconds, hz * 1.006)) * 0.35;
}
