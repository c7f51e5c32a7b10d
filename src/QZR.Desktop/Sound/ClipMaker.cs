namespace QZR.Desktop;

/// <summary>Has the samples of clips made off the main thread, each once.</summary>
internal sealed class ClipMaker
{
    private static readonly Lock OnePieceAtATime = new();

    private readonly HashSet<AudioClip> _ordered = [];

    public static void Warm(IEnumerable<AudioClip> music) => Background.Run(() => music.ToList().ForEach(MakeMusic));

    public void OrderEffect(AudioClip clip) => Order(clip, static effect => _ = effect.Samples);

    public void OrderMusic(AudioClip clip) => Order(clip, MakeMusic);

    private void Order(AudioClip clip, Action<AudioClip> make)
    {
        if (!clip.IsReady && _ordered.Add(clip))
            Start(clip, make);

        // Apart, so that a clip which is ready costs no closure.
        static void Start(AudioClip clip, Action<AudioClip> make) => Background.Run(() => make(clip));
    }

    // A piece leaves about 80 MB of scratch buffers behind, which the runtime would hold on to.
    private static void MakeMusic(AudioClip clip)
    {
        lock (OnePieceAtATime)
        {
            if (clip.IsReady)
                return;
            _ = clip.Samples;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
