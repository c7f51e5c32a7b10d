/*
 * Checks single combat rules in a real battle: damage and healing, stamina, ultimates, summons,
 * deaths and speeds. A test sets the stats it needs, calls Enter, places heroes and then either
 * calls the game's methods directly or lets the bot start the fight. Ultimates are triggered
 * through their animation events, which spares the test from charging them. Indexes into Enemies
 * follow the order given to Waves, with summoned enemies after them.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Core.QZRPoolName;
using static QZR.Gamelogic.QZRStatType;

namespace QZR.Game.Tests.Battle;

public sealed class CombatRuleTests : BattleTest
{
    /// <summary>
    /// Runs after the base constructor and empties the category table, so none of its entries can
    /// affect the numbers asserted below.
    /// </summary>
    public CombatRuleTests() => Configure(QZRConfigType.HeroConfig, "CategoryConfigs", Array.Empty<object>());

    [Fact]
    public void DamageIsReducedThenAbsorbedAndHelpStopsAtTheMaximum()
    {
        HeroStats(Knight, (Health, 300), (DamageReduction, 0.2f));
        Enter();
        var knight = Place(Knight);

        knight.AddShield(Paladin, 30);
        // Of the 100, the reduction leaves 80; the shield takes 30 and health the other 50, from
        // 300 to 250.
        knight.ReduceHealth(Enemies[0], 100, QZRDamageType.None, isUltimate: false);
        Assert.Equal((250, 0), (knight.HeroHealth.CurrentHealth, knight.HeroHealth.CurrentShield));
        // Half of the maximum would be 150, but only the missing 50 is healed and counted. The
        // bat's healing is credited to the Succubus.
        knight.AddHealthPercentage(Bat, 0.5f);
        // The source -1 is no hero and gets no entry in the totals. The shield is cut from 500 to
        // the maximum health, 300, so both bars end at 300 / 600 = 0.5.
        knight.AddShield(-1, 500);

        var totals = Battle.GetHerosCombatDetails();
        Assert.Equal([Paladin, Knight, Succubus], totals.Keys);
        Assert.Equal((30, 80, 50), (totals[Paladin].TotalHeal, totals[Knight].TotalDamageReceived, totals[Succubus].TotalHeal));
        Assert.Equal((0.5f, 0.5f), (knight.HeroHealth._redSlider.Value, knight.HeroHealth._shieldSlider.Value));
    }

    [Fact]
    public void HitsFillTheStaminaFromMergeLevelThreeAndCriticalOnesAddTwoToTheirFactor()
    {
        HeroStats(Archer, (AttackDamage, 10), (CritChance, 1), (CritDamage, 0.5f), (StartingStamina, 85), (UltimateStaminaPerHit, 10));
        Enter();
        var (novice, veteran) = (Place(Archer, 2), Place(Archer, 3, 1));

        // 10 * (0.5 + 2) = 25.
        Assert.Equal((25, QZRDamageType.Crit), veteran.HeroAnimator.CalculateDamage());
        // The order matters, as the veteran's hits build on one another. The merge level 2 archer
        // gains nothing and an ultimate hit adds nothing; a normal hit gives 95, and the next
        // fills the stamina, which starts again at 0.
        Assert.Equal([85, 85, 95, 0], new[] { Hit(novice, false), Hit(veteran, true), Hit(veteran, false), Hit(veteran, false) });

        static float Hit(QZRHeroPrefabComponent hero, bool isUltimate)
        {
            Enemies[0].ReduceHealth(hero, 1, QZRDamageType.None, isUltimate);
            return hero.HeroMovement.CurrentUltimateStamina;
        }
    }

    [Fact]
    public void NinjasAmbushTheFarthestEnemyInLanesOfTheirOwnAndUnseen()
    {
        Waves([.. Enumerable.Repeat(Skeleton, 6)]);
        HeroStats(Ninja, (AttackDamage, 10), (CritChance, 0));
        Enter();
        var (first, second, farthest) = (Place(Ninja, 1, 0, 1), Place(Ninja, 1, 0, -1), Enemies[5]);
        // Taken before the fight, because the enemy moves once it begins. Enemies stand towards
        // negative Z, so 3 less is behind it.
        var behind = farthest.Owner.Position.Z - 3;

        Bot.Fight();
        Driver.RunUntil(() => Battle.TotalDamageDone > 0);

        Assert.Equal(40, farthest.EnemyHealth.MaxHealth - farthest.EnemyHealth.CurrentHealth);
        Assert.Equal(behind, first.Owner.Position.Z, 0.3f);
        // Both ninjas start in the same column, so this gap comes from the lanes they are given.
        Assert.Equal(1.5f, second.Owner.Position.X - first.Owner.Position.X, 0.3f);
        Assert.Null(Battle.FindClosestHero(default));
        Driver.Run(1.1f);
        Assert.NotNull(Battle.FindClosestHero(default));
    }

    [Fact]
    public void ATauntingKnightStandsAndTakesATenthOfEveryEnemysBlows()
    {
        Waves([Skeleton, Skeleton]);
        // The huge health keeps the skeletons alive for the whole test, and without critical hits
        // a blow is exactly 100.
        EnemyStats(Skeleton, (Health, 1e6f), (AttackDamage, 100), (CritChance, 0));
        Enter();
        var (knight, farmer) = (Place(Knight, 3, 0.5f, 0), Place(Farmer, 1, -1, -1));
        Bot.Fight();
        Driver.Run(0.5f);

        knight.HeroHealth.KnightTaunt(6);
        var place = knight.Owner.Position;
        // Stops at the first blow, so just one is measured: a tenth of 100. The timeout of 5 lies
        // within the taunt's 6 seconds.
        Driver.RunUntil(() => knight.GetHealthPercentage() < 1, timeout: 5);

        Assert.Equal(10, knight.HeroHealth.MaxHealth - knight.HeroHealth.CurrentHealth, 0.01f);
        Assert.InRange(Vector3.Distance(place, knight.Owner.Position), 0, 0.2f);
        Assert.Equal(1, farmer.GetHealthPercentage());
        // Standing still must not keep the knight from dealing damage.
        Driver.RunUntil(() => Battle.GetHerosCombatDetails()[Knight].TotalDamage > 0, timeout: 8);
    }

    [Fact]
    public void TheTauntsMarkerLeavesAKnightAlsoWhenItWasLastWornByOneNowInThePool()
    {
        Enter();
        // The second round is the real check: by then the knight that wore the marker in the first
        // has gone back to the pool.
        foreach (var mergeLevel in new[] { 1, 3 })
        {
            var knight = Place(Knight, mergeLevel);
            knight.HeroHealth.KnightTaunt(3);
            var marker = Driver.Find<QZRTauntPrefabComponent>();

            Driver.RunUntil(() => !marker.Owner.IsActive, timeout: 4);
            knight.ReturnToPool();
        }
    }

    [Fact]
    public void TheUndeadKingPullsEveryoneButBosses()
    {
        Waves([CactusBossPrefab, SkeletonRangePrefab, LavamanPrefab]);
        Enter();
        var king = Place(UndeadKing, 3);

        king.HeroAnimator.AnimationEventUltimateUndeadKing();
        Driver.Run(2);

        // The boss comes first in the wave and must stay out of reach, while the other two are
        // drawn in.
        Assert.Equal([false, true, true], Enemies.Select(enemy => enemy.DistanceTo(king) < 3.6f));
    }

    [Theory]
    [InlineData(1.7f, 3)]
    [InlineData(20, 8)]
    public void UpToEightBatsAreSummonedAndMustFallBeforeTheLevelIsLost(float bonus, int bats)
    {
        HeroStats(Succubus, (IncreaseUltimateSummonAmount, bonus));
        Enter();
        var succubus = Place(Succubus, 5);
        Bot.Fight();

        succubus.HeroAnimator.AnimationEventUltimateSuccubus();

        var heroes = Battle.AllActiveHeros();
        // The Succubus was placed first, so Skip(1) leaves the bats. They have merge level 3
        // although she has 5.
        Assert.Equal(Enumerable.Repeat((Bat, 3), bats), heroes.Skip(1).Select(bat => (bat.HeroConfig.UniqueId, bat.MergeLevel)));
        Assert.Empty(Driver.FindAll<QZRHeroContainer>());
        foreach (var hero in heroes)
        {
            // Checked before each kill, so the battle must stay open until the last hero falls.
            Assert.False(Battle.HasResult);
            Kill(hero, Enemies[0]);
        }

        Assert.True(Battle.HasResult);
    }

    [Fact]
    public void BabySnakesDieOnceAndStayDead()
    {
        Waves([SnakeBossPrefab, Skeleton]);
        Enter();
        var (hero, snake) = (Place(Knight), Enemies[0]);
        Bot.Fight();
        snake.EnemyAnimator.AnimationEventUltimateSnake();
        // The boss and the skeleton hold indexes 0 and 1, so the two summoned snakes follow at 2
        // and 3.
        var (early, late) = (Enemies[2], Enemies[3]);

        Kill(early, hero);
        Driver.Run(1.1f);
        // The dead snake's agent must stay off when the living one's is switched on.
        Assert.Equal((false, true), (early.AgentAuthoring.Enabled, late.AgentAuthoring.Enabled));
        Kill(snake, hero);
        Assert.False(late.GetIsAlive());
        Driver.RunUntil(() => !early.Owner.IsActive, timeout: 0.5f);

        // A second death would still be counting down when this copy is taken from the pool again.
        var reborn = Battle.SpawnEnemy(SnakeBabyPrefab, (0, -15), 1)!;
        Driver.Run(1.6f);
        Assert.True(reborn.Owner.IsActive);
        // The boss and its two babies count once each, although the boss's death also takes its
        // young; the skeleton is still alive.
        Assert.Equal(3, Battle.TotalEnemyKilled);
    }

    [Fact]
    public void TheMainEventBossIsAttackedHoweverMuchItHasTaken()
    {
        Waves([MainEventBossPrefab]);
        EnemyStats(MainEventBossPrefab, (Health, 10));
        HeroStats(Archer, (StartingStamina, 0), (UltimateStaminaPerHit, 1));
        Enter();
        var archer = Place(Archer, 3);

        Bot.Fight();

        // Stamina serves as a hit counter here: it starts at 0 and grows by 1 a hit, which needs
        // merge level 3. Five hits must land on a boss with only 10 health.
        Driver.RunUntil(() => archer.HeroMovement.CurrentUltimateStamina >= 5);
        Assert.False(Battle.HasResult);
    }

    [Fact]
    public void UnitsWithoutSpeedAreReportedAndFightAllTheSame()
    {
        // Zero and negative speeds are both covered. The large health lets the farmer outlast the
        // fight, so that its lost health proves the skeleton attacked.
        HeroStats(Farmer, (AttackSpeed, 0), (MovementSpeed, -1), (Health, 1e6f));
        EnemyStats(Skeleton, (AttackSpeed, 0), (MovementSpeed, 0));
        Enter();
        var farmer = Place(Farmer);

        Bot.Fight();
        Driver.RunUntil(() => Battle.HasResult, timeout: 90);

        Assert.True(farmer.GetIsAlive() && farmer.GetHealthPercentage() < 1);
        // Two units with two bad speeds each make four reports. Removing them is also needed for
        // Dispose, which fails on reports that remain.
        Assert.Equal(4, Driver.CrashReports.RemoveAll(report => report.Contains("is not positive")));
    }
}
