/*
 * Builds the boss music on one Score, whose Section calls fix the chords that the following parts
 * use. March is the rhythmic base and Assault adds choir, snare and a framing roll; the lament
 * leaves both out, so the last section returns with full weight. The piece lasts 36 bars of 1.6
 * seconds, 57.6 in all.
 */
using static QZR.Content.Sounds.Drums;
using static QZR.Content.Sounds.Instruments;

namespace QZR.Content.Sounds;

/// <summary>The boss's march in D minor: war drums, low horns and a choir, climbing to a last stand.</summary>
internal static class MainEventTheme
{
    private const string MenaceChords = "Dm | Dm | Bb | A | Dm | F | Gm | A";
    /// <summary>
    /// Played twice: first as written with a copy an octave lower, then an octave higher over
    /// strings at the written pitch.
    /// </summary>
    private const string Menace = """
        D4 A4 | F4 - E4 F4 D4 - A3 - | Bb3 - - D4 F4 - Bb4 - | A4 - E4 C#4 |
        D4 A4 | C5 - Bb4 C5 A4 - F4 - | G4 - - A4 Bb4 - D5 - | C#5 - A4 .
        """;

    private const string LamentChords = "Gm | Dm | Eb | Bb | Gm | Dm | Eb | A";
    private const string Lament = """
        G5 - - - - - A5 Bb5 | A5 - F5 D5 | G5 - - - - - F5 Eb5 | F5 - D5 Bb4 |
        D5 - - G5 - - Bb5 - | A5 - - F5 - - A5 - | Bb5 - - G5 - - Eb5 - | E5 - C#5 E5
        """;

    /// <summary>
    /// Ends on A, the dominant of D minor, which leads the loop back to its opening Dm.
    /// </summary>
    private const string StandChords = "Bb | C | Dm | Dm | Bb | C | A | A";
    private const string Stand = """
        D5 - - F5 - - D5 - | E5 - - G5 - - E5 - | F5 - E5 F5 A5 - - - | A5 - G5 F5 E5 - D5 - |
        F5 - - Bb5 - - F5 - | G5 - - C6 - - G5 - | A5 - - - E5 - G5 - | A5 - - .
        """;

    public static Score Compose() => new Score(beatsPerMinute: 150)
        .Section("Dm | Dm | Eb | A").March().Figure(Horn, 0.35, "A3", "x . . x . . x .")
        .Section(MenaceChords).March().Melody(Horn, 0.8, Menace).Melody(Horn, 0.35, Menace, octaves: -1)
        .Section(MenaceChords).March().Assault().Melody(Horn, 0.75, Menace, octaves: 1).Melody(Strings, 0.4, Menace)
        .Section(LamentChords).Melody(Flute, 0.65, Lament).Melody(Bell, 0.3, Lament)
        .Figure(Choir, 0.25, "A3", "x").Figure(Harp, 0.4, "D3", "1 5 8 10 8 5 8 5").Bass(0.45, "1 - - 1")
        .Drum(WarDrum, 0.55, "x . . o . . . .").Framed(Snare, 0.4)
        .Section(StandChords).March().Assault().Melody(Horn, 0.7, Stand).Melody(Horn, 0.5, Stand, octaves: -1).Melody(Bell, 0.25, Stand);

    /// <summary>
    /// The tom line spans two bars, so the section's bar count must be even.
    /// </summary>
    private static Score March(this Score score) => score
        .Figure(Spiccato, 0.36, "D3", "8 1 1 5 1 1 8 1 1 5 1 1 10 8 5 3")
        .Bass(0.45, "1 - 1 1 - 1 1 8")
        .Drum(WarDrum, 0.55, "x . . x . . x .")
        .Drum(Tom, 0.3, ". . o . x . . o | . . o . x o . x")
        .Drum(Shaker, 0.1, "x o x o x o x o");

    /// <summary>
    /// The choir's "x" takes the chord tones within an octave from A3 up: Dm becomes A3, D4 and F4.
    /// Framed puts its roll in the section's last bar, leading into the next section or back to the
    /// start.
    /// </summary>
    private static Score Assault(this Score score) => score
        .Figure(Choir, 0.24, "A3", "x")
        .Drum(Snare, 0.38, ". x . x")
        .Framed(Tom, 0.5);
}
