using System.Globalization;

namespace QZR.Engine;

/// <summary>One running application. Several can live in a process; each thread has a current one.</summary>
public sealed partial class App
{
    [ThreadStatic]
    private static App? _current;
    private static int _slotCount;

    private object?[] _slots = [];

    /// <param name="scenes">Builders by scene index; each returns its scene whole and wired.</param>
    public App(int seed, Resources resources, IReadOnlyList<Func<SceneObject>> scenes)
    {
        MakeCurrent();
        Random = new RandomSource(seed);
        DecorRandom = new RandomSource(~seed);
        Resources = resources;
        Stage = new Stage(scenes);
        Routines = new RoutineRunner(Time);
        Ui = new Ui(Input);
    }

    public static App Current => _current ?? throw new InvalidOperationException("No application runs on this thread.");

    public GameTime Time { get; } = new();

    /// <summary>The source for everything that decides an outcome.</summary>
    public RandomSource Random { get; }

    /// <summary>The source for looks and sounds, so that a seed replays the same battle whatever is on screen.</summary>
    public RandomSource DecorRandom { get; }

    public Resources Resources { get; }

    public Stage Stage { get; }

    public Input Input { get; } = new();

    public Physics Physics { get; } = new();

    public Ui Ui { get; }

    public IAudioOutput? Audio { get; set; }

    public IHaptics? Haptics { get; set; }

    /// <summary>Frames a second that the window should keep to; 0 leaves it to the window.</summary>
    public int TargetFrameRate { get; set; }

    internal RoutineRunner Routines { get; }

    internal Crowd Crowd { get; } = new();

    /// <summary>The current application's one <typeparamref name="T"/>; what a static Instance is made of.</summary>
    public static T? Slot<T>() where T : class
    {
        var index = SlotIndex<T>.Value;
        return _current is { } app && index < app._slots.Length ? (T?)app._slots[index] : null;
    }

    public static void SetSlot<T>(T? value) where T : class
    {
        var app = Current;
        var index = SlotIndex<T>.Value;
        if (index >= app._slots.Length)
            Array.Resize(ref app._slots, index + 16);
        app._slots[index] = value;
    }

    /// <summary>Collects garbage now, behind a black screen, rather than in the middle of a fight.</summary>
    public static void ReleaseUnusedMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>
    /// Makes it the application of this thread, which then writes numbers and dates in one way, whatever the machine's language
    /// settings: a player would otherwise read 4.579 beside 1.96K.
    /// </summary>
    public void MakeCurrent()
    {
        _current = this;

        // Set on the thread itself: a thread that has none of its own follows the process's default, which any other thread may
        // change between two frames. Setting the culture that a thread has already is a look-up.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    private static class SlotIndex<T>
    {
        public static readonly int Value = Interlocked.Increment(ref _slotCount);
    }
}
