/*
 * Registers the build functions of heroes and enemies under their pool names. AddHeroes and
 * AddEnemies describe each unit as a template and pass that template's Build method to Add, rather
 * than a finished unit. Heroes go through AddHero, which spreads one template over several pools,
 * while enemies start from a shared minion or boss template and vary it using "with", which copies
 * it and leaves the shared one unchanged.
 */
using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Gamelogic.Gameplay;
using static QZR.Core.QZRPoolName;
using static QZR.Gamelogic.QZRHeroContainerType;

namespace QZR.Content.Templates;

internal sealed partial class PoolCatalogue
{
    partial void AddHeroes()
    {
        const float Melee = HeroTemplate.Melee;

        AddHero("Knight", new(TwoHorizontal, Melee));
        AddHero("Archer", new(One, 15));
        AddHero("Mage", new(TwoVertical, 14));
        AddHero("Priest", new(One, 13));
        AddHero("Ninja", new(TwoHorizontalOneTopVertical, Melee) { IsNinja = true });
        AddHero("Succubus", new(TwoHorizontalOneRightVertical, 13));
        AddHero("Farmer", new(One, Melee));
        AddHero("Paladin", new(ThreeHorizontal, Melee));
        AddHero("Samurai", new(ThreeVertical, Melee));
        AddHero("UndeadKing", new(TwoHorizontalTwoVertical, Melee));
        // Added directly and not through AddHero, so the summoned bat has a single pool and no
        // numbered looks.
        Add(BatSummonPrefab, new HeroTemplate(One, Melee) { Entrance = UnitEffects.BatSummoning }.Build);
    }

    partial void AddEnemies()
    {
        var minion = new EnemyTemplate(StoppingDistance: 2.7f);
        foreach (var name in new[] { BugPrefab, SkeletonMeleePrefab, SpiderPrefab, ScorpionPrefab, KnightEnemyPrefab, LavamanPrefab })
            Add(name, minion.Build);
        Add(SkeletonRangePrefab, new EnemyTemplate(12).Build);
        Add(ArcherEnemyPrefab, new EnemyTemplate(13).Build);
        // The copy keeps the minion's stopping distance of 2.7. Health and Animator are functions
        // so that each call makes a new component bound to the point or figure it is given.
        Add(SnakeBabyPrefab, (minion with
        {
            Health = point => new QZREnemyBabySnakeHealthComponent { DamageTextPos = point },
            Animator = figure =>
                new QZREnemyBabySnakeAnimatorComponent { _animator = figure.Animator, _abilityPosition = figure.AbilityPosition },
            Entrance = UnitEffects.Hatching,
        }).Build);

        // The bosses below inherit the distance of 4.5 and IsBoss unless they override them; most
        // replace only Health.
        var boss = new EnemyTemplate(4.5f) { IsBoss = true, Health = point => new QZREnemyBossHealthComponent { DamageTextPos = point } };
        Add(CactusBossPrefab, boss.Build);
        Add(DragonBossPrefab, boss.Build);
        Add(SnakeBossPrefab, (boss with { Health = point => new QZREnemySnakeBossHealthComponent { DamageTextPos = point } }).Build);
        Add(DungeonBossPrefab, (boss with { Health = point => new QZREnemyDungeonBossHealthComponent { DamageTextPos = point } }).Build);

        // The event's boss has every hero in range, so it never takes a step.
        Add(MainEventBossPrefab, (boss with { StoppingDistance = 100, SetBack = 1.2f, Health = MainEventHealth }).Build);
    }

    /// <summary>
    /// Each call hangs a new emitter on the same point that places the damage text, and hands it to
    /// the health component. With PlaysWhenShown off, showing the point does not start the coins.
    /// </summary>
    private static QZREnemyMainEventBossHealthComponent MainEventHealth(SceneObject point) => new()
    {
        DamageTextPos = point,
        _coinsParticle = point.Add(new ParticleEmitter(new ParticleStyle(Sprites.Get("Icons/ScoreTypes/Coin"))
        {
            Life = (1, 1.2f),
            Area = new Vector3(2, 0.3f, 1),
            Direction = Vector3.Normalize(new Vector3(0, 1, 0.35f)),
            Spread = 35,
            Speed = (11, 17),
            Gravity = new Vector3(0, -34, 0),
            Size = (1.4f, 1.9f),
            Spin = (-300, 300),
            FadeOut = 0.15f,
        })
        { PlaysWhenShown = false }),
    };

    private void AddHero(string kind, HeroTemplate template)
    {
        // Looks count from 1 up to and including Cast.HeroLooks, so a count of 3 would give pools
        // for looks 1, 2 and 3, all built by one template.
        for (var look = 1; look <= Cast.HeroLooks; look++)
            Add(Cast.HeroPool(kind, look), template.Build);
    }
}
