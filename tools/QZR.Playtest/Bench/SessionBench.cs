/*
 * Plays the chosen parts of a sitting in one window and prints a figure for each. Run owns the
 * window, Play goes through the parts in a fixed order, and all of them share one driver, one
 * meter and one memory watch. Each part starts in the lobby and has to return there for the next.
 */
using System.Diagnostics;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Bench;

/// <summary>One sitting of a returning player. The process is new, so every first opening is really the first.</summary>
internal sealed class SessionBench(WindowedGame windowed)
{
    /// <summary>
    /// The names Play looks for. Their order in the argument changes nothing, and an unknown name
    /// is passed over.
    /// </summary>
    public static readonly string[] Parts = ["pages", "battle", "fight", "trips"];

    private const int Trips = 50;
    private const double Megabyte = 1024 * 1024;

    private readonly Driver _game = windowed.Driver;
    private readonly FrameMeter _meter = windowed.Meter;
    private readonly MemoryPeak _peak = new(windowed.Driver, windowed.Meter);

    public static int Run(string dataFolder, string[] parts)
    {
        using var windowed = new WindowedGame(dataFolder);
        var bench = new SessionBench(windowed);
        bench.Play(parts);
        Benchmark.RequireNoReports(windowed.Driver.CrashReports);
        // The system records this peak itself, whereas MemoryPeak looks only every few frames, so
        // the total in its line can be lower.
        Benchmark.Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        bench._peak.Print();
        return 0;
    }

    // Garbage that merely awaits its collection is no growth.
    private static double SettledMegabytes()
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second frees what they let go and hands memory back, without which the working set would
        // stay high.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / Megabyte;
    }

    private void Play(string[] parts)
    {
        _game.Start().WaitOutFade();
        List<Frame> played = [];
        if (parts.Contains("pages"))
            played.AddRange(Pages());
        if (parts.Contains("battle"))
            played.AddRange(_meter.Measure(WholeBattle));
        // Empty when neither pages nor battle was asked for; the fight and the trips do not count
        // towards the worst frame.
        if (played.Count > 0)
            Benchmark.PrintWorst("worst_frame", played);
        if (parts.Contains("fight"))
            Fight();
        if (parts.Contains("trips"))
            Growth();

        // Last, since the renderer takes another application for a change of scene.
        Benchmark.Print("frame_ms_bare", BareMilliseconds());
    }

    private List<Frame> Pages()
    {
        _meter.Doing = "in the lobby";
        var lobby = _meter.Measure(() => _game.Run(5));
        var pages = _meter.Measure(() => MenuWalk.Run(_game, _meter));
        Benchmark.Print("frame_ms_menu", lobby.MedianMilliseconds());
        // Frames are grouped by the click before them. Comparing medians keeps one hitch from
        // making a quick page the slowest.
        var slowest = pages.GroupBy(frame => frame.Doing).MaxBy(page => page.MedianMilliseconds())!;
        Benchmark.Print("frame_ms_all_pages", pages.MedianMilliseconds());
        Console.WriteLine($"frame_ms_slowest_page: {slowest.MedianMilliseconds():0.###} ({slowest.Key})");
        return [.. lobby, .. pages];
    }

    private double BareMilliseconds()
    {
        // An app with nothing in it shows what stepping, drawing and polling cost by themselves.
        // It bypasses the driver, so neither the meter nor the pause between frames takes part.
        var empty = new App(0, new Resources(), []);
        return Enumerable.Range(0, 200).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            empty.Step(0);
            windowed.Show(empty);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Median();
    }

    // From the lobby's button back to the lobby, both changes of scene included.
    private void WholeBattle()
    {
        var bot = new BattleBot(_game) { Hurries = true };
        bot.Reached += moment => _meter.Doing = moment;
        // Only equips the account, since the battle is entered through the lobby here. At 0.5 a
        // talent of 5 levels gets (int)(2.5 + 0.5) = 3, while the free reroll is rounded up to its
        // highest.
        new BattleSetup(MenuWalk.Level) { Ascension = 4, Talents = 0.5f }.Equip(_game.Game);
        _meter.Doing = "entering the battle";
        _game.Tap("Lobby/Start");
        _game.RunUntil(() => _game.SceneIndex == QZRScenes.Battle);
        // A tutorial page could cover the Pause button, so panels are answered first.
        bot.WaitForBuildPhase();
        _meter.Doing = "pausing";
        _game.Tap("Pause");
        _game.Run(0.5f);
        _game.Tap("Paused/Resume");
        bot.Play();
        _meter.Doing = "at the result";
        _game.Run(4);
        _meter.Doing = "leaving the battle";
        bot.Leave();
        _game.Run(1);
    }

    private void Fight()
    {
        // The constructor already enters the battle and runs it until the sides meet, so none of
        // that is in the measured frames.
        var melee = new Melee(_game, units: 30);
        var frames = _meter.Measure(() => melee.Run(seconds: 15));
        Benchmark.Print("frame_ms_battle", frames.MedianMilliseconds());
        Console.WriteLine($"battle_quality: {windowed.Window.Quality}");

        // The mean, since most frames allocate nothing at all.
        Benchmark.Print("alloc_bytes_per_frame", Math.Round(frames.Average(frame => frame.AllocatedBytes)));
        LeaveBattle();
    }

    private void Growth()
    {
        // One trip goes before the baseline, so that what is loaded once and kept does not pass
        // for growth.
        Trip();
        var before = SettledMegabytes();
        for (var trip = 0; trip < Trips; trip++)
            Trip();
        Benchmark.Print("growth_mb", SettledMegabytes() - before);
    }

    // Long frames make the waits short.
    private void Trip()
    {
        new BattleSetup(MenuWalk.Level).Enter(_game);
        HurryUntil(() => QZRGameManagerComponent.Instance._battleButton.Owner.IsActive && !_game.IsShown("Fading/Fade"));
        var bot = new BattleBot(_game, BotStyle.Careless);
        bot.Build();
        bot.Fight();
        HurryUntil(() => QZRGameManagerComponent.Instance.TotalDamageDone > 0);
        LeaveBattle();
    }

    private void LeaveBattle()
    {
        _game.Tap("Pause");
        _game.StepBy(0.3);
        _game.Tap("Paused/Main menu");
        HurryUntil(() => _game.SceneIndex == QZRScenes.MainMenu && !_game.IsShown("Fading/Fade"));
    }

    private void HurryUntil(Func<bool> condition)
    {
        // At most 100 steps of 0.1, which add up to 10; if the condition still fails, RunUntil
        // goes on waiting for it.
        for (var frame = 0; frame < 100 && !condition(); frame++)
            _game.StepBy(0.1);
        _game.RunUntil(condition);
    }
}
