namespace QZR.Playtest;

// Only active objects are found. A path such as "TermsPanel/Accept" names an object and any of its ancestors.
internal sealed partial class Driver
{
    public IEnumerable<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return App.Stage.Root.Tree().Where(node => node.IsActive && node.Name == names[^1] && IsBelow(node, names.AsSpan(..^1)));
    }

    public IEnumerable<T> FindAll<T>() where T : Component => App.Stage.Root.GetInTree<T>().Where(component => component.Owner.IsActive);

    /// <summary>The first in tree order.</summary>
    public SceneObject Find(string path) => FindAll(path).FirstOrDefault() ?? throw NotShown(path);

    public T Find<T>() where T : Component => FindAll<T>().FirstOrDefault() ?? throw NotShown(typeof(T).Name);

    /// <summary>The first active component of that type on or below the named object.</summary>
    public T Find<T>(string path) where T : Component =>
        FindAll(path).SelectMany(node => node.GetInTree<T>()).FirstOrDefault(component => component.Owner.IsActive)
        ?? throw NotShown($"{typeof(T).Name} in {path}");

    public bool IsShown(string path) => FindAll(path).Any();

    /// <summary>The text of the first label on or below the named object.</summary>
    public string TextOf(string path) => Find<Label>(path).Text;

    private static bool IsBelow(SceneObject node, ReadOnlySpan<string> ancestors)
    {
        for (var parent = node.Parent; parent != null && !ancestors.IsEmpty; parent = parent.Parent)
        {
            if (parent.Name == ancestors[^1])
                ancestors = ancestors[..^1];
        }

        return ancestors.IsEmpty;
    }

    private DriverException NotShown(string what)
    {
        var buttons = FindAll<Button>().Select(button => button.Owner.Name).Distinct();
        return Problem($"No {what} is shown. The buttons are: {string.Join(", ", buttons)}.");
    }
}
