namespace QZR.Desktop;

/// <summary>Sums effects and loops into one channel. The main thread starts them; the speaker's thread asks for the samples.</summary>
internal sealed class Mixer : IAudioOutput
{
    private const int MostEffects = 32;

    // Copies of a clip that start within this many samples of each other would only add up to a bang.
    private const int SameMoment = AudioClip.SampleRate / 40;
    private const float LoudestMerge = 1.4f;

    // An effect whose samples are not there within this many is dropped rather than played out of step with the picture.
    private const int LongestWait = AudioClip.SampleRate / 4;
    private const float FadeStep = 1 / (0.15f * AudioClip.SampleRate);

    private readonly Lock _gate = new();
    private readonly List<Voice> _effects = new(MostEffects);
    private readonly List<Voice> _loops = [];
    private readonly ClipMaker _clips = new();
    private readonly Limiter _limiter = new();

    /// <summary>Fades the loops out and holds them where they are.</summary>
    public bool IsPaused { get; set; }

    public void PlayOnce(AudioClip clip, float volume)
    {
        _clips.OrderEffect(clip);
        lock (_gate)
        {
            for (var i = 0; i < _effects.Count; i++)
            {
                if (_effects[i] is not { Position: < SameMoment } twin || twin.Clip != clip)
                    continue;
                var together = MathF.Min(float.Hypot(twin.Gain, volume), LoudestMerge * volume);
                _effects[i] = twin with { Gain = MathF.Max(twin.Gain, together) };
                return;
            }

            if (_effects.Count == MostEffects)
                _effects.RemoveAt(0);
            _effects.Add(new Voice(clip) { Gain = volume });
        }
    }

    public void Stop(AudioClip clip)
    {
        lock (_gate)
            _effects.RemoveAll(voice => voice.Clip == clip);
    }

    public void StartLoop(AudioSource source)
    {
        _clips.OrderMusic(source.Loop!);
        lock (_gate)
            _loops.Add(new Voice(source.Loop!) { Source = source });
    }

    public void StopLoop(AudioSource source)
    {
        lock (_gate)
        {
            for (var i = 0; i < _loops.Count; i++)
            {
                if (_loops[i].Source == source)
                    _loops[i] = _loops[i] with { Source = null };
            }
        }
    }

    public void Fill(Span<float> block)
    {
        block.Clear();
        lock (_gate)
        {
            Mix(_effects, block);
            Mix(_loops, block);
        }

        _limiter.Apply(block);
    }

    private static bool AddEffect(ref Voice voice, Span<float> block)
    {
        if (!voice.Clip.IsReady)
            return (voice.Waited += block.Length) < LongestWait;
        var samples = voice.Clip.Samples;
        for (var i = 0; i < block.Length && voice.Position < samples.Length; i++)
            block[i] += samples[voice.Position++] * AudioClip.Step * voice.Gain;
        return voice.Position < samples.Length;
    }

    private void Mix(List<Voice> voices, Span<float> block)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voices == _loops ? AddLoop(ref voice, block) : AddEffect(ref voice, block))
                voices[i] = voice;
            else
                voices.RemoveAt(i);
        }
    }

    private bool AddLoop(ref Voice voice, Span<float> block)
    {
        var wanted = voice.Source is { Muted: false } source && !IsPaused ? source.Volume : 0;
        if (voice.Clip.IsReady && (wanted > 0 || voice.Gain > 0))
        {
            var samples = voice.Clip.Samples;
            for (var i = 0; i < block.Length; i++, voice.Position = (voice.Position + 1) % samples.Length)
            {
                voice.Gain += Math.Clamp(wanted - voice.Gain, -FadeStep, FadeStep);
                block[i] += samples[voice.Position] * AudioClip.Step * voice.Gain;
            }
        }

        return voice.Source != null || voice.Gain > 0;
    }

    private record struct Voice(AudioClip Clip)
    {
        /// <summary>What a loop follows; none once it has been stopped and is fading out.</summary>
        public AudioSource? Source;
        public float Gain;
        public int Position, Waited;
    }
}
