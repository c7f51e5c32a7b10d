namespace QZR.Desktop;

/// <summary>Has the samples of clips made off the main thread, each once.</summary>
internal sealed class ClipMaker
{
    private static readonly Lock OnePieceAtATime = new();

    // The pieces that are made once the first loop starts; null when there are none left to wait.
    private static List<AudioClip>? _afterFirstLoop;

    private readonly HashSet<AudioClip> _ordered = [];

    /// <summary>
    /// Makes the first piece at once, and the others once a loop has started to play. Their scratch would otherwise call for a young
    /// collection every few notes while the loading screen works, and hold up every thread for each.
    /// </summary>
    public static void Warm(IEnumerable<AudioClip> music)
    {
        var pieces = music.ToList();
        if (pieces.Count == 0)
            return;
        Volatile.Write(ref _afterFirstLoop, pieces[1..]);
        Background.Run(() => MakeMusic(pieces[0]));
    }

    public void OrderEffect(AudioClip clip) => Order(clip, static effect => _ = effect.Samples);

    public void OrderMusic(AudioClip clip)
    {
        Order(clip, MakeMusic);
        if (Interlocked.Exchange(ref _afterFirstLoop, null) is { Count: > 0 } rest)
            Background.Run(() => rest.ForEach(MakeMusic));
    }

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
