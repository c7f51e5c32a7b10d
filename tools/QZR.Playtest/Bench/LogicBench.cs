namespace QZR.Playtest.Bench;

/// <summary>The game's own work in a frame of a fight, without a window.</summary>
internal static class LogicBench
{
    private const int Seconds = 60;

    public static void Run()
    {
        // The first fight is thrown away: the runtime optimises what runs often only after a while.
        StepMilliseconds(120);
        var (few, many) = (StepMilliseconds(30), StepMilliseconds(120));
        Benchmark.Print("step_ms_30_units", few);
        Benchmark.Print("step_ms_120_units", many);
    }

    private static double StepMilliseconds(int units)
    {
        using var game = new Driver().InLobbyAt(2);
        var melee = new Melee(game, units);
        var frames = new FrameMeter(game).Measure(() => melee.Run(Seconds));
        Benchmark.RequireNoReports(game.CrashReports);
        return frames.MedianMilliseconds();
    }
}
