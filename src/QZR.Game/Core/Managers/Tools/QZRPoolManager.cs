namespace QZR.Core;

/// <summary>One pool for each <see cref="QZRPoolName"/>, created at its first use and grown one copy at a time.</summary>
internal sealed partial class QZRPoolManager
{
    private const int FirstCopies = 2;
    private const int DefaultMaximum = 100;

    private readonly Dictionary<QZRPoolName, QZRPoolTemplate> _allPrefabs;
    private readonly OrderedDictionary<QZRPoolName, QZRPool> _pools = [];
    private readonly SceneObject _rootPools = new("Pools");

    public QZRPoolManager(Action? onComplete = null)
    {
        _rootPools.KeepAcrossScenes();
        _allPrefabs = App.Current.Resources.Load<QZRPoolNamesRanvel>(QZRPoolNamesRanvel.Path)?.GetAllPoolablesDictionary() ?? [];
        onComplete?.Invoke();
    }

    public void InitPool(QZRPoolName poolName, int amount, int maxPoolables = DefaultMaximum)
    {
        if (poolName != QZRPoolName.None && _allPrefabs.TryGetValue(poolName, out var template))
            InitPool(template, amount, maxPoolables);
    }

    public void InitPool(QZRPoolTemplate template, int amount, int maxPoolables = DefaultMaximum)
    {
        if (_pools.ContainsKey(template.PoolName))
            return;
        var pool = new QZRPool(new SceneObject($"{template.PoolName} Holder"), maxPoolables);
        pool.Holder.SetParent(_rootPools);
        pool.Grow(template, amount);
        _pools.Add(template.PoolName, pool);
    }

    public QZRPoolable? AddPoolables(QZRPoolName poolName, int amount) =>
        _allPrefabs.TryGetValue(poolName, out var template) ? AddPoolables(template, amount) : null;

    /// <summary>The first new copy; null when there is no such pool or it would grow past its maximum.</summary>
    public QZRPoolable? AddPoolables(QZRPoolTemplate template, int amount) =>
        _pools.TryGetValue(template.PoolName, out var pool) && pool.AllPoolables.Count + amount <= pool.MaxPoolables
            ? pool.Grow(template, amount)
            : null;

    /// <summary>An active copy, still where it last was; null when the name has no template or every copy is in use.</summary>
    public QZRPoolable? GetPoolable(QZRPoolName poolName)
    {
        InitPool(poolName, FirstCopies);
        if (!_pools.TryGetValue(poolName, out var pool) || (pool.FirstAvailable() ?? AddPoolables(poolName, 1)) is not { } copy)
            return null;
        pool.Take(copy);
        return copy;
    }

    public T? GetPoolable<T>(QZRPoolName poolName) where T : QZRPoolable => (T?)GetPoolable(poolName);

    public void ReturnPoolable(QZRPoolable poolable) => _pools.GetValueOrDefault(poolable.PoolName)?.Return(poolable);

    public void ReturnAllPoolables()
    {
        // By position: a returned copy may take another from a pool that does not exist yet.
        for (var i = 0; i < _pools.Count; i++)
            _pools.GetAt(i).Value.ReturnAll();
    }

    public void ReturnAllPoolables(QZRPoolName poolName) => _pools.GetValueOrDefault(poolName)?.ReturnAll();

    public void DestroyPool(QZRPoolName poolName)
    {
        _pools.GetValueOrDefault(poolName)?.Destroy(returnFirst: true);
        _pools.Remove(poolName);
    }

    public void DestroyAllPools()
    {
        for (var i = 0; i < _pools.Count; i++)
            _pools.GetAt(i).Value.Destroy(returnFirst: false);
        _pools.Clear();
    }
}
