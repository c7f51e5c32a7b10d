namespace QZR.Gamelogic.Gameplay;

/// <summary>An area that serves every hero inside once, with a share of that hero's own maximum health.</summary>
internal abstract class QZRHeroAbilitySupportComponent : QZRTimedPoolable
{
    /// <summary>The child that carries the trigger and the collider component.</summary>
    internal required SceneObject _collider;
    internal float _autoReturnTime = 0.5f;

    /// <summary>The caster's hero kind.</summary>
    public int UniqueId { get; private set; }

    public float Percentage { get; private set; }

    protected void Spread(int uniqueId, float percentage)
    {
        (UniqueId, Percentage) = (uniqueId, percentage);
        ReturnAfter(_autoReturnTime);
        _collider.SetActive(true);
    }
}
