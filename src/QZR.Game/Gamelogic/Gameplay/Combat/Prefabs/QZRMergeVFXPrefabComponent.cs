namespace QZR.Gamelogic.Gameplay;

/// <summary>The burst where two heroes become one.</summary>
internal sealed class QZRMergeVFXPrefabComponent : QZRTimedPoolable
{
    internal float _animDuration = 2;

    public void SetMergeVFX(Vector3 position)
    {
        Owner.Position = position;
        ReturnAfter(_animDuration);
    }
}
