/*
 * Decides when a hero's fight loop may run, and gives that loop its targets, speeds and
 * animations. StartFighting enables the agent and starts the loop; a won wave halts it and starts
 * the walk to the win point instead. The walk's handle stays set even after arrival, which keeps
 * CanFight false until SetHeroStats clears it. AddUltimateStamina runs beside the loop and
 * triggers the ultimate once the stamina is full.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Drives a hero through the fight, fills its ultimate stamina and walks it to the win point.</summary>
internal sealed class QZRHeroMovementComponent : QZRLogicZirnBehaviour, IQZRFighter<QZREnemyPrefabComponent>
{
    public const float ROTATION_SPEED = 1000;

    /// <summary>
    /// Below this merge level the stamina bar is hidden and AddUltimateStamina does nothing.
    /// </summary>
    private const int FirstLevelWithUltimate = 3;
    private const float WinWalkDelay = 0.5f;

    internal required SceneObject _ultimateStaminaBar;
    internal required Slider _ultimateStaminaSlider;

    private readonly QZRFightLoop<QZREnemyPrefabComponent> _loop;
    private QZRHeroPrefabComponent _hero = null!;

    // Held from the won wave until the hero is set up again.
    private Routine? _winCoroutine;

    public QZRHeroMovementComponent() => _loop = new QZRFightLoop<QZREnemyPrefabComponent>(this, this);

    public float NotMovingBug => 0.5f;

    /// <summary>
    /// The slider runs from 0 to 1, so the stamina is shown as a share of MAX_STAMINA; set this
    /// property and the bar follows.
    /// </summary>
    public float CurrentUltimateStamina
    {
        get;
        private set
        {
            field = value;
            _ultimateStaminaSlider.Value = value / QZRStaticManagerComponent.MAX_STAMINA;
        }
    }

    public CrowdAgent Agent => _hero.AgentAuthoring;
    public float RotationSpeed => ROTATION_SPEED;
    public float AttackSpeed => _hero.AttackSpeed;

    private bool CanFight => _hero.GetIsAlive() && _winCoroutine is null;

    public void SetHeroStats()
    {
        _loop.Target = null;
        CurrentUltimateStamina = _hero.StartingStamina;
        Agent.Enabled = false;
        _ultimateStaminaBar.SetActive(_hero.MergeLevel >= FirstLevelWithUltimate);
        StopWithNullifyCoroutine(ref _winCoroutine);
    }

    public void StartFighting()
    {
        if (!CanFight)
            return;
        Agent.Enabled = true;
        StartUpdateCoroutine();
    }

    public void StartUpdateCoroutine() => _loop.Restart();

    /// <summary>
    /// Guarded form of StartUpdateCoroutine, for callers such as a clip event or the end of a
    /// taunt, which may come after the hero has died or won.
    /// </summary>
    public void ResetUpdateCoroutine()
    {
        if (CanFight)
            _loop.Restart();
    }

    /// <summary>The hero stands still, unless it is already on its way to the win point.</summary>
    public void StopMovementCoroutines()
    {
        if (_winCoroutine is null)
            _loop.Halt();
    }

    /// <summary>
    /// Death can also come during the win walk, so that routine is stopped along with the loop;
    /// otherwise it would go on steering a disabled agent.
    /// </summary>
    public void OnDeath()
    {
        Agent.Enabled = false;
        _loop.Stop();
        _winCoroutine?.Stop();
    }

    /// <summary>
    /// Reaching MAX_STAMINA empties the bar to zero, so any excess is not carried over. The nearest
    /// enemy also becomes the loop's target, which keeps the loop and the ultimate on the same one.
    /// </summary>
    public void AddUltimateStamina()
    {
        if (_hero.MergeLevel < FirstLevelWithUltimate || !_hero.GetIsAlive())
            return;
        CurrentUltimateStamina += _hero.UltimateStaminaPerHit;
        if (CurrentUltimateStamina < QZRStaticManagerComponent.MAX_STAMINA)
            return;
        CurrentUltimateStamina = 0;
        if ((_loop.Target = FindClosestTarget()) is { } target)
            _hero.HeroAnimator.UltimateAttackAnimation(target);
    }

    public QZREnemyPrefabComponent? FindClosestTarget() => QZRGameManagerComponent.Instance.FindClosestEnemy(Owner.Position);

    /// <summary>
    /// Sends the speed as a share of MovementSpeed: moving at 2 with a MovementSpeed of 4 gives
    /// 0.5.
    /// </summary>
    public void ShowWalk() => _hero.HeroAnimator.MovementAnimation(Agent.Velocity.Length() / _hero.MovementSpeed);

    /// <summary>
    /// The clip is sped up for fast attackers but not slowed for others: an AttackSpeed of 1.5
    /// sends 1.5, and 0.5 sends 1.
    /// </summary>
    public void ShowAttack(QZREnemyPrefabComponent target) => _hero.HeroAnimator.AttackAnimation(target, MathF.Max(1, AttackSpeed));

    protected override void Created()
    {
        _hero = Owner.GetInParents<QZRHeroPrefabComponent>()!;
        (_ultimateStaminaSlider.Min, _ultimateStaminaSlider.Max) = (0, 1);
        ListenWhileActive(QZREventNames.OnWinWave, OnWinWave);
        ListenWhileActive(QZREventNames.OnWinLevel, _hero.HeroAnimator.TriggerWinDance);
    }

    private void OnWinWave()
    {
        if (!_hero.GetIsAlive())
            return;
        // The loop has to let go of the agent before the win walk gives it a destination.
        _loop.Halt();
        StopAndStartCoroutine(ref _winCoroutine, WinCoroutine());
    }

    private IEnumerable<Wait> WinCoroutine()
    {
        var battle = QZRGameManagerComponent.Instance;
        // Aims one stopping distance short of the win transform along z, and adds the hero's own
        // height to the transform's.
        var winPoint = battle.WinTransform.Position + new Vector3(0, Owner.Position.Y, -Agent.StoppingDistance);
        yield return Wait.Seconds(WinWalkDelay);

        _hero.HeroAnimator.OnStartMovementWin();
        // Enabled here too, since a hero that was not fighting when the wave was won may still
        // have its agent off.
        Agent.Enabled = true;
        Agent.SetDestination(winPoint);
        while (Agent.RemainingDistance > Agent.StoppingDistance)
        {
            ShowWalk();
            yield return Wait.NextFrame;
        }

        _loop.Halt();
        battle.EndWinCoroutine();
        Agent.Enabled = false;
    }
}
