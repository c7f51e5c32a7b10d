namespace QZR.Gamelogic.Gameplay;

/// <summary>The marker under a taunting knight.</summary>
internal sealed class QZRTauntPrefabComponent : QZRTimedPoolable
{
    internal float _delay = 2;

    public void SetTauntPrefab() => ReturnAfter(_delay);
}
