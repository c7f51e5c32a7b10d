namespace QZR.Core;

/// <summary>The recipe of one pooled kind. Its builder returns the poolable on the root of a fresh, dormant tree.</summary>
internal sealed record QZRPoolTemplate(QZRPoolName PoolName, Func<QZRPoolable> Build)
{
    /// <summary>An inactive copy that has taken its creation steps, so that it can be returned without ever being used.</summary>
    public QZRPoolable Create(SceneObject holder, int index)
    {
        var copy = Build();
        copy.PoolName = PoolName;
        copy.Owner.Name = $"{PoolName} {index}";
        copy.Owner.SetParent(holder);
        copy.Owner.SetActive(false);
        return copy;
    }
}
