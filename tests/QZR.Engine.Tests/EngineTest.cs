namespace QZR.Engine.Tests;

/// <summary>An empty application on a manual clock, and a log that probes write to.</summary>
public abstract class EngineTest
{
    protected const float FrameTime = 1f / 60;

    protected EngineTest() => App = new App(1, new Resources(), [() => new SceneObject("Scene").With(Probe("scene"))]);

    protected App App { get; }

    protected List<string> Log { get; } = [];

    protected Probe Probe(string name) => new(name, Log);

    protected T Staged<T>(T component, Vector3 position = default, string name = "Object") where T : Component
    {
        App.Stage.Add(new SceneObject(name) { LocalPosition = position }.With(component));
        return component;
    }

    protected void Run(float seconds, float frameTime = FrameTime)
    {
        for (var frames = MathF.Round(seconds / frameTime); frames > 0; frames--)
            App.Step(frameTime);
    }

    protected void Step() => App.Step(FrameTime);

    /// <summary>Checks what was logged since the last check.</summary>
    protected void Logged(params string[] expected)
    {
        Assert.Equal(expected, Log);
        Log.Clear();
    }
}

public sealed class Probe(string name, List<string> log) : Component
{
    public Action? OnCreated { get; set; }

    public Action<Collider>? OnTouched { get; set; }

    public void Strike() => log.Add("strike");

    protected override void Created()
    {
        log.Add($"{name} created");
        OnCreated?.Invoke();
    }

    protected override void FirstFrame() => log.Add($"{name} first frame");

    protected override void Destroyed() => log.Add($"{name} destroyed");

    protected override void Touched(Collider other) => OnTouched?.Invoke(other);
}
