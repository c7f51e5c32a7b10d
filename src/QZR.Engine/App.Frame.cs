namespace QZR.Engine;

public sealed partial class App
{
    private readonly List<(Task Work, Action Then)> _outsideWork = [];
    private bool _hasShutDown;

    /// <summary>Raised for an exception that escapes a step, just before it reaches whoever runs the frame.</summary>
    public event Action<Exception>? Faulted;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    internal ComponentSteps Steps { get; } = new();

    /// <summary>Calls back on the main thread, at the start of the first frame after the work ended in any way.</summary>
    public void Continue<TTask>(TTask work, Action<TTask> then) where TTask : Task => _outsideWork.Add((work, () => then(work)));

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last.</summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        try
        {
            RunFrame(realSeconds);
        }
        catch (Exception exception)
        {
            Faulted?.Invoke(exception);
            throw;
        }
    }

    /// <summary>While paused, game time stands; real-time routines and outside work go on.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        MakeCurrent();
        IsPaused = paused;
        if (paused)
            Input.Interrupt();
        Stage.ForEachActive(component => component.ApplicationPaused(paused));
    }

    /// <summary>Asked when the player closes the window. False keeps the application running: it has asked the player first.</summary>
    public Func<bool>? CloseGuard { get; set; }

    /// <summary>Whether the application ends because it could not do its work, which its process's exit code should say.</summary>
    public bool EndsInFailure { get; private set; }

    /// <summary>Asks whoever runs the frames to stop and call <see cref="ShutDown"/>.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>The player closed the window: quits, unless the guard holds the application back.</summary>
    public void RequestClose()
    {
        MakeCurrent();
        if (CloseGuard?.Invoke() != false)
            Quit();
    }

    /// <summary>From now on, ending is a failure, whoever asks for it.</summary>
    public void MarkFailed() => EndsInFailure = true;

    public void ShutDown()
    {
        if (_hasShutDown)
            return;
        MakeCurrent();
        _hasShutDown = IsQuitRequested = true;
        Stage.ForEachActive(component => component.ApplicationQuitting());
    }

    private void RunFrame(float realSeconds)
    {
        Time.Advance(realSeconds, IsPaused);
        ContinueOutsideWork();
        Input.BeginFrame();
        Ui.DispatchInput();
        while (Time.TakePhysicsStep())
        {
            Physics.BeginStep();
            Steps.Run(StepKind.Physics);
            Routines.ResumeAfterPhysicsStep();
            Physics.ReportContacts();
        }

        Steps.RunFirstFrames();
        Steps.Run(StepKind.Frame);
        Routines.Resume();
        Steps.Run(StepKind.Animate);
        Crowd.Move(Time.Delta);
        Steps.Run(StepKind.Late);
        Stage.RemoveDestroyed();
        Stage.ChangeScene();

        // What appeared during this frame settles before it is drawn for the first time.
        Steps.RunFirstFrames();
        Steps.Run(StepKind.Arrange);
    }

    private void ContinueOutsideWork()
    {
        for (int i = 0, waiting = _outsideWork.Count; waiting > 0; waiting--)
        {
            var (work, then) = _outsideWork[i];
            if (!work.IsCompleted)
            {
                i++;
                continue;
            }

            _outsideWork.RemoveAt(i);
            then();
        }
    }
}
