namespace QZR.Content.Sounds;

/// <summary>
/// A looping piece in four-four time, written section by section in <see cref="Notation"/>. Notes are levelled, so a part's gain alone
/// says how loud it is.
/// </summary>
internal sealed class Score(double beatsPerMinute)
{
    private const double Loudness = 0.15;

    private readonly double _barSeconds = 4 * 60 / beatsPerMinute;
    private readonly Dictionary<(Instrument, int Key, double Bars), Signal> _notes = [];
    private readonly List<(Signal, double, double)> _inHall = [];
    private readonly List<(Signal, double, double)> _upFront = [];
    private List<(string Word, double Start, double Length)> _chords = [];
    private int _firstBar;
    private int _bars;

    /// <summary>Begins the next section, which is as long as its line of chords.</summary>
    public Score Section(string chords)
    {
        _firstBar += _bars;
        _bars = Notation.Bars(chords);
        _chords = Notation.Read(chords, _bars);
        return this;
    }

    public Score Melody(Instrument instrument, double gain, string line, int octaves = 0)
    {
        foreach (var (word, start, length) in Notation.Read(line, _bars))
            Play(_inHall, Note(instrument, Pitch.Key(word) + octaves * Pitch.Octave, length), start, gain);
        return this;
    }

    /// <summary>An accompaniment in the words of <see cref="Chord.Keys"/>, from the note <paramref name="lowest"/> up.</summary>
    public Score Figure(Instrument instrument, double gain, string lowest, string line) => Follow(_inHall, instrument, gain, lowest, line);

    public Score Bass(double gain, string line) => Follow(_upFront, Instruments.Bass, gain, "Bb1", line);

    /// <summary>In a drum's line "x" is a full stroke and "o" a light one.</summary>
    public Score Drum(Func<Signal> drum, double gain, string line)
    {
        var stroke = drum().Levelled();
        foreach (var (word, start, _) in Notation.Read(line, _bars))
            Play(_upFront, stroke, start, word == "x" ? gain : gain / 2);
        return this;
    }

    /// <summary>Marks the section with a cymbal on its first beat and a roll of <paramref name="drum"/> into the next section.</summary>
    public Score Framed(Func<Signal> drum, double gain)
    {
        Play(_inHall, Drums.Cymbal().Levelled(), 0, gain * 0.45);
        return Drum(drum, gain, string.Concat(Enumerable.Repeat(". | ", _bars - 1)) + ". . . . . . . . o . o o x o x x");
    }

    /// <summary>What rings on past the last bar, the hall included, sounds over the first, so the loop has no seam.</summary>
    public float[] Render()
    {
        var whole = Signal.Mix(_inHall).InHall(1.4, 0.28).With(_upFront);
        var loop = whole.Wrapped(Signal.Count((_firstBar + _bars) * _barSeconds));
        return (loop * (Loudness / loop.Rms())).Limited().Samples;
    }

    private Score Follow(List<(Signal, double, double)> track, Instrument instrument, double gain, string lowest, string line)
    {
        foreach (var (word, start, length) in Notation.Read(line, _bars))
        {
            var chord = Chord.Named(_chords.Last(change => change.Start <= start).Word);
            foreach (var key in chord.Keys(word, Pitch.Key(lowest)))
                Play(track, Note(instrument, key, length), start, gain);
        }

        return this;
    }

    // Notes between the beats are a little lighter, as a player would make them.
    private void Play(List<(Signal, double, double)> track, Signal sound, double start, double gain) =>
        track.Add((sound, (_firstBar + start) * _barSeconds, double.IsInteger(start * 4) ? gain : gain * 0.85));

    private Signal Note(Instrument instrument, int key, double bars)
    {
        if (!_notes.TryGetValue((instrument, key, bars), out var note))
            _notes[(instrument, key, bars)] = note = instrument(Pitch.Hz(key), bars * _barSeconds).Levelled();
        return note;
    }
}
