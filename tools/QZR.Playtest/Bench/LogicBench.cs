namespace QZR.Playtest.Bench;

/// <summary>The game's own work in a frame of a fight, without a window.</summary>
internal static class LogicBench
{
    private const int Turns = 20;
    private const int SecondsPerTurn = 3;

    private static readonly int[] Sizes = [30, 120];

    public static void Run()
    {
        // The first round is thrown away: the runtime optimises what runs often only after a while.
        Measure();
        foreach (var (units, milliseconds) in Sizes.Zip(Measure()))
            Benchmark.Print($"step_ms_{units}_units", milliseconds);
    }

    // The fights take turns, so that a busy moment of the machine does not skew their ratio.
    private static double[] Measure()
    {
        var fights = Array.ConvertAll(Sizes, units =>
        {
            var game = new Driver().InLobbyAt(2);
            return (Game: game, Melee: new Melee(game, units), Meter: new FrameMeter(game), Frames: new List<Frame>());
        });
        for (var turn = 0; turn < Turns; turn++)
        {
            foreach (var (_, melee, meter, frames) in fights)
                frames.AddRange(meter.Measure(() => melee.Run(SecondsPerTurn)));
        }

        foreach (var (game, _, _, _) in fights)
        {
            game.Dispose();
            Benchmark.RequireNoReports(game.CrashReports);
        }

        return Array.ConvertAll(fights, fight => fight.Frames.MedianMilliseconds());
    }
}
