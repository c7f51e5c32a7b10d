namespace QZR.Gamelogic.Gameplay;

/// <summary>The smoke in which a ninja arrives.</summary>
internal sealed class QZRTeleportSmokePrefabComponent : QZRTimedPoolable
{
    internal float _delay = 1;

    public void SetTeleportSmoke() => ReturnAfter(_delay);
}
