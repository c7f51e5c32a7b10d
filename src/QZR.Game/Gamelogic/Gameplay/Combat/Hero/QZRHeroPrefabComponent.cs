/*
 * Ties a hero's movement, animation, health and footprint together over its pooled life. Created
 * builds the stat handlers and subscribes to battle events once; SetNewHero then gives the
 * instance an identity, a level and fresh stats each time it is used. The fight begins through
 * OnStartFight, which turns the hero first, or through JoinFight, which does not. Returning to the
 * pool or becoming inactive runs Leave, which takes the hero out of the battle and puts it at
 * rest.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>A hero in the battle: who it is, how it is set up and how it enters the fight.</summary>
internal partial class QZRHeroPrefabComponent : QZRPoolable, IQZRUnit
{
    /// <summary>
    /// The model is raised by this much while the footprint shows beneath it, and set down when the
    /// fight starts.
    /// </summary>
    private const float BuildPhaseHeight = 0.25f;
    private const float TurnDuration = 0.1f;

    // Not "required", since one template fills these for either hero class.
    /// <summary>Carries the visible model, which stands on its footprint during the build phase.</summary>
    internal SceneObject Holder = null!;
    internal CrowdAgent AgentAuthoring = null!;
    internal QZRHeroMovementComponent HeroMovement = null!;
    internal QZRHeroAnimatorComponent HeroAnimator = null!;
    internal QZRHeroHealthComponent HeroHealth = null!;
    internal Collider Collider = null!;
    internal Image _mergeLevelImage = null!;
    internal SceneObject? _levelFourEffect = null;

    private Routine? _rotateCoroutine;

    public int PrefabUniqueId { get; private set; }
    public HeroConfig HeroConfig { get; private set; } = null!;
    public int AscensionLevel { get; private set; }
    public int MergeLevel { get; private set; }

    protected static QZRGameManagerComponent Battle => QZRGameManagerComponent.Instance;

    public void SetNewHero(int prefabUniqueId, Vector3 position, HeroConfig heroConfig, int mergeLevel, int ascensionLevel)
    {
        // A pooled instance must not keep a card from its last use, or ReturnHeroToShop would send
        // it to the wrong place.
        ShopHeroPrefab = null;
        QZRGameLogic.Instance.SettingsManager.TryVibrate(QZRVibrationType.Medium);
        _mergeLevelImage.Sprite = QZRStaticManagerComponent.Instance.GetMergeLevelSprite(mergeLevel);
        // Shown from merge level 4 up; a hero without the effect skips this.
        _levelFourEffect?.SetActive(mergeLevel > 3);
        HideMergeHint();
        CanMergeIndicator.SetActive(false);
        Collider.Enabled = true;
        Collider.Owner.Tag = QZRStaticManagerComponent.HERO_TAG;
        Holder.LocalPosition = new Vector3(0, BuildPhaseHeight, 0);
        (Owner.Position, Owner.LocalScale, Owner.Rotation) = (position, Vector3.One, Quaternion.Identity);

        PrefabUniqueId = prefabUniqueId;
        // The id serves as the name of the hero, its collider and its footprint cells. Drops find
        // a hero by the name of the cell that was hit, and Leave removes it from the battle by the
        // same name, so these must stay equal.
        Owner.Name = Collider.Owner.Name = prefabUniqueId.ToString();
        Battle.AddActiveHero(Owner.Name, this);
        foreach (var cell in _heroContainers)
        {
            cell.Owner.Name = Owner.Name;
            cell.ShowIndicator(true);
            cell.SetContainerMaterial(mergeLevel);
        }

        (HeroConfig, AscensionLevel, MergeLevel) = (heroConfig, ascensionLevel, mergeLevel);
        // Comes after the config and levels are set, because the stat handlers read them.
        ReCalculateHeroStats();
        // Needs the StartingStamina and MergeLevel set just above; it also clears the last win
        // walk, so that the hero can fight again.
        HeroMovement.SetHeroStats();
        // The Health handler has already called this, but before DamageReduction was recalculated;
        // this second call copies the current reduction.
        HeroHealth.SetMaxHealth();
    }

    public override void OnReturnedToPool()
    {
        Leave();
        base.OnReturnedToPool();
    }

    public override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        Rest();
    }

    /// <summary>Joins a fight that is already under way.</summary>
    public void JoinFight()
    {
        // Sets the model down at once and leaves the hero's facing and footprint as they are.
        Holder.LocalPosition = default;
        HeroHealth.SetActiveHealthCanvas();
        HeroMovement.StartFighting();
    }

    public virtual bool GetIsStealth() => false;

    public bool GetIsAlive() => HeroHealth.GetIsAlive();

    public float GetHealthPercentage() => HeroHealth.GetHealthPercentage();

    public void AddHealth(int uniqueId, float amount) => HeroHealth.AddHealth(uniqueId, amount);

    public void AddHealthPercentage(int uniqueId, float percentage) => HeroHealth.AddHealthPercentage(uniqueId, percentage);

    public void AddShield(int uniqueId, float amount) => HeroHealth.AddShield(uniqueId, amount);

    public void AddShieldPercentage(int uniqueId, float percentage) => HeroHealth.AddShieldPercentage(uniqueId, percentage);

    public void ReduceHealth(QZREnemyPrefabComponent enemy, float damage, QZRDamageType damageType, bool isUltimate) =>
        HeroHealth.ReduceHealth(enemy, damage, damageType, isUltimate);

    protected override void Created()
    {
        Owner.EulerAngles = new Vector3(0, 180, 0);
        _statHandlers = CreateStatHandlers();
        ListenWhileActive<QZRHeroPrefabComponent>(QZREventNames.OnStartDragHeroPrefab, OnStartDragHeroPrefab);
        ListenWhileActive<QZRShopHeroPrefabComponent>(QZREventNames.OnStartDragShopHeroPrefab, OnStartDragShopHeroPrefab);
        Listen(QZREventNames.OnStopDragHeroPrefab, HideMergeHint);
        Listen(QZREventNames.OnStopDragShopHeroPrefab, HideMergeHint);
        ListenWhileActive<CardConfig>(QZREventNames.OnAddSelectedCards, OnAddSelectedCards);
        ListenWhileActive(QZREventNames.OnStartFight, OnStartFight);
        ListenWhileActive(QZREventNames.OnEndMainEventFight, OnEndMainEventFight);
    }

    protected override void BecameInactive() => Leave();

    protected virtual void OnEndMainEventFight() => HeroAnimator.TriggerWinDance();

    protected virtual void OnStartFight()
    {
        Holder.LocalPosition = default;
        // Movement starts only when the turn is finished, so the fight loop and the turn do not
        // both rotate the hero.
        TurnToFight(HeroMovement.StartFighting);
    }

    /// <summary>Leaves the footprint behind, shows the health bar and turns to the enemy.</summary>
    protected void TurnToFight(Action onTurned)
    {
        DisableHeroContainers();
        HeroHealth.SetActiveHealthCanvas();
        var angles = Owner.EulerAngles;
        // Only Y changes: a hero set up at 0 degrees swings to 180 in a tenth of a second.
        ChangeValueOverTime(ref _rotateCoroutine, angles, angles with { Y = 180 }, TurnDuration, now => Owner.EulerAngles = now, onTurned);
    }

    /// <summary>
    /// Can run twice for one departure, from the pool and from becoming inactive. The second time
    /// IsDrag does not change, so HeldChanged is not raised again, and there are no cell highlights
    /// left to clear.
    /// </summary>
    private void Leave()
    {
        // Running may be null, in which case there is no battle to leave.
        QZRGameManagerComponent.Running?.RemoveActiveHero(Owner.Name);
        IsDrag = false;
        ClearCellHighlights();
        Rest();
    }

    /// <summary>
    /// Clears what the last use may have left behind: opacity, walking speed and pending triggers.
    /// The agent stays off until StartFighting or the win walk enables it.
    /// </summary>
    private void Rest()
    {
        Owner.Opacity = 1;
        HeroAnimator.MovementAnimation(0);
        HeroAnimator.ResetAllTriggers();
        AgentAuthoring.Enabled = false;
    }
}
