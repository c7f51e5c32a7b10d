using System.Diagnostics;

namespace QZR.Playtest.Bench;

/// <summary>Times a driver's frames, leaving out whatever a bot does between them.</summary>
internal sealed class FrameMeter
{
    private List<Frame>? _frames;
    private long _start, _allocated;
    private TimeSpan _paused;

    /// <param name="show">Follows each step, and counts as part of the frame.</param>
    public FrameMeter(Driver game, Action? show = null)
    {
        game.BeforeFrame += () =>
            (_allocated, _paused, _start) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration(), Stopwatch.GetTimestamp());
        game.AfterFrame += () =>
        {
            var step = Elapsed.TotalMilliseconds;
            show?.Invoke();
            var collecting = (GC.GetTotalPauseDuration() - _paused).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocated;
            _frames?.Add(new Frame(Elapsed.TotalMilliseconds, step, collecting, allocated, Doing));
        };
    }

    public string Doing { get; set; } = "";

    /// <summary>Since the latest frame began.</summary>
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_start);

    public List<Frame> Measure(Action play)
    {
        var frames = _frames = [];
        play();
        _frames = null;
        return frames;
    }
}
