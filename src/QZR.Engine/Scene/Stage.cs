namespace QZR.Engine;

/// <summary>Everything that exists: the current scene, and the objects that were kept across scene loads.</summary>
public sealed class Stage(IReadOnlyList<Func<SceneObject>> scenes)
{
    private readonly Queue<SceneObject> _doomed = new();
    private readonly HashSet<SceneObject> _kept = [];
    private SceneLoad? _load;

    public SceneObject Root { get; } = SceneObject.StageRoot();

    /// <summary>-1 until the first scene is loaded.</summary>
    public int SceneIndex { get; private set; } = -1;

    /// <summary>Brings a dormant tree to life as part of the current scene.</summary>
    public SceneObject Add(SceneObject tree)
    {
        tree.SetParent(Root);
        return tree;
    }

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void Load(int sceneIndex) => _load = new SceneLoad(sceneIndex, scenes[sceneIndex]) { AllowActivation = true };

    /// <summary>Builds the scene at the end of this frame, and shows it once the load allows that.</summary>
    public SceneLoad LoadAsync(int sceneIndex) => _load = new SceneLoad(sceneIndex, scenes[sceneIndex]);

    internal void Keep(SceneObject kept)
    {
        _kept.Add(kept);
        kept.SetParent(Root);
    }

    internal void Doom(SceneObject doomed) => _doomed.Enqueue(doomed);

    internal void RemoveDestroyed()
    {
        while (_doomed.TryDequeue(out var doomed))
        {
            doomed.DestroyNow();
            _kept.Remove(doomed);
        }
    }

    internal void ChangeScene()
    {
        if (_load is not { } load)
            return;
        var scene = load.Build();
        if (!load.AllowActivation)
            return;

        _load = null;
        foreach (var old in Root.Children.ToArray().Where(child => !_kept.Contains(child)))
            old.DestroyNow();
        SceneIndex = load.SceneIndex;
        load.IsDone = true;
        Add(scene);
    }

    internal void ForEachActive(Action<Component> visit)
    {
        foreach (var component in Root.GetInTree<Component>().Where(component => component.IsRunning).ToArray())
            visit(component);
    }
}
