using System.Runtime.InteropServices;

namespace QZR.Engine;

/// <summary>
/// A node of the scene tree. A new one is dormant, and so is everything built onto it, until it is put under an object on the stage.
/// </summary>
public sealed partial class SceneObject : ISceneNode
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    public SceneObject(string name, params IEnumerable<SceneObject> children)
    {
        Name = name;
        Adopt(children);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    /// <summary>In sibling order. Copy it before you move or add children while walking it.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(_children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>Later siblings are drawn over earlier ones and follow them in a layout.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    SceneObject ISceneNode.Node => this;

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        if (IsActive)
            component.Refresh();
        return component;
    }

    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    public SceneObject Adopt(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>Makes this the parent's last child. Its local position, rotation and scale stay as they are.</summary>
    public void SetParent(SceneObject parent)
    {
        Moved();
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        RefreshActivity();
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>On this object or the nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this object and all below it, shown or not, in tree order.</summary>
    public IEnumerable<T> GetInTree<T>() where T : class => Tree().SelectMany(node => node._components).OfType<T>();

    /// <summary>The first object of that name below this one.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This object and all below it, in tree order.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";
}
