namespace QZR.Content.Sounds;

/// <summary>Note names such as "C4", "F#5" and "Bb2", and keys: semitones, with middle C at 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    public static double Hz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    public static double Hz(string note) => Hz(Key(note));

    public static int Key(string note) => Semitone(note[..^1]) + Octave * (note[^1] - '0' + 1);

    /// <summary>The semitones from C up to a note that is named without its octave.</summary>
    public static int Semitone(string name)
    {
        var natural = "C D EF G A B".IndexOf(name[0]);
        return (natural, name[1..]) switch
        {
            ( >= 0, "") => natural,
            ( >= 0, "#") => natural + 1,
            ( >= 0, "b") => natural - 1,
            _ => throw new FormatException($"'{name}' is not a note."),
        };
    }
}
