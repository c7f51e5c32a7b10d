/*
 * Ties an enemy's attacks to its animation clips. AttackAnimation and UltimateAttackAnimation
 * store the target and set a trigger; the clip later calls an AnimationEvent method, and only then
 * is damage rolled and dealt, or a spell taken from its pool, armed and placed. The stored target
 * may have died in between, so the melee and end events test it again, while the ultimates fall
 * back to another place when they have none.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Sits on an enemy's model: sets the animator's parameters, and turns its clips' events into hits, spells and summons.</summary>
internal class QZREnemyAnimatorComponent : QZRLogicZirnBehaviour
{
    private const string Death = "Death";
    private const string Attack = "Attack";
    private const string UltimateAttack = "UltimateAttack";
    private const float BabyOffset = 5;
    private const float BabyDelay = 1;

    internal required Animator _animator;
    internal required SceneObject _abilityPosition;

    private QZRHeroPrefabComponent? _target;

    private QZREnemyPrefabComponent Enemy => field ??= Owner.GetInParents<QZREnemyPrefabComponent>()!;
    private EnemyConfig Config => Enemy.EnemyConfig;

    public Animator GetAnimator() => _animator;

    public void AttackAnimation(QZRHeroPrefabComponent hero)
    {
        _target = hero;
        _animator.SetTrigger(Attack);
    }

    public void UltimateAttackAnimation(QZRHeroPrefabComponent hero)
    {
        _target = hero;
        _animator.SetTrigger(UltimateAttack);
    }

    public void MovementAnimation(float speed) => _animator.SetFloat("Movement", speed);

    public void DeathAnimation()
    {
        // An attack trigger that is still waiting could otherwise play over the death.
        ResetAllTriggers();
        _animator.SetTrigger(Death);
    }

    public virtual void ResetAllTriggers()
    {
        _animator.ResetTrigger(Death);
        _animator.ResetTrigger(Attack);
        _animator.ResetTrigger(UltimateAttack);
    }

    public (float Damage, QZRDamageType Type) CalculateDamage() =>
        QZRCombatExtension.GetDamage(Enemy.AttackDamage, Enemy.CritDamage, GetIsCrit());

    public bool GetIsCrit() => QZRCombatExtension.RollCrit(Enemy.CritChance);

    public void AnimationEventMeleeAttack()
    {
        if (_target is null || !_target.GetIsAlive())
            return;
        Config.SoundNames.PlayAny();
        var (damage, damageType) = CalculateDamage();
        _target.ReduceHealth(Enemy, damage, damageType, isUltimate: false);
    }

    public void AnimationEventProjectileAttack()
    {
        if (Cast(Config.AbilityPoolName, 1, isUltimate: false, _abilityPosition) is not { } spell)
            return;
        Config.SoundNames.PlayAny();
        // Without a target the spell still goes off, with the rotation that it already has.
        if (_target != null)
            spell.FaceLevel(_target.Owner.Position);
    }

    public void AnimationEventAoeAttackUltimateOnTarget() => CastUltimate(_target);

    /// <summary>
    /// With no farthest hero the attack's own target serves, and without that CastUltimate uses the
    /// enemy's own place.
    /// </summary>
    public void AnimationEventAoeAttackUltimateOnFarestTarget() =>
        CastUltimate(QZRGameManagerComponent.Instance.FindFarthestHero(Enemy.Owner.Position) ?? _target);

    public void AnimationEventAoeAttackUltimateOnMe() => CastUltimate(Enemy);

    public void AnimationEventUltimateSnake()
    {
        PlaySound(QZRSoundName.BossSnakeUltimate);
        SummonBaby(-BabyOffset);
        SummonBaby(BabyOffset);
    }

    /// <summary>
    /// A living target leaves the loop as it is. A dead or missing one restarts it, which
    /// ResetUpdateCoroutine refuses if the enemy itself has died.
    /// </summary>
    public void AnimationEventOnEndAnimation()
    {
        if (_target is null || !_target.GetIsAlive())
            Enemy.ResetUpdateCoroutine();
    }

    private void SummonBaby(float sideways)
    {
        var mother = Enemy.Owner.Position;
        // For a mother at X 2 and Z 10 the two babies stand at X -3 and X 7, both at Z 5.
        var place = (mother.X + sideways, mother.Z - BabyOffset);
        var baby = QZRGameManagerComponent.Instance.SpawnEnemy(QZRPoolName.SnakeBabyPrefab, place, Enemy.Level);
        // The event that starts the fight has already gone by, so the baby joins by its own timer,
        // and StartUpdateCoroutine checks that it is still alive by then.
        baby?.WaitForSeconds(BabyDelay, baby.StartUpdateCoroutine);
    }

    private void CastUltimate(Component? on)
    {
        if (Cast(Config.UltimateAbilityPoolName, Config.UltimateMultiplier, isUltimate: true, (on ?? Enemy).Owner) != null)
            PlaySound(Config.UltimateSound);
    }

    /// <returns>The armed spell's object, or null when the pool gave none.</returns>
    private SceneObject? Cast(QZRPoolName poolName, float multiplier, bool isUltimate, SceneObject at)
    {
        // One roll for the whole spell: all the heroes that it hits are dealt the same damage and
        // type.
        var (damage, damageType) = CalculateDamage();
        if (poolName.Take<QZREnemyAbilityPrefabComponent>() is not { } spell)
            return null;
        spell.SetAbility(Enemy, multiplier * damage, damageType, isUltimate);
        spell.Owner.Position = at.Position;
        return spell.Owner;
    }
}

/// <summary>The animator of the snake's babies.</summary>
internal sealed class QZREnemyBabySnakeAnimatorComponent : QZREnemyAnimatorComponent
{
    public override void ResetAllTriggers() => base.ResetAllTriggers();
}
