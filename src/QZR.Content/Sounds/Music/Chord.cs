namespace QZR.Content.Sounds;

/// <summary>A major or minor triad, named like "C" or "F#m".</summary>
internal readonly record struct Chord(int Root, int Third)
{
    private const int Fifth = 7;

    public static Chord Named(string name) => new(Pitch.Semitone(name.TrimEnd('m')), name.EndsWith('m') ? 3 : 4);

    /// <summary>The keys for a word of a figure: a degree above the root, or "x" for the whole chord within one octave.</summary>
    public int[] Keys(string word, int lowest)
    {
        var root = From(lowest, Root);
        return word switch
        {
            "x" => [root, From(lowest, Root + Third), From(lowest, Root + Fifth)],
            "1" => [root],
            "3" => [root + Third],
            "5" => [root + Fifth],
            "8" => [root + Pitch.Octave],
            "10" => [root + Pitch.Octave + Third],
            _ => throw new FormatException($"'{word}' is not a degree of a chord."),
        };
    }

    private static int From(int lowest, int semitone) => lowest + ((semitone - lowest) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
