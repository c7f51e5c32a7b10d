/*
 * Fights run to the end with the combatants' own attacks: each hero alone against all the enemies,
 * each enemy alone against two heroes, and eight farmers around one target that deals no damage. A
 * test sets waves and stats before Enter, then places its heroes and hands over to the bot.
 * Outcomes are read from the lists that Hear fills, so they are set up before the first fight.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest;
using static QZR.Core.QZRPoolName;
using static QZR.Gamelogic.QZRStatType;

namespace QZR.Game.Tests.Battle;

/// <summary>Everyone reaches and hits what it targets, at the frame rate and the speed that are hardest on the physics.</summary>
public sealed class EveryUnitTests() : BattleTest(new DriverOptions { FrameSeconds = 1 / 15f })
{
    // At the 150 attack damage set below, some 66,667 plain hits would use this up, so a fight is
    // decided by the other side falling.
    private const float Endless = 1e7f;

    private static readonly QZRPoolName[] Bosses = [CactusBossPrefab, DragonBossPrefab, DungeonBossPrefab, SnakeBossPrefab];

    private static readonly QZRPoolName[] Minions =
    [
        BugPrefab, SkeletonMeleePrefab, SkeletonRangePrefab, SpiderPrefab, ScorpionPrefab, ArcherEnemyPrefab,
        KnightEnemyPrefab, LavamanPrefab, SnakeBabyPrefab,
    ];

    public static TheoryData<int> Heroes => [Knight, Archer, Mage, Priest, Ninja, Succubus, Farmer, Paladin, Samurai, UndeadKing];

    public static TheoryData<string> Foes => [.. Minions.Concat(Bosses).Select(name => name.ToString())];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void AHeroAloneBeatsEveryEnemyAndCastsItsUltimate(int id)
    {
        // Five waves: the nine minions together, then each boss by itself.
        Waves([Minions, .. Bosses.Select(boss => new[] { boss })]);
        HeroStats(id, (Health, Endless), (AttackDamage, 150), (UltimateStaminaPerHit, 20));
        foreach (var enemy in Minions.Concat(Bosses))
            EnemyStats(enemy, (Health, 1500));
        Enter();
        var (ultimates, wins) = (Hear(QZREventNames.OnSetSpecialAbility), Hear(QZREventNames.OnWinLevel));
        Place(id, 3, -1, 1, ascension: 5);

        // WaitForBuildPhase returns true while another wave is to be prepared, so the body runs
        // once a wave.
        do
            Bot.Fight();
        while (Bot.WaitForBuildPhase());

        Assert.Single(wins);
        Assert.NotEmpty(ultimates);
    }

    [Theory]
    [MemberData(nameof(Foes))]
    public void AnEnemyAloneBeatsHeroesNearAndFar(string name)
    {
        var enemy = Enum.Parse<QZRPoolName>(name);
        Waves([enemy]);
        EnemyStats(enemy, (Health, Endless), (AttackDamage, 150), (UltimateStaminaPerHit, 50));
        Enter();
        var (losses, cast) = (Hear(QZREventNames.OnLoseLevel), false);
        // The wave has a single enemy, so a second one, or an area ability in the scene, means a
        // cast. Either may be gone by the end, so the flag stays set once raised.
        Driver.AfterFrame += () => cast |= Driver.App.Time.Frame % 5 == 0
            && (Enemies.Count > 1 || Driver.FindAll<QZREnemyAbilityAoePrefabComponent>().Any());
        Place(Knight, 1, 0.5f, -1);
        Place(Archer, 1, -1, 1);

        Bot.Fight();
        Bot.WaitForBuildPhase();

        Assert.Single(losses);
        // Bosses must cast, and minions must not.
        Assert.Equal(Bosses.Contains(enemy), cast);
    }

    [Theory]
    [InlineData(nameof(DragonBossPrefab))]
    [InlineData(nameof(MainEventBossPrefab))]
    [InlineData(nameof(SkeletonMeleePrefab))]
    public void MeleeHeroesSurroundTheirTargetAndThenStandStill(string name)
    {
        var target = Enum.Parse<QZRPoolName>(name);
        Waves([target]);
        EnemyStats(target, (Health, Endless), (AttackDamage, 0));
        Enter();
        // Fills a three by three block row by row from -1,-1. The eighth farmer, i = 7, stands at
        // column 0, row 1, and the cell 1,1 stays empty.
        var heroes = Enumerable.Range(0, 8).Select(i => Place(Farmer, 1, i % 3 - 1, i / 3 - 1)).ToList();

        Bot.Fight();
        Driver.Run(12);
        var places = heroes.ConvertAll(hero => hero.Owner.Position);
        Driver.Run(2);

        Assert.All(heroes, hero => Assert.InRange(hero.DistanceTo(Enemies[0]), 1.5f, hero.AttackRange + 1));
        Assert.All(heroes.Zip(places), each => Assert.InRange(Vector3.Distance(each.First.Owner.Position, each.Second), 0, 0.05f));
    }
}
