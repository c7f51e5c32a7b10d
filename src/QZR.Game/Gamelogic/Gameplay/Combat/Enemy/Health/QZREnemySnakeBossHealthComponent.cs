namespace QZR.Gamelogic.Gameplay;

/// <summary>The snake takes its babies with it.</summary>
internal sealed class QZREnemySnakeBossHealthComponent : QZREnemyBossHealthComponent
{
    protected override void OnDeath()
    {
        base.OnDeath();
        InvokeEvent(QZREventNames.OnEnemyBossSnakeDeath);
    }
}
