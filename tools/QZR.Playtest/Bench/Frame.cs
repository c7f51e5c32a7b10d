namespace QZR.Playtest.Bench;

/// <summary>What one frame cost the main thread.</summary>
/// <param name="Milliseconds">The game's step and, in a window, drawing and showing it.</param>
/// <param name="CollectingMilliseconds">How long the collector held every thread still, in the step or in drawing.</param>
/// <param name="Doing">What the player was at.</param>
internal readonly record struct Frame(
    double Milliseconds, double StepMilliseconds, double CollectingMilliseconds, long AllocatedBytes, string Doing)
{
    public override string ToString() => $"{Milliseconds:F0} ms ({StepMilliseconds:F0} of logic{Collecting}), {Doing}";

    private string Collecting => CollectingMilliseconds >= 0.5 ? $", {CollectingMilliseconds:F0} collecting" : "";
}

internal static class Figures
{
    public static double Median(this IEnumerable<double> values)
    {
        var ordered = values.Order().ToArray();
        return ordered[ordered.Length / 2];
    }

    public static double MedianMilliseconds(this IEnumerable<Frame> frames) => frames.Select(frame => frame.Milliseconds).Median();
}
