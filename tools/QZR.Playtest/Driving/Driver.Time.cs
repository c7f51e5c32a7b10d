using System.Runtime.CompilerServices;

namespace QZR.Playtest;

internal sealed partial class Driver
{
    /// <summary>Runs frames. Like the window, it shuts down a game that asked to quit.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(_options.FrameSeconds);
    }

    /// <summary>Runs for that many real seconds.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / _options.FrameSeconds - 0.001f));

    /// <summary>Runs frames until the condition holds, for at most <paramref name="timeout"/> real seconds.</summary>
    public void RunUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        float timeout = 30)
    {
        App.MakeCurrent();
        for (var deadline = App.Time.RealNow + timeout; !condition(); Step())
        {
            if (!IsRunning || App.Time.RealNow >= deadline)
                throw Problem(IsRunning ? $"Waited {timeout} s in vain for {what}." : $"The game quit before {what}.");
        }
    }

    /// <summary>Moves the device's clock alone. The game notices at its next start or resume.</summary>
    public void JumpCalendar(TimeSpan by) => Calendar.Now += by;

    /// <summary>Minimises the window, lets that much real time pass in one frame, and restores it.</summary>
    public void Minimise(TimeSpan away)
    {
        App.SetPaused(true);
        Step();
        StepBy(away.TotalSeconds);
        App.SetPaused(false);
        Step();
    }

    /// <summary>One frame of any length. Real time and the calendar take all of it, game time a tenth of a second at most.</summary>
    public void StepBy(double realSeconds)
    {
        if (!IsRunning)
            throw Problem("The game is not running.");
        Calendar.Now += TimeSpan.FromSeconds(realSeconds);
        BeforeFrame?.Invoke();
        App.Step((float)realSeconds);
        AfterFrame?.Invoke();
        if (App.IsQuitRequested)
            Quit();
    }

    private DriverException Problem(string message) => new(
        $"{message} (scene {App?.Stage.SceneIndex}, time scale {App?.Time.Scale})"
        + string.Concat(CrashReports.TakeLast(5).Select(report => $"\n  reported: {report}")));
}
