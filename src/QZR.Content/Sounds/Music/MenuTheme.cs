/*
 * Builds the menu music from five sections of eight bars, about 92 seconds at this tempo. Compose
 * opens a section with its chords and then adds Stroll for the accompaniment, Skip for the beat,
 * and the tune. The section on RestChords uses neither helper and has no drums, which makes it the
 * quiet stretch. The last section repeats the answer over a countermelody.
 */
using static QZR.Content.Sounds.Drums;
using static QZR.Content.Sounds.Instruments;

namespace QZR.Content.Sounds;

/// <summary>A stroll in C major for flute and harp, with a quiet stretch of bells before the tune comes home.</summary>
internal static class MenuTheme
{
    private const string CallChords = "C | G | Am | Em | F | C | Dm | G";
    private const string Call = """
        E5 - - G5 C6 - G5 E5 | D5 - - G5 B5 - G5 D5 | C5 - E5 - A5 - G5 E5 | G5 - - . |
        A5 - - G5 F5 - A5 C6 | G5 - - E5 C5 - D5 E5 | F5 - E5 - D5 - A4 C5 | D5 - - .
        """;

    /// <summary>
    /// Two chords in a bar change at its middle: in "C Am" a note starting at 0.5 or later follows
    /// Am.
    /// </summary>
    private const string AnswerChords = "C | G | Am | Em | F | C Am | Dm G | C";
    private const string Answer = """
        E5 - - G5 C6 - G5 E5 | D5 - - G5 B5 - C6 D6 | C6 - B5 - A5 - E5 A5 | G5 - - - - - E5 G5 |
        A5 - - G5 F5 - A5 C6 | G5 - E5 G5 C6 - A5 - | F5 - A5 F5 D5 - B4 D5 | C5 - - .
        """;

    private const string Countermelody = "G4 E4 | G4 B4 | A4 C5 | B4 G4 | F4 A4 | G4 E4 | F4 G4 | E4";

    /// <summary>
    /// The split bar "Am D" matches the tune, whose F#5 enters on the second half, where D major
    /// needs it.
    /// </summary>
    private const string BridgeChords = "F | G | Em | Am | Dm | E | Am D | G";
    private const string Bridge = """
        A4 - C5 - F5 - - E5 | D5 - - - B4 - C5 D5 | E5 - G5 - B5 - - G5 | A5 - E5 . |
        F5 - - E5 D5 - F5 A5 | G#5 - - - E5 - F#5 G#5 | A5 E5 F#5 A5 | G5 - D5 .
        """;

    private const string RestChords = "Am | F | C | G | Am | F | Dm | G";
    private const string Rest = "E6 C6 | A5 - - C6 | G5 E5 | D5 | E5 A5 C6 E6 | C6 A5 | F5 - A5 D6 | B5";

    public static Score Compose() => new Score(beatsPerMinute: 104)
        .Section(CallChords).Stroll().Melody(Marimba, 1, Call)
        .Section(AnswerChords).Stroll().Skip().Melody(Flute, 0.6, Answer)
        .Section(BridgeChords).Stroll().Skip().Melody(Horn, 0.65, Bridge, octaves: -1).Melody(Bell, 0.35, Bridge)
        .Section(RestChords).Melody(Bell, 0.65, Rest)
        .Figure(Harp, 0.45, "F3", "1 5 8 5 10 5 8 5").Figure(Strings, 0.2, "G3", "x").Bass(0.35, "1")
        .Section(AnswerChords).Stroll().Skip().Melody(Flute, 0.6, Answer).Melody(Horn, 0.3, Countermelody).Framed(Tom, 0.25);

    /// <summary>
    /// Harp, strings and bass all strike again at mid-bar, so they catch the second chord of a
    /// split bar. The shaker leans on the off-beats: 0.09 becomes 0.0765 there, against 0.045 for
    /// the light strokes on the beat.
    /// </summary>
    private static Score Stroll(this Score score) => score
        .Figure(Harp, 0.4, "F3", "1 5 8 10 1 5 8 5")
        .Figure(Strings, 0.14, "G3", "x x")
        .Bass(0.4, "1 - - 1 1 - 5 -")
        .Drum(Shaker, 0.09, "o x o x o x o x");

    /// <summary>
    /// The rim pattern takes two bars, so it needs a section with an even number of them.
    /// </summary>
    private static Score Skip(this Score score) => score
        .Figure(Marimba, 0.15, "E4", ". x . x . x . x")
        .Drum(Kick, 0.4, "x . . o x . . .")
        .Drum(Rim, 0.22, ". x . x | . . x . . . x o");
}
