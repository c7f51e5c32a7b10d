namespace QZR.Gamelogic.Gameplay;

/// <summary>An armed spell of either side. Whoever arms it places and turns it in the same frame.</summary>
internal abstract class QZRAbilityPrefabComponent : QZRTimedPoolable
{
    /// <summary>The child that carries the trigger and the collider component.</summary>
    internal required SceneObject _collider;
    internal float _autoReturnTime = 10;

    private AbilityConfig? _abilityConfig;
    private Routine? _spellCoroutine;

    protected float Damage { get; private set; }
    protected QZRDamageType DamageType { get; private set; }
    protected bool IsUltimate { get; private set; }

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        _collider.SetActive(false);
    }

    public override void OnTakenFromPool()
    {
        _collider.SetActive(false);
        base.OnTakenFromPool();
    }

    public void SummonHitEffect(Vector3 position) => _abilityConfig?.HitEffectPoolName
        .Take<QZRAbilityExplosionEffectPrefabComponent>()?.SetExplosionEffect(position, _abilityConfig.HitEffectSoundName);

    protected override void Created() => _abilityConfig = FindConfig();

    protected virtual void SpellAbility()
    {
    }

    protected void Arm(float damage, QZRDamageType damageType, bool isUltimate)
    {
        if ((_abilityConfig ??= FindConfig()) is null)
        {
            this.ReturnToPool();
            return;
        }

        (Damage, DamageType, IsUltimate) = (damage, damageType, isUltimate);
        ReturnAfter(_autoReturnTime);
        SpellAbility();
    }

    /// <summary>Sends the whole object straight ahead.</summary>
    protected void Launch(SceneObject visual, float speed)
    {
        Fly(Owner, visual, speed);
        _collider.SetActive(true);
    }

    /// <summary>Sends the object, or a part of it, along its own forward axis, from the next frame on.</summary>
    protected void Fly(SceneObject mover, SceneObject visual, float speed) =>
        StopAndStartCoroutine(ref _spellCoroutine, FlyCoroutine(mover, visual, speed));

    /// <summary>Switches the collider on for a while, after a delay.</summary>
    protected void Strike(float hitDelay, float colliderOffDelay) =>
        StopAndStartCoroutine(ref _spellCoroutine, StrikeCoroutine(hitDelay, colliderOffDelay));

    protected void StopMotion() => _spellCoroutine?.Stop();

    private AbilityConfig? FindConfig() => QZRGameLogic.Instance.AbilityManager.GetAbilityConfig(PoolName);

    private IEnumerable<Wait> FlyCoroutine(SceneObject mover, SceneObject visual, float speed)
    {
        // Until the spell has been placed, its trail would start where it last ended.
        visual.SetActive(false);
        yield return Wait.NextFrame;
        visual.SetActive(true);
        _collider.SetActive(true);
        while (true)
        {
            yield return Wait.PhysicsStep;
            mover.Position += mover.Forward * speed * GameTime.PhysicsStep;
        }
    }

    private IEnumerable<Wait> StrikeCoroutine(float hitDelay, float colliderOffDelay)
    {
        yield return Wait.Seconds(hitDelay);
        _collider.SetActive(true);
        yield return Wait.Seconds(colliderOffDelay);
        _collider.SetActive(false);
    }
}
