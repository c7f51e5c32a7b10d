namespace QZR.Engine;

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad
{
    private readonly Func<SceneObject> _build;
    private SceneObject? _scene;

    internal SceneLoad(int sceneIndex, Func<SceneObject> build) => (SceneIndex, _build) = (sceneIndex, build);

    public int SceneIndex { get; }

    public bool AllowActivation { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>0.9 once the scene is built and only waits to be shown.</summary>
    public float Progress => IsDone ? 1 : _scene is null ? 0 : 0.9f;

    internal SceneObject Build() => _scene ??= _build();
}
