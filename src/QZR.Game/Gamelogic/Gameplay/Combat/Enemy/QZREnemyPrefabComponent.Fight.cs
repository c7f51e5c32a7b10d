/*
 * Runs an enemy's part in the fight through a loop that has this enemy as its fighter. The start
 * event, a new target, a summoning and the end of a pull all restart the loop, but only while the
 * enemy lives; death stops it. The loop's Target is shared state: SetHeroTarget and the ultimate
 * write it, and FindClosestTarget reads it to keep a taunting hero.
 */
namespace QZR.Gamelogic.Gameplay;

// The enemy's fight: its loop, its ultimate stamina and the undead king's pull.
internal sealed partial class QZREnemyPrefabComponent : IQZRFighter<QZRHeroPrefabComponent>
{
    public const float ROTATION_SPEED = 1000;

    private const float FightDelay = 0.1f;
    private const float PullSpeed = 10;
    private const float PullStopDistance = 3.5f;

    private readonly QZRFightLoop<QZRHeroPrefabComponent> _loop;
    private Routine? _pullCoroutine;

    public float CurrentUltimateStamina { get; private set; }
    public float NotMovingBug => 0.5f;
    public float RotationSpeed => ROTATION_SPEED;
    public CrowdAgent Agent => AgentAuthoring;

    public void SetHeroTarget(QZRHeroPrefabComponent hero)
    {
        _loop.Target = hero;
        ResetUpdateCoroutine();
    }

    public void ResetUpdateCoroutine()
    {
        if (GetIsAlive())
            _loop.Restart();
    }

    /// <summary>Joins a fight that is already under way, unless it has died since it was summoned.</summary>
    public void StartUpdateCoroutine()
    {
        if (!GetIsAlive())
            return;
        GetReady();
        _loop.Restart();
    }

    public void AddUltimateStamina(float amount)
    {
        if (!GetIsAlive())
            return;
        CurrentUltimateStamina += amount;
        if (CurrentUltimateStamina < QZRStaticManagerComponent.MAX_STAMINA)
            return;
        // What goes over the limit is lost: if the limit were 100, 95 plus 10 would start again
        // from 0, not 5. The charge is spent even when no hero is found.
        CurrentUltimateStamina = 0;
        if ((_loop.Target = FindClosestTarget()) is { } target)
            EnemyAnimator.UltimateAttackAnimation(target);
    }

    public void OnDeath()
    {
        AgentAuthoring.Enabled = false;
        _loop.Stop();
    }

    /// <summary>A taunt holds until it ends, also while the enemy still has to walk past other heroes.</summary>
    public QZRHeroPrefabComponent? FindClosestTarget() =>
        _loop.Target is { HeroHealth.IsTaunting: true } knight ? knight : QZRGameManagerComponent.Instance.FindClosestHero(Owner.Position);

    /// <summary>
    /// A share of full speed: moving at 2 with a movement speed of 4 gives 0.5.
    /// </summary>
    public void ShowWalk() => EnemyAnimator.MovementAnimation(AgentAuthoring.Velocity.Length() / _movementSpeed);

    public void ShowAttack(QZRHeroPrefabComponent target) => EnemyAnimator.AttackAnimation(target);

    private void OnStartFight()
    {
        GetReady();
        WaitForSeconds(FightDelay, ResetUpdateCoroutine);
    }

    private void GetReady()
    {
        PlaceCategory(scale: 0.003f, x: 0.65f);
        EnemyHealth.SetActiveHealthCanvas();
        AgentAuthoring.Enabled = true;
    }

    private void PullUndeadKingUltimate(Vector3 point)
    {
        // Bosses stand their ground; for the others a new pull replaces the one under way.
        if (EnemyConfig.SpawnType != QZRSpawnType.Boss)
            StopAndStartCoroutine(ref _pullCoroutine, PullCoroutine(point));
    }

    private IEnumerable<Wait> PullCoroutine(Vector3 point)
    {
        _loop.Halt();
        while (Vector3.Distance(Owner.Position, point) is var distance and > PullStopDistance)
        {
            // A frame of 0.1 seconds covers 10 * 0.1 = 1 unit, a fifth of the way at distance 5.
            // The cap at 1 keeps a long frame from overshooting the point.
            Owner.Position += (point - Owner.Position) * MathF.Min(1, PullSpeed * Time.Delta / distance);
            yield return Wait.NextFrame;
        }

        ResetUpdateCoroutine();
    }
}
