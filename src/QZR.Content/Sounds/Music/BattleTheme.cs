/*
 * Writes the battle music as a chain of calls on one Score. Section sets the chords and length for
 * the parts after it, up to the next Section, so the order of calls is the form of the piece.
 * Gallop, Charge and Pad add layers to the current section and return the same score. The sections
 * make 52 bars, about 92 seconds at this tempo.
 */
using static QZR.Content.Sounds.Drums;
using static QZR.Content.Sounds.Instruments;

namespace QZR.Content.Sounds;

/// <summary>A gallop in A minor: a horn tune, a brighter chorus, and a light passage for marimba that lets the ear rest.</summary>
internal static class BattleTheme
{
    /// <summary>
    /// Holds four bars and must end in "|": Call and Answer append four more, and without it the
    /// joined line would have seven bars, which do not fill eight.
    /// </summary>
    private const string Opening = "A4 - - E4 A4 - B4 C5 | E5 - - - D5 C5 B4 C5 | A4 - - F4 A4 - C5 F5 | D5 - B4 G4 | ";

    private const string CallChords = "Am | Am | F | G | Am | C | Dm | E";
    private const string Call = Opening + "A4 - - E4 A4 - B4 C5 | E5 - G5 E5 | F5 - E5 D5 A4 - D5 F5 | E5 - - .";

    private const string AnswerChords = "Am | Am | F | G | F | Dm | E | Am";
    private const string Answer = Opening + "C5 - - A4 C5 - F5 A5 | F5 - - E5 D5 - F5 - | E5 - - D5 B4 - G#4 B4 | A4 - - .";

    private const string ChorusChords = "F | G | C | Am | F | G | E | E";
    /// <summary>
    /// Line breaks here are mere spaces, so the first row needs its closing "|". The last row must
    /// not have one, as it would open an empty ninth bar and Notation would throw.
    /// </summary>
    private const string Chorus = """
        A5 - - G5 - - F5 - | G5 - - D5 - - G5 - | E5 - - G5 - - C6 - | A5 - - - - - E5 G5 |
        A5 - - G5 - - F5 - | G5 - - A5 - - B5 - | B5 - G#5 E5 | B4 E5 G#5 .
        """;

    private const string SkirmishChords = "Dm | Am | Dm | Am | Bb | F | Dm | E";
    private const string Skirmish = """
        D5 F5 A5 F5 D5 . A4 D5 | C5 E5 A5 E5 C5 . A4 . | D5 F5 A5 F5 D6 . A5 F5 | E5 . C5 . A4 . . . |
        D5 F5 Bb5 F5 D5 . Bb4 D5 | C5 F5 A5 F5 C5 . A4 C5 | D5 . F5 . A5 . F5 D5 | E5 . G#5 . B5 . . .
        """;

    public static Score Compose() => new Score(beatsPerMinute: 136)
        .Section("Am | Am | F | G").Gallop().Figure(Harp, 0.5, "E4", "1 5 8 5 10 8 5 8")
        .Section(CallChords).Gallop().Melody(Horn, 0.75, Call)
        .Section(AnswerChords).Gallop().Melody(Horn, 0.75, Answer).Melody(Bell, 0.25, Answer, octaves: 1).Pad().Framed(Snare, 0.35)
        .Section(ChorusChords).Charge()
        .Section(SkirmishChords).Melody(Marimba, 0.85, Skirmish).Pad()
        .Bass(0.45, "1 - . 1 . . 5 .").Drum(Tom, 0.4, "x . . o . . x .").Drum(Rim, 0.2, ". x . x").Drum(Shaker, 0.1, "o x o x o x o x")
        .Section(AnswerChords).Gallop().Melody(Flute, 0.6, Answer, octaves: 1).Pad()
        .Section(ChorusChords).Charge().Melody(Bell, 0.25, Chorus);

    /// <summary>
    /// The snare line is two bars long, so a section using this needs an even number of bars.
    /// </summary>
    private static Score Gallop(this Score score) => score
        .Figure(Spiccato, 0.33, "E3", "1 . 1 1 5 . 1 1 8 . 1 1 5 . 3 5")
        .Bass(0.45, "1 - 1 1 1 - 5 1")
        .Drum(Kick, 0.55, "x . . o x . . .")
        .Drum(Snare, 0.33, ". x . x | . . x . . . x o")
        .Drum(Shaker, 0.11, "x . o o x . o o x . o o x . o o");

    /// <summary>
    /// Includes Gallop and Pad, so adding them again would double their notes. The chorus tune
    /// needs a section of eight bars or a multiple.
    /// </summary>
    private static Score Charge(this Score score) => score
        .Gallop().Pad().Framed(Tom, 0.45)
        .Melody(Flute, 0.6, Chorus)
        .Melody(Horn, 0.55, Chorus, octaves: -1);

    private static Score Pad(this Score score) => score.Figure(Strings, 0.18, "G3", "x");
}
