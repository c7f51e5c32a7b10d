namespace QZR.Engine;

/// <summary>A recipe for an object tree; its builder returns the component on the tree's root by which copies are known.</summary>
public sealed class Template<T>(string name, Func<T> build) where T : Component
{
    public string Name { get; } = name;

    /// <summary>A new copy under the parent. One that starts hidden takes its creation steps when it is first shown.</summary>
    public T Create(SceneObject parent, bool shown = true)
    {
        var copy = build();
        copy.Owner.SetActive(shown);
        copy.Owner.SetParent(parent);
        return copy;
    }
}
