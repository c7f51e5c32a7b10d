namespace QZR.Core;

/// <summary>The base of everything that is taken from a pool and given back.</summary>
internal class QZRPoolable : QZRZirnBehaviour
{
    /// <summary>Set by the template, before the copy's creation step.</summary>
    public QZRPoolName PoolName;

    public virtual void OnReturnedToPool() => Owner.SetActive(false);

    public virtual void OnTakenFromPool() => Owner.SetActive(true);

    public virtual void PreDestroy() => StopAllRoutines();
}
