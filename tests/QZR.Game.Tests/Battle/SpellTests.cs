/*
 * Casts pooled spells at a row of skeletons and counts who is hit how often, then checks the
 * healing and the shield that heroes give each other. EnterWithFile sets up the enemies, Cast arms
 * a spell and waits until it is over, and Hits reads the result from the health that is gone.
 * Since Cast arms each spell with a damage of 1, lost health and number of hits are the same
 * figure.
 */
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Core.QZRPoolName;

namespace QZR.Game.Tests.Battle;

public sealed class SpellTests : BattleTest
{
    // Three skeletons stand in a file in front of the spell, the nearest of them dead.
    [Theory]
    [InlineData(nameof(ArcherAbilityPrefab1), 1, 0)]
    [InlineData(nameof(NinjaUltimatePrefab), 1, 1)]
    public void AProjectilePassesTheDeadAndHitsEachVictimOnce(string spell, int first, int second)
    {
        var (hero, file) = EnterWithFile();
        Kill(file[0], hero);

        Cast(Enum.Parse<QZRPoolName>(spell), hero, new Vector3(0, 2, 0));

        // The first skeleton is left out, because its health was taken by Kill and says nothing
        // about the spell. The arrow is spent on the first living enemy; the ninja's projectile
        // goes on to the second.
        Assert.Equal([first, second], file[1..].Select(Hits));
    }

    // No hero casts this kind, so an arrow's place in the pools is lent to it.
    [Fact]
    public void ASlowProjectileStaysBehindWhileItsColliderCreepsToTheFirstEnemyAndStartsOverWhenCastAgain()
    {
        var (hero, file) = EnterWithFile();
        var (start, trigger) = (new Vector3(0, 2, 2), new SceneObject("Trigger"));
        trigger.With(new CapsuleCollider { Radius = 0.4f, Senses = UnitLayers.Enemy },
            new QZRHeroAbilityMovingProjectileColliderComponent());
        var visual = new SceneObject("Look");
        var spell = new SceneObject("Spell", visual, trigger)
            .Add(new QZRHeroAbilityMovingProjectileComponent { _visual = visual, _collider = trigger });
        // The factory hands out this one object, so the second cast runs on a spell that has
        // already been used and must reset itself.
        QZRManager.Instance.PoolManager.InitPool(new QZRPoolTemplate(ArcherAbilityPrefab1, () => spell), 1, 1);

        for (var casts = 1; casts <= 2; casts++)
        {
            Cast(ArcherAbilityPrefab1, hero, start);

            Assert.Equal([casts, 0, 0], file.Select(Hits));
            // The spell's own object has not moved at the end of the cast; its trigger alone has
            // travelled, from Z 2 to somewhere between the skeleton and 0.
            Assert.Equal(start, spell.Owner.Position);
            Assert.InRange(trigger.Position.Z, file[0].Owner.Position.Z, 0);
            // Bringing the skeleton from -3 to -2.5 narrows the range for the second cast, so a
            // trigger that carried on from its last place could end outside it.
            file[0].Owner.Position += 0.5f * Vector3.UnitZ;
        }
    }

    [Fact]
    public void AnAreaHitsEveryoneInsideOnceAndNobodyElse()
    {
        var (hero, file) = EnterWithFile();
        // One skeleton now stands a single unit beside the target, and the other goes back from Z
        // -9 to -29, far outside the area.
        file[1].Owner.Position = file[0].Owner.Position + Vector3.UnitX;
        file[2].Owner.Position -= 20 * Vector3.UnitZ;

        Cast(MageUltimatePrefab, hero, file[0].Owner.Position);

        Assert.Equal([1, 1, 0], file.Select(Hits));
    }

    [Fact]
    public void ASpellWithoutADescriptionIsReportedAndHitsNothing()
    {
        Driver.EditDocument(QZRConfigType.AbilityConfig, document =>
            document["AbilityConfigs"]!.AsArray().RemoveAll(ability => $"{ability!["PoolName"]}" == nameof(ArcherAbilityPrefab1)));
        var (hero, file) = EnterWithFile();

        Cast(ArcherAbilityPrefab1, hero, new Vector3(0, 2, 0));

        Assert.Equal([0, 0, 0], file.Select(Hits));
        // RemoveAll returns how many reports it removed, so this line demands the report and also
        // clears it from the list.
        Assert.NotEqual(0, Driver.CrashReports.RemoveAll(report => report.Contains("AbilityConfig is Null")));
    }

    [Fact]
    public void ThePriestsShotsAndUltimateHealTheMostHurtAndThePaladinShieldsThoseAround()
    {
        HeroStats(Priest, (QZRStatType.AttackDamage, 100), (QZRStatType.Heal, 0.5f));
        HeroStats(Farmer, (QZRStatType.Health, 1000), (QZRStatType.DamageReduction, 0));
        Enter();
        var (priest, paladin, farmer) = (Place(Priest, 1, -1, 1), Place(Paladin, 3, 0, 0), Place(Farmer, 1, 0, -1));
        // Without damage reduction the blow counts in full, which makes the farmer the most hurt
        // of the three.
        farmer.ReduceHealth(Enemies[0], 700, QZRDamageType.None, isUltimate: true);
        var hurt = farmer.HeroHealth.CurrentHealth;

        Cast(PriestAbilityPrefab1, priest, new Vector3(0, 2, 0));
        // The 50 comes from the priest's own stats, 100 attack damage times 0.5 heal, and not from
        // the damage of 1 that Cast passes.
        Assert.Equal(hurt + 50, farmer.HeroHealth.CurrentHealth);

        priest.HeroAnimator.AnimationEventUltimateHealer();
        paladin.HeroAnimator.AnimationEventUltimatePaladin();
        Driver.Run(3);
        // The ultimate heals a share of the farmer's full health of 1000, on top of the 50 from
        // the shot.
        Assert.Equal(hurt + 50 + 1000 * priest.UltimateHeal * priest.HeroConfig.UltimateMultiplier, farmer.HeroHealth.CurrentHealth, 0.1f);
        Assert.Equal(paladin.UltimateShield * paladin.HeroConfig.UltimateMultiplier, farmer.HeroHealth.GetShieldPercentage(), 0.001f);
    }

    private static int Hits(QZREnemyPrefabComponent enemy) =>
        (int)MathF.Round(enemy.EnemyHealth.MaxHealth - enemy.EnemyHealth.CurrentHealth);

    private (QZRHeroPrefabComponent Hero, QZREnemyPrefabComponent[] File) EnterWithFile()
    {
        Waves([Skeleton, Skeleton, Skeleton]);
        Enter();
        // The skeletons stand at Z -3, -6 and -9, so index 0 is the nearest to the heroes.
        for (var i = 0; i < 3; i++)
            Enemies[i].Owner.Position = new Vector3(0, QZREnemyPrefabComponent.Y_POS, -3 - 3 * i);
        // Enemies is copied into an array, so the indexes that the tests use hold even after a
        // skeleton dies.
        return (Place(Knight, 1, 0.5f, 1), [.. Enemies]);
    }

    /// <summary>Arms the spell with a damage of 1, sends it towards the enemy and lets it run its course.</summary>
    private void Cast(QZRPoolName name, QZRHeroPrefabComponent caster, Vector3 position)
    {
        var spell = name.Take<QZRHeroAbilityPrefabComponent>()!;
        spell.SetAbility(caster, 1, QZRDamageType.None, isUltimate: true);
        spell.Owner.Position = position;
        // Looks along negative Z, where the skeletons stand. The position has to be set first, as
        // the point to face is worked out from it.
        spell.Owner.FaceLevel(position - Vector3.UnitZ);
        Driver.RunUntil(() => !spell.Owner.IsActive, timeout: 11);
    }
}
