namespace QZR.Content.Sounds;

/// <summary>
/// Reads a line of music. "|" ends a bar, and the words of a bar share its length evenly; "-" holds the word before it, "." is a rest.
/// </summary>
internal static class Notation
{
    public static int Bars(string line) => line.Count('|') + 1;

    /// <summary>The words of a line, repeated to fill <paramref name="bars"/>, with their starts and lengths in bars.</summary>
    public static List<(string Word, double Start, double Length)> Read(string line, int bars)
    {
        var written = line.Split('|');
        if (bars % written.Length != 0)
            throw new FormatException($"'{line}' does not fill {bars} bars.");

        var notes = new List<(string Word, double Start, double Length)>();
        for (var bar = 0; bar < bars; bar++)
        {
            var words = written[bar % written.Length].Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
            if (!int.IsPow2(words.Length))
                throw new FormatException($"Bar {bar + 1} of '{line}' is out of time.");

            var step = 1.0 / words.Length;
            for (var i = 0; i < words.Length; i++)
            {
                if (words[i] == "-")
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + step };
                else
                    notes.Add((words[i], bar + i * step, step));
            }
        }

        notes.RemoveAll(note => note.Word == ".");
        return notes;
    }
}
