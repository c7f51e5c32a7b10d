/*
 * Tests how stats are worked out from hero, enemy, talent and card data, how categories change
 * damage, and how missing looks are answered. Pure stat formulas run on configs built here without
 * starting the game. Tests that need managers start the driver first and then edit the loaded
 * configs in place.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRCategoryType;
using static QZR.Gamelogic.QZRStatType;

namespace QZR.Game.Tests.Progression;

public sealed class StatTests : ProgressionTest
{
    /// <summary>
    /// Attack damage grows with merging and crit chance does not. The large bonus at ascension
    /// level 4 would show at once if a level not yet reached were counted.
    /// </summary>
    private readonly HeroConfig _hero = new()
    {
        UniqueId = 7,
        HeroStats =
        [
            new() { StatType = AttackDamage, BaseStat = 100, IncreasePercentagePerMerge = 0.5f },
            new() { StatType = CritChance, BaseStat = 5 },
        ],
        HeroAscensions =
        [
            new() { AscensionLevel = 1 },
            new() { AscensionLevel = 2, AscensionStats = [new() { StatType = AttackDamage, BaseStat = 0.1f }] },
            new() { AscensionLevel = 3, AscensionStats = [new() { StatType = CritChance, BaseStat = 1 }] },
            new() { AscensionLevel = 4, AscensionStats = [new() { StatType = AttackDamage, BaseStat = 9 }] },
        ],
    };

    [Fact]
    public void HeroesGrowByMergeLevelAndEnemiesByLevel()
    {
        var enemy = new EnemyConfig { EnemyStats = [new() { StatType = Health, BaseStat = 200, IncreasePerLevel = 0.5f }] };

        // The result is 100 * (1 + 0.5 * steps). The steps are the level less one, except 5 at
        // level 4 and 11 at level 5, so level 6 with its 5 steps falls back to 350.
        Assert.Equal([100, 150, 200, 350, 650, 350], Enumerable.Range(1, 6).Select(level => _hero.GetFinalStat(AttackDamage, level)));
        // At level 3 an enemy has grown twice: 200 * (1 + 2 * 0.5) = 400. A stat that the enemy
        // lacks is 0.
        Assert.Equal((200, 400, 0), (enemy.GetEnemyStat(Health, 1), enemy.GetEnemyStat(Health, 3), enemy.GetEnemyStat(Heal, 3)));
    }

    [Fact]
    public void BonusesScaleSomeStatsAndAddToTheOthers()
    {
        Driver.Start();
        // At talent level 2 this gives 0.05 + 0.1 = 0.15, as the increase starts with the second
        // level.
        Game.TalentManager.GetTalentConfig(QZRTalentType.ABonusAtk)!.UpgradeableStats =
            [new() { StatType = AttackDamage, BaseStat = 0.05f, IncreasePerLevel = 0.1f }];
        Game.TalentManager.GetTalentConfig(QZRTalentType.BBonusAtkHp)!.UpgradeableStats =
            [new() { StatType = AttackDamage, BaseStat = 0.05f }, new() { StatType = CritChance, BaseStat = 2 }];
        Game.TalentManager.SetTalentLevel(QZRTalentType.ABonusAtk, 2);
        Game.TalentManager.SetTalentLevel(QZRTalentType.BBonusAtkHp, 1);
        Game.CardManager.GetCardConfig(QZRCardType.IncreaseDamage)!.StatValues =
        [
            new() { StatType = AttackDamage, ValuePercentage = 0.3f },
            new() { StatType = CritChance, ValuePercentage = 3 },
            new() { StatType = Health, ValuePercentage = 4 },
        ];
        Game.CardManager.OnStartGame();
        Game.CardManager.AddSelectedCard(QZRCardType.IncreaseDamage);

        // Merge level 2 gives 150. Ascension and talents are summed, 0.1 + 0.15 + 0.05 = 0.3, and
        // the card multiplies on top: 150 * 1.3 * 1.3 = 253.5.
        Assert.Equal(253.5f, QZRFinalStats.GetFinalHeroStat(AttackDamage, _hero, 2, 3), 0.001f);
        // Crit chance adds up instead: 5 from the hero, 1 from ascension level 3, 2 from the
        // talent and 3 from the card.
        Assert.Equal(11, QZRFinalStats.GetFinalHeroStat(CritChance, _hero, 2, 3));
        // The hero has no Health of its own, so the card's 4 is added to 0.
        Assert.Equal(4, QZRFinalStats.GetFinalHeroStat(Health, _hero, 2, 3));
    }

    [Fact]
    public void TheFirstRuleAboutTwoCategoriesDecides()
    {
        Configure(QZRConfigType.HeroConfig, ("CategoryConfigs", """
            [{ "StrongerCategory": "Melee", "WeakerCategory": "Agility", "DamageMultiplier": 0.25 },
             { "StrongerCategory": "Agility", "WeakerCategory": "Melee", "DamageMultiplier": 0.5 }]
            """));
        Driver.Start();

        // The defender comes first. The stronger attacker deals a quarter more and the weaker a
        // quarter less, both by the first rule. The second rule would give 150 and 50. Pairs
        // without a rule keep 100.
        var hits = new[] { (Agility, Melee, 125), (Melee, Agility, 75), (Magic, Melee, 100), (Melee, Melee, 100) };
        foreach (var (defender, attacker, damage) in hits)
        {
            Assert.Equal(damage, Heroes.CalculateDamageByCategory(100, defender, attacker));
            Assert.Equal(damage > 100, Heroes.GetIsClassAdventage(defender, attacker));
        }
    }

    [Fact]
    public void AMissingLookFallsBackToTheLastAndNoLookAtAllIsReported()
    {
        Driver.Start();

        Assert.Equal(QZRPoolName.KnightPrefab2, Heroes.GetHeroConfig(Knight)!.GetHeroPoolName(2));
        // There is no look for merge level 5, so the last one is used, without a report.
        Assert.Equal(QZRPoolName.KnightPrefab3, Heroes.GetHeroConfig(Knight)!.GetHeroPoolName(5));
        // This one call makes both reports below: the list of looks is empty, and so no sprite is
        // found.
        Assert.Null(_hero.GetHeroShopSprite(2));
        AssertReported(
            "GetMergePoolName: MergePoolNameMappings is empty for UniqueId = 7. Fix it!",
            "GetHeroSprite: No mapping found for mergeLevel = 2 in UniqueId = 7. Returning null.");
    }
}
