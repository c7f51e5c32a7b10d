/*
 * Turns the clip event of each ultimate into its effect. The knight and the succubus use no object
 * from the ultimate pool and call Announce directly; the others go through TryAnnounce, which
 * stops a hero without such a pool, and then take a spell or a support area and place it. AtTarget
 * and AtFeet give the places, and damage is rolled when the event comes.
 */
namespace QZR.Gamelogic.Gameplay;

// The clip events of the ultimates, one for each hero kind.
internal sealed partial class QZRHeroAnimatorComponent
{
    private const int SplashMergeLevel = 3;
    private const int MasteryAscension = 5;
    private const float SecondMeteorDelay = 0.3f;
    private const float TauntSeconds = 3;
    private const float BatDelay = 0.5f;

    private static readonly float[] NinjaShotYaws = [-40, 0, 40];

    // One place for each bat, so no ultimate summons more than eight.
    private static readonly (float X, float Z)[] BatOffsets = [(-5, 0), (5, 0), (0, -5), (0, 5), (-5, -5), (5, 5), (5, -5), (-5, 5)];

    private QZRPoolName UltimatePool => Config.UltimateAbilityPoolName;
    private Vector3 AtFeet => Hero.Owner.Position with { Y = 0.05f };
    /// <summary>
    /// Without a target the spell lands on the hero's own place.
    /// </summary>
    private Vector3 AtTarget => (_target?.Owner ?? Hero.Owner).Position;

    public void AnimationEventAoeAttackUltimateArcher()
    {
        // An IncreaseUltimateSize of 0.5 gives a scale of 1.5.
        if (TryAnnounce(QZRSoundName.ArcherUltimate))
            CastUltimate(AtTarget)?.LocalScale = new Vector3(1 + Hero.IncreaseUltimateSize);
    }

    public void AnimationEventAoeAttackUltimateOnHero()
    {
        if (TryAnnounce())
            Aim(CastUltimate(AtFeet));
    }

    public void AnimationEventAoeAttackUltimateFarmer()
    {
        // Below ascension 5 the hits count as an ultimate's and bring the hero no stamina. From 5
        // on they count as ordinary hits and charge the next ultimate, still with the ultimate's
        // multiplier.
        if (!TryAnnounce() || Cast(UltimatePool, RollUltimate(), Hero.AscensionLevel < MasteryAscension, AtFeet) is not { } spell)
            return;
        PlaySound(QZRSoundName.FarmerUltimate);
        Aim(spell);
    }

    public void AnimationEventAoeAttackUltimateMage()
    {
        if (!TryAnnounce())
            return;
        // Both meteors share this roll, so they carry the same damage and type. The second reads
        // AtTarget only when it falls, and so lands where the target is by then.
        var hit = RollUltimate();
        if (Cast(UltimatePool, hit, isUltimate: true, AtTarget) != null)
            PlaySound(QZRSoundName.MageUltimate);
        if (Hero.AscensionLevel >= MasteryAscension)
            WaitForSeconds(SecondMeteorDelay, () => Cast(UltimatePool, hit, isUltimate: true, AtTarget));
    }

    public void AnimationEventAoeAttackUltimateSamurai()
    {
        if (TryAnnounce(QZRSoundName.SamuraiUltimate))
            Aim(CastUltimate(_abilityPosition.Position));
    }

    public void AnimationEventUltimateHealer()
    {
        if (!TryAnnounce(QZRSoundName.HealerUltimate) || GetLowestHealthHero() is not { } patient)
            return;
        if (UltimatePool.Take<QZRHeroAbilityAoeHealComponent>() is not { } area)
            return;
        area.SetAoeHeal(Config.UniqueId, Hero.UltimateHeal * Config.UltimateMultiplier);
        area.Owner.Position = patient.Owner.Position with { Y = 0.1f };
    }

    public void AnimationEventUltimateNinja()
    {
        if (!TryAnnounce(QZRSoundName.NinjaUltimate))
            return;
        foreach (var yaw in NinjaShotYaws)
        {
            // Each shot has its own roll, without the ultimate's multiplier, and is not marked as
            // an ultimate, so its hits charge stamina. With no target the shots keep the rotation
            // that they have.
            if (Cast(UltimatePool, CalculateDamage(), isUltimate: false, _abilityPosition.Position) is not { } shot || _target is null)
                continue;
            shot.LookAt(_target.Owner.Position);
            // Turned only after it faces the target, so that the three shots fan out around that
            // line.
            shot.Rotation *= Rotations.FromEuler(new Vector3(0, yaw, 0));
        }
    }

    public void AnimationEventUltimateKnight()
    {
        Announce(QZRSoundName.KnightUltimate);
        Hero.HeroHealth.KnightTaunt(TauntSeconds);
    }

    public void AnimationEventUltimateSuccubus()
    {
        Announce(QZRSoundName.SuccubusUltimate);

        // Bats summoned after the last enemy fell would never set out for the win point.
        var battle = QZRGameManagerComponent.Instance;
        if (battle.ActiveEnemies.Count == 0 || GameManager.HeroManager.GetHeroConfig(QZRGameManagerComponent.BatId) is not { } batConfig)
            return;
        // An amount of 0 gives two bats, and 3.7 is cut to 3 and gives five.
        foreach (var (x, z) in BatOffsets.Take((int)Hero.IncreaseUltimateSummonAmount + 2))
        {
            if (battle.SpawnHero(Hero.Owner.Position + new Vector3(x, 0, z), batConfig, Hero.MergeLevel - 2, 1) is not { } bat)
                continue;
            // Raised only for a bat that was really spawned.
            battle.HeroDeathTarget++;
            bat.DisableHeroContainers();
            // The fight is already under way, so each bat joins it by its own timer.
            bat.WaitForSeconds(BatDelay, bat.JoinFight);
        }
    }

    public void AnimationEventUltimatePaladin()
    {
        if (!TryAnnounce(QZRSoundName.ShieldUltimate) || UltimatePool.Take<QZRHeroAbilityAoeShieldComponent>() is not { } area)
            return;
        area.SetAoeShield(Config.UniqueId, Hero.UltimateShield * Config.UltimateMultiplier);
        area.Owner.Position = AtFeet;
    }

    public void AnimationEventUltimateUndeadKing()
    {
        if (!TryAnnounce(QZRSoundName.UndeadKingUltimate))
            return;
        CastUltimate(AtFeet);
        // Enemies answer this by sliding towards the spell's own point, except bosses, which
        // ignore it.
        InvokeEvent(QZREventNames.PullUndeadKingUltimate, AtFeet);
    }

    /// <summary>False, with nothing announced, for a hero without an ultimate object.</summary>
    private bool TryAnnounce(QZRSoundName? soundName = null)
    {
        if (UltimatePool == QZRPoolName.None)
            return false;
        Announce(soundName);
        return true;
    }

    private void Announce(QZRSoundName? soundName)
    {
        // Shows the sprite of merge level 3, whatever level the hero has reached.
        InvokeEvent(QZREventNames.OnSetSpecialAbility, Config.GetHeroSprite(SplashMergeLevel));
        soundName?.Play();
    }

    private (float Damage, QZRDamageType Type) RollUltimate()
    {
        var (damage, damageType) = CalculateDamage();
        return (Config.UltimateMultiplier * damage, damageType);
    }

    private SceneObject? CastUltimate(Vector3 position) => Cast(UltimatePool, RollUltimate(), isUltimate: true, position);
}
