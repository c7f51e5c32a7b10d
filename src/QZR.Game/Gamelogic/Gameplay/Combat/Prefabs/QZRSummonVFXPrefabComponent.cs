namespace QZR.Gamelogic.Gameplay;

/// <summary>The burst where a unit is summoned.</summary>
internal sealed class QZRSummonVFXPrefabComponent : QZRTimedPoolable
{
    internal float _animDuration = 2;

    public void SetSummonVFX(Vector3 position)
    {
        Owner.Position = position;
        ReturnAfter(_animDuration);
    }
}
