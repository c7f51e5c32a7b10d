/*
 * Checks that the story and dungeon levels can be played from the first to the last, and that
 * merging can't outgrow the static merge table. Both kinds of level go through CheckLadder, which
 * hands each wave to CheckWave to be compared with the enemy document. That document is read into
 * a field at the start of Check, before any wave is looked at. CheckMergeTable comes last and
 * takes the story and dungeon groups together, since it needs the longest and richest battle of
 * them all.
 */
using QZR.Content.Tables;
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

/// <summary>The levels of the story and of the dungeon.</summary>
internal sealed class LevelRules : ContentRules
{
    private QZREnemyConfig _enemies = null!;

    protected override void Check()
    {
        _enemies = Read<QZREnemyConfig>(QZRConfigType.EnemyConfig);
        var story = Read<QZRSpawnConfig>(QZRConfigType.SpawnConfig);
        var place = In(QZRConfigType.SpawnConfig);
        place.Expect(story.CoinsPerWave.Length > 0 && story.IncreaseRerollCost > 0);
        CheckLadder(place, story.LevelConfigs);

        // A reroll takes the next fill of level 1's script, so an early one would put the script out of step with the waves.
        var coinsAtWave3 = QZRLevelConfig.Find(story.LevelConfigs, 1)?.StartingCoins + story.CoinsPerWave.Take(2).Sum();
        // Without a level 1 the sum is null and the comparison false, so that is reported here
        // too.
        place.Expect(coinsAtWave3 < story.InitRerollCost, "level 1's StartingCoins and two CoinsPerWave to stay below InitRerollCost");

        var dungeons = Read<QZRDungeonConfig>(QZRConfigType.DungeonConfig);
        place = In(QZRConfigType.DungeonConfig);
        // MaxKeys has to hold at least one full grant of AddKeys.
        place.Expect(dungeons.AddKeys > 0 && dungeons.MaxKeys >= dungeons.AddKeys);
        place.ExpectAmong([QZRLevelType.BronzeDungeon], dungeons.DungeonConfigs.Select(dungeon => dungeon.LevelType), "LevelType");
        foreach (var dungeon in dungeons.DungeonConfigs)
            CheckLadder(place.At(dungeon.LevelType), dungeon.LevelConfigs);

        CheckMergeTable(story, [.. story.LevelConfigs, .. dungeons.DungeonConfigs.SelectMany(dungeon => dungeon.LevelConfigs)]);
    }

    private void CheckLadder(Place place, QZRLevelConfig[] groups)
    {
        var levels = groups.SelectMany(group => group.LevelNumbers).ToArray();
        place.ExpectDistinct(levels, "LevelNumbers");
        // Along with the distinct check this leaves no gaps: levels 1, 2, 3 and 5 report that 4 is
        // not defined. An empty ladder reports level 1.
        place.ExpectAmong(Enumerable.Range(1, QZRLevelConfig.HighestLevel(groups, whenEmpty: 1)), levels, "LevelNumbers");
        foreach (var group in groups)
        {
            var entry = place.At(group.LevelName);
            entry.Expect(group.LevelName != "" && group.LevelNumbers.Length > 0 && group.WaveConfigs.Length is >= 3 and <= 9);
            // Amounts and level numbers are matched in count, one amount for each level of the
            // group.
            entry.Expect(group.ScoreType != QZRScoreType.None && group.ScoreAmounts.Length == group.LevelNumbers.Length);
            foreach (var (index, wave) in group.WaveConfigs.Index())
                CheckWave(entry.At($"wave {index + 1}"), wave.EnemySpawnConfigs, group);
        }
    }

    private void CheckWave(Place place, QZREnemySpawnConfig[] spawns, QZRLevelConfig group)
    {
        // The two coordinates are compared as a pair, so spawns may share a row or a column but
        // not a cell.
        var cells = spawns.Select(spawn => (spawn.ContainerX, spawn.ContainerZ)).ToArray();
        var bosses = _enemies.EnemyConfigs.Where(enemy => enemy.SpawnType == QZRSpawnType.Boss).Select(enemy => enemy.PoolName).ToArray();
        place.Expect(spawns.Length > 0, "EnemySpawnConfigs, or the wave never ends");
        place.Expect(spawns.Count(spawn => bosses.Contains(spawn.PoolName)) <= 1, "at most one boss for the one boss bar");
        // A spawn needs a level for each level number of its group; further ones are allowed.
        place.Expect(spawns.All(spawn => spawn.Levels.Length >= group.LevelNumbers.Length && spawn.Levels.All(level => level > 0)));
        place.ExpectAmong(spawns.Select(spawn => spawn.PoolName), _enemies.EnemyConfigs.Select(enemy => enemy.PoolName), "PoolName");
        place.ExpectAmong(cells, _enemies.ContainerToPositions.Select(cell => (cell.ContainerX, cell.ContainerZ)), "cell");
        place.ExpectDistinct(cells, "cell");
    }

    /// <summary>Takes the luckiest battle: every coin card, every coin spent on rerolls, and every card the same hero at level 2.</summary>
    private void CheckMergeTable(QZRSpawnConfig story, QZRLevelConfig[] groups)
    {
        var waves = groups.Max(group => group.WaveConfigs.Length);
        // A card counts its value times its quantity, and CoinsGainPerWave pays again in each
        // wave: value 2, quantity 3 and 9 waves make 54 coins.
        var cardCoins = Read<QZRCardConfig>(QZRConfigType.CardConfig).CardConfigs
            .Sum(card => card.CardValue * card.Quantity * (card.CardType == QZRCardType.CoinsGainPerWave ? waves : 1));
        var coins = groups.Max(group => group.StartingCoins) + Enumerable.Range(0, waves).Sum(story.CoinsPerWave.ClampedAt) + cardCoins;
        var fills = waves + 1;
        // Buys rerolls until the coins run out. With 50 coins and a rise of 5 the costs are 10, 15
        // and 20, which leaves 5 coins and adds three fills. A negative rise would push the cost
        // below zero and make the coins grow, so the loop is skipped then.
        for (var cost = 10f; cost <= coins && story.IncreaseRerollCost > 0; coins -= cost, cost += story.IncreaseRerollCost)
            fills++;

        // Two equal heroes merge into one a level higher, so each doubling of the cards adds a
        // level: 16 fills of 3 cards are 48, whose logarithm rounds down to 5, and the highest
        // level is 7.
        var highest = 2 + (int)Math.Log2(fills * Read<QZRHeroConfig>(QZRConfigType.HeroConfig).SpawnHerosToShop);
        In(nameof(StaticTables)).Expect(highest <= StaticTables.HighestMergeLevel, $"HighestMergeLevel to reach {highest}");
    }
}
