namespace QZR.Gamelogic.Gameplay;

/// <summary>A marker that lasts as long as the weakness that it stands for.</summary>
internal sealed class QZRDebuffPrefabComponent : QZRTimedPoolable
{
    public void SetDebuff(float duration) => ReturnAfter(duration);
}
