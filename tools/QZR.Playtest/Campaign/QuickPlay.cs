namespace QZR.Playtest.Campaign;

internal static class QuickPlay
{
    /// <summary>Half the window's frames: a slow machine's game, and half the work.</summary>
    public static DriverOptions Options(int seed) => new() { Seed = seed, FrameSeconds = 1f / 30 };
}
