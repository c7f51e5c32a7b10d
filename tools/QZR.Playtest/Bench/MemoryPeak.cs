using QZR.Desktop;

namespace QZR.Playtest.Bench;

/// <summary>
/// Looks at the process's memory between frames and keeps what held it when it was highest: the managed heap, the textures and
/// vertex buffers, and the native rest (libraries, fonts, the renderer's own and the runtime's).
/// </summary>
internal sealed class MemoryPeak
{
    // Reading the working set costs a little, and the peak lasts longer than a few frames.
    private const int FramesPerLook = 4;
    private const double Megabyte = 1024 * 1024;

    private readonly FrameMeter _meter;
    private Holding? _highest;
    private int _frames;

    public MemoryPeak(Driver game, FrameMeter meter)
    {
        _meter = meter;
        game.AfterFrame += () =>
        {
            if (++_frames % FramesPerLook == 0)
                Look();
        };
    }

    public void Look()
    {
        var total = Environment.WorkingSet;
        if (_highest is { } highest && highest.Total >= total)
            return;
        var (managed, gpu) = (GC.GetTotalMemory(forceFullCollection: false), GpuMemory.TextureBytes + GpuMemory.BufferBytes);
        _highest = new Holding(total, managed, gpu, _meter.Doing);
    }

    /// <summary>A line such as "peak_held_by: 120 MB managed heap, 150 MB native, 90 MB textures and buffers (...)".</summary>
    public void Print()
    {
        if (_highest is not { } peak)
            return;
        var native = peak.Total - peak.Managed - peak.Gpu;
        Console.WriteLine($"peak_held_by: {peak.Managed / Megabyte:0.#} MB managed heap, {native / Megabyte:0.#} MB native, "
            + $"{peak.Gpu / Megabyte:0.#} MB textures and buffers (of {peak.Total / Megabyte:0.#} MB, {peak.Doing})");
    }

    private readonly record struct Holding(long Total, long Managed, long Gpu, string Doing);
}
