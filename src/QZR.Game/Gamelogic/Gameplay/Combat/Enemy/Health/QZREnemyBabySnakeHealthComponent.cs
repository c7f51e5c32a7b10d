namespace QZR.Gamelogic.Gameplay;

/// <summary>A baby dies with the snake, unless it has died already.</summary>
internal sealed class QZREnemyBabySnakeHealthComponent : QZREnemyHealthComponent
{
    protected override void Created() => ListenWhileActive(QZREventNames.OnEnemyBossSnakeDeath, OnEnemyBossSnakeDeath);

    private void OnEnemyBossSnakeDeath()
    {
        if (!GetIsAlive())
            return;
        CurrentHealth = 0;
        OnDeath();
    }
}
