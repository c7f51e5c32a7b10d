/*
 * Represents one pooled object that serves as many enemies in turn. SetEnemy turns it into a given
 * enemy: it ends what is left of the last fight, resets the badge, stamina, collider and place,
 * reads the stats for the level, fills the health and then raises Configured. Created prepares the
 * material and listens for the battle's events, while hits are passed on to the health component.
 * Being taken from the pool, returned to it or switched off brings the look back to rest.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>An enemy in the battle: its stats at its level, its set-up and its hit flash.</summary>
internal sealed partial class QZREnemyPrefabComponent : QZRPoolable, IQZRUnit
{
    /// <summary>The height at which enemies stand.</summary>
    public const float Y_POS = 0.27f;

    private const string HitBlend = "_HitBlend";
    private const float HitFlash = 0.3f;
    private const float HitFlashDuration = 0.15f;

    internal required CrowdAgent AgentAuthoring;
    internal required QZREnemyAnimatorComponent EnemyAnimator;
    internal required QZREnemyHealthComponent EnemyHealth;
    internal required Collider Collider;
    internal required MeshRenderer SkinnedMeshRenderer;
    internal Image? _categoryImage = null;

    private Material _hitMaterial = null!;
    private Routine? _hitEffectCoroutine;
    private float _movementSpeed;

    public QZREnemyPrefabComponent() => _loop = new QZRFightLoop<QZRHeroPrefabComponent>(this, this);

    public EnemyConfig EnemyConfig { get; private set; } = null!;

    /// <summary>Raised whenever <see cref="SetEnemy"/> has made it another enemy, or the same one anew.</summary>
    public event Action? Configured;
    public int Level { get; private set; }
    public float AttackDamage { get; private set; }
    public float CritDamage { get; private set; }
    public float CritChance { get; private set; }
    public float AttackRange { get; private set; }
    public float AttackSpeed { get; private set; }
    public float UltimateStaminaPerHit { get; private set; }
    public float UltimateStaminaPerDamageTaken { get; private set; }

    public void SetEnemy(int uniqueId, (float X, float Z) spawnPosition, EnemyConfig enemyConfig, int level)
    {
        // Cleared because FindClosestTarget would otherwise hold on to a hero from the last fight
        // who is still taunting.
        _loop.Target = null;
        _loop.Stop();
        ShowCategory(enemyConfig.CategoryType);
        CurrentUltimateStamina = 0;
        Collider.Enabled = true;
        Collider.Owner.Tag = QZRStaticManagerComponent.ENEMY_TAG;
        // Stays off until GetReady, so that the enemy waits where it is put.
        AgentAuthoring.Enabled = false;
        // The enemy and its collider's object both carry the id as their name, and the enemy's
        // death is reported under it.
        Owner.Name = Collider.Owner.Name = uniqueId.ToString();
        (Owner.Position, Owner.Rotation) = (new Vector3(spawnPosition.X, Y_POS, spawnPosition.Z), Quaternion.Identity);

        (EnemyConfig, Level) = (enemyConfig, level);
        // Stat reads EnemyConfig and Level, so both must be set before the first stat.
        AttackDamage = Stat(QZRStatType.AttackDamage);
        CritDamage = Stat(QZRStatType.CritDamage);
        CritChance = Stat(QZRStatType.CritChance);
        AttackRange = Stat(QZRStatType.AttackRange);
        AttackSpeed = Speed(QZRStatType.AttackSpeed);
        UltimateStaminaPerHit = Stat(QZRStatType.UltimateStaminaPerHit);
        UltimateStaminaPerDamageTaken = Stat(QZRStatType.UltimateStaminaPerDamageTaken);
        // A boss's health component announces the boss from within this call and may read
        // EnemyConfig for it, so the config has to be in place.
        EnemyHealth.SetMaxHealth(Stat(QZRStatType.Health));
        _movementSpeed = Speed(QZRStatType.MovementSpeed);
        // Raised last, so that listeners find the new stats and full health.
        Configured?.Invoke();
    }

    public override void OnReturnedToPool()
    {
        Rest();
        base.OnReturnedToPool();
    }

    public override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        Rest();
    }

    public bool GetIsAlive() => EnemyHealth.GetIsAlive();

    public void ReduceHealth(QZRHeroPrefabComponent hero, float damage, QZRDamageType damageType, bool isUltimate) =>
        EnemyHealth.ReduceHealth(hero, damage, damageType, isUltimate);

    public void AddHealth(float amount) => EnemyHealth.AddHealth(amount);

    public void HitEffectAnimation() => StopAndStartCoroutine(ref _hitEffectCoroutine, HitEffectCoroutine());

    public void SetDisableCategory() => _categoryImage?.Owner.SetActive(false);

    /// <summary>Shows the category's badge, large, over the waiting enemy.</summary>
    private void ShowCategory(QZRCategoryType categoryType)
    {
        if (_categoryImage is null)
            return;
        _categoryImage.Owner.SetActive(true);
        (_categoryImage.Sprite, _categoryImage.Color) = QZRStaticManagerComponent.Instance.GetCategoryHelper(categoryType);
        PlaceCategory(scale: 0.00625f, x: 0);
    }

    protected override void Created()
    {
        // A copy of its own, so that the flash shows on this enemy alone and not on others with
        // the same material.
        SkinnedMeshRenderer.Material = _hitMaterial = SkinnedMeshRenderer.Material!.Copy();
        ListenWhileActive(QZREventNames.OnStartFight, OnStartFight);
        ListenWhileActive<Vector3>(QZREventNames.PullUndeadKingUltimate, PullUndeadKingUltimate);
    }

    protected override void BecameInactive() => Rest();

    private float Stat(QZRStatType statType) => EnemyConfig.GetEnemyStat(statType, Level);

    private float Speed(QZRStatType statType) => QZRCombatExtension.CheckSpeed(Stat(statType), statType, PoolName);

    private void PlaceCategory(float scale, float x)
    {
        // The negative X mirrors the badge from left to right.
        _categoryImage?.Owner.LocalScale = new Vector3(-scale, scale, 1);
        _categoryImage?.Owner.LocalPosition = new Vector3(x, 0, 0);
    }

    /// <summary>
    /// Undoes what a fight can leave on the model: a changed opacity, the walk, waiting triggers
    /// and a flash that was cut short. Without it the next enemy made from this object would start
    /// with them.
    /// </summary>
    private void Rest()
    {
        Owner.Opacity = 1;
        EnemyAnimator.MovementAnimation(0);
        EnemyAnimator.ResetAllTriggers();
        // The material is null until Created has run, which this line allows for.
        _hitMaterial?.SetFloat(HitBlend, 0);
    }

    private IEnumerable<Wait> HitEffectCoroutine()
    {
        // Fades evenly from 0.3: with 0.05 of the 0.15 seconds left the blend is 0.3 * 0.05 / 0.15
        // = 0.1.
        for (var left = HitFlashDuration; left > 0; left -= Time.Delta)
        {
            _hitMaterial.SetFloat(HitBlend, HitFlash * left / HitFlashDuration);
            yield return Wait.NextFrame;
        }

        // The last step of the loop still sets a blend above zero.
        _hitMaterial.SetFloat(HitBlend, 0);
    }
}
