namespace QZR.Engine;

public sealed partial class SceneObject
{
    // Components waiting for their step; a step that shows or hides another object stacks its own on top.
    [ThreadStatic]
    private static List<Component>? _changing;

    /// <summary>Raised after the destruction steps of its components.</summary>
    public event Action? Destroying;

    /// <summary>The object's own switch.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>On the stage and shown, like all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void SetActive(bool shown)
    {
        IsShown = shown;
        RefreshActivity();
    }

    /// <summary>Switches the object off and hands it back, for use where a tree is declared.</summary>
    public SceneObject Hidden()
    {
        SetActive(false);
        return this;
    }

    /// <summary>The object and all below it go at the end of the frame.</summary>
    public void Destroy() => App.Current.Stage.Doom(this);

    public void KeepAcrossScenes() => App.Current.Stage.Keep(this);

    internal static SceneObject StageRoot() => new("Stage") { IsActive = true };

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        var tree = Tree().ToArray();
        foreach (var node in tree)
        {
            foreach (var component in node._components)
                component.Destroy();
            node.Destroying?.Invoke();
        }

        foreach (var node in tree)
            node.IsDestroyed = true;
        Moved();
        Parent?._children.Remove(this);
        Parent = null;
    }

    // The whole subtree changes state before any step runs, so that a step can start a routine on a component further down.
    private void RefreshActivity()
    {
        var active = IsShown && !IsDestroyed && Parent is { IsActive: true };
        if (active == IsActive)
            return;

        var changing = _changing ??= [];
        var first = changing.Count;
        MarkActive(active, changing);
        try
        {
            for (int i = first, end = changing.Count; i < end; i++)
                changing[i].Refresh();
        }
        finally
        {
            changing.RemoveRange(first, changing.Count - first);
        }
    }

    private void MarkActive(bool active, List<Component> changing)
    {
        IsActive = active;
        foreach (var component in _components)
        {
            changing.Add(component);
            if (!active)
                component.StopAllRoutines();
        }

        foreach (var child in _children)
        {
            if (child.IsShown)
                child.MarkActive(active, changing);
        }
    }
}
