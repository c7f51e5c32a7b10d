/*
 * Turns a hero's orders into animator triggers and floats, and lets the clips decide when a blow
 * lands. The two attack calls only store the target and set a trigger; damage, projectiles and
 * heals come later, when an AnimationEvent method is called. By then the stored target may have
 * died or moved off, so melee events go through Strike, which tests both before it rolls damage.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Sits on a hero's model: sets the animator's parameters, and turns its clips' events into hits, heals and shields.</summary>
internal sealed partial class QZRHeroAnimatorComponent : QZRLogicZirnBehaviour
{
    private const string Dance = "Dance";
    private const string OnWin = "OnWin";
    private const string Death = "Death";
    private const string Attack = "Attack";
    private const string UltimateAttack = "UltimateAttack";
    /// <summary>
    /// Slack that Strike adds to its range: with a range of 2, a target up to 3 away is still hit,
    /// so a small step away during the swing does not void the blow.
    /// </summary>
    private const float ReachAllowance = 1;

    private static readonly string[] Triggers = [Dance, OnWin, Death, Attack, UltimateAttack];

    internal required Animator _animator;
    internal required SceneObject _abilityPosition;

    private QZREnemyPrefabComponent? _target;

    private QZRHeroPrefabComponent Hero => field ??= Owner.GetInParents<QZRHeroPrefabComponent>()!;
    private HeroConfig Config => Hero.HeroConfig;

    public void AttackAnimation(QZREnemyPrefabComponent target, float attackSpeedMultiplier)
    {
        _target = target;
        _animator.SetTrigger(Attack);
        _animator.SetFloat("Multiplier", attackSpeedMultiplier);
    }

    public void UltimateAttackAnimation(QZREnemyPrefabComponent target)
    {
        _target = target;
        _animator.SetTrigger(UltimateAttack);
    }

    public void MovementAnimation(float speed) => _animator.SetFloat("Movement", speed);

    public void DeathAnimation() => SetOnlyTrigger(Death);

    public void TriggerWinDance()
    {
        if (Hero.GetIsAlive())
            SetOnlyTrigger(Dance);
    }

    public void OnStartMovementWin() => SetOnlyTrigger(OnWin);

    public void ResetAllTriggers()
    {
        foreach (var trigger in Triggers)
            _animator.ResetTrigger(trigger);
    }

    /// <summary>
    /// Each call rolls the crit anew, so a hit should call this once and pass the pair on.
    /// </summary>
    public (float Damage, QZRDamageType Type) CalculateDamage() =>
        QZRCombatExtension.GetDamage(Hero.AttackDamage, Hero.CritDamage, GetIsCrit());

    public bool GetIsCrit() => QZRCombatExtension.RollCrit(Hero.CritChance);

    /// <summary>
    /// Compares shares of maximum health, not points: 300 of 1000 (0.3) is chosen over 200 of 400
    /// (0.5). A tie keeps the hero met first, and the result is null when no active hero is alive.
    /// </summary>
    public QZRHeroPrefabComponent? GetLowestHealthHero()
    {
        QZRHeroPrefabComponent? lowest = null;
        foreach (var (_, hero) in QZRGameManagerComponent.Instance.ActiveHeros)
        {
            if (hero.GetIsAlive() && (lowest is null || hero.GetHealthPercentage() < lowest.GetHealthPercentage()))
                lowest = hero;
        }

        return lowest;
    }

    /// <summary>
    /// A living target leaves the fight loop as it is; a dead or missing one restarts it, unless
    /// this hero is dead or has begun its win walk.
    /// </summary>
    public void AnimationEventOnEndAnimation()
    {
        if (_target is null || !_target.GetIsAlive())
            Hero.HeroMovement.ResetUpdateCoroutine();
    }

    public void AnimationEventMeleeAttack() => Strike(Hero.AttackRange);

    /// <summary>
    /// Reaches by the agent's stopping distance instead of AttackRange. The shield is a share of
    /// the damage rolled: Shield 0.2 and a roll of 50 give 10, and a missed strike gives none.
    /// </summary>
    public void AnimationEventMeleeAttackPaladin()
    {
        if (Strike(Hero.AgentAuthoring.StoppingDistance) is { } damage)
            GetLowestHealthHero()?.AddShield(Config.UniqueId, Hero.Shield * damage);
    }

    public void AnimationEventMeleeAttackUndeadKing()
    {
        if (Strike(Hero.AgentAuthoring.StoppingDistance) is { } damage)
            Hero.AddShield(Config.UniqueId, Hero.Shield * damage);
    }

    /// <summary>
    /// Damage is rolled at launch, not on impact. A target that has died still gives a direction to
    /// face; with no target at all the spell is cast but not turned.
    /// </summary>
    public void AnimationEventProjectileAttack() =>
        Aim(Cast(Config.GetAbilityPoolName(Hero.MergeLevel), CalculateDamage(), isUltimate: false, _abilityPosition.Position));

    public void AnimationEventHeal() => GetLowestHealthHero()?.AddHealthPercentage(Config.UniqueId, Hero.Heal);

    /// <summary>
    /// An animator trigger stays set until a transition uses it, so pending ones are cleared first;
    /// a leftover Attack could otherwise play after the death or win clip.
    /// </summary>
    private void SetOnlyTrigger(string trigger)
    {
        ResetAllTriggers();
        _animator.SetTrigger(trigger);
    }

    /// <returns>The damage that was rolled, or null when the target is dead or out of reach.</returns>
    private float? Strike(float range)
    {
        if (_target is null || !_target.GetIsAlive() || Hero.DistanceTo(_target) > range + ReachAllowance)
            return null;
        Config.SoundNames.PlayAny();
        var (damage, damageType) = CalculateDamage();
        _target.ReduceHealth(Hero, damage, damageType, isUltimate: false);
        return damage;
    }

    /// <returns>The armed spell's object, or null when the pool gave none.</returns>
    private SceneObject? Cast(QZRPoolName poolName, (float Damage, QZRDamageType Type) hit, bool isUltimate, Vector3 position)
    {
        if (poolName.Take<QZRHeroAbilityPrefabComponent>() is not { } spell)
            return null;
        spell.SetAbility(Hero, hit.Damage, hit.Type, isUltimate);
        spell.Owner.Position = position;
        return spell.Owner;
    }

    private void Aim(SceneObject? spell)
    {
        if (_target != null)
            spell?.FaceLevel(_target.Owner.Position);
    }
}
