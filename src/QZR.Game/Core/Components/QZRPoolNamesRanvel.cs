namespace QZR.Core;

/// <summary>The resource that lists the templates of all pooled kinds.</summary>
internal sealed class QZRPoolNamesRanvel(QZRPoolTemplate[] poolables)
{
    public const string Path = "Ranvels/AllPoolables";

    private QZRPoolTemplate[] _allPoolables = poolables;

    /// <summary>The first template of each name.</summary>
    public Dictionary<QZRPoolName, QZRPoolTemplate> GetAllPoolablesDictionary() =>
        _allPoolables.DistinctBy(template => template.PoolName).ToDictionary(template => template.PoolName);

    public void UpdatePoolables(QZRPoolTemplate[] poolables) => _allPoolables = poolables;
}
