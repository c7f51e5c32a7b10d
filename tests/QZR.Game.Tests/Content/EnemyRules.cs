/*
 * Checks the enemy document on its own, then the ability document against everything that refers
 * to it. Check reads the enemies and hands them to CheckAbilities, which adds the heroes' spells.
 * Faults are collected through the places, so one bad entry does not hide the next.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRStatType;

namespace QZR.Game.Tests.Content;

/// <summary>The enemies, and the spells that they and the heroes cast.</summary>
internal sealed class EnemyRules : ContentRules
{
    protected override void Check()
    {
        var document = Read<QZREnemyConfig>(QZRConfigType.EnemyConfig);
        var place = In(QZRConfigType.EnemyConfig);
        var kinds = document.EnemyConfigs.Select(enemy => enemy.PoolName).ToArray();
        var cells = document.ContainerToPositions.Select(cell => (cell.ContainerX, cell.ContainerZ)).ToArray();
        place.ExpectDistinct(kinds, "PoolName");
        place.ExpectDistinct(cells, "ContainerToPositions");
        // The first list holds what is required and the second what the document offers; here two
        // kinds of enemy must exist.
        place.ExpectAmong([QZRPoolName.MainEventBossPrefab, QZRPoolName.SnakeBabyPrefab], kinds, "PoolName");
        place.ExpectAmong([(5, 5)], cells, "ContainerToPositions: the main event's cell");
        foreach (var enemy in document.EnemyConfigs)
        {
            var entry = place.At(enemy.PoolName);
            entry.Expect(enemy.CategoryType != QZRCategoryType.None && enemy.SpawnType != QZRSpawnType.None);
            foreach (var stat in new[] { Health, AttackSpeed, MovementSpeed })
                entry.Expect(enemy.GetEnemyStat(stat, 1) > 0, $"a positive {stat} in EnemyStats");

            var charges = enemy.GetEnemyStat(UltimateStaminaPerHit, 1) + enemy.GetEnemyStat(UltimateStaminaPerDamageTaken, 1) > 0;
            // The rule works both ways: an enemy that gains stamina needs an ultimate to spend it
            // on, and an ultimate needs a source of stamina.
            entry.Expect(charges == (enemy.UltimateAbilityPoolName != QZRPoolName.None), "stamina exactly with an UltimateAbilityPoolName");
        }

        CheckAbilities(document.EnemyConfigs);
    }

    private void CheckAbilities(EnemyConfig[] enemies)
    {
        var abilities = Read<QZRAbilityConfig>(QZRConfigType.AbilityConfig).AbilityConfigs;
        var heroes = Read<QZRHeroConfig>(QZRConfigType.HeroConfig).HeroConfigs;
        // Gathers every pool name that enemies, the heroes' merge looks and the heroes' ultimates
        // cast.
        QZRPoolName[] cast =
        [
            .. enemies.SelectMany(enemy => new[] { enemy.AbilityPoolName, enemy.UltimateAbilityPoolName }),
            .. heroes.SelectMany(hero => hero.MergePoolNameMappings).Select(look => look.AbilityPoolName),
            .. heroes.Select(hero => hero.UltimateAbilityPoolName),
        ];
        var place = In(QZRConfigType.AbilityConfig);
        place.ExpectDistinct(abilities.Select(ability => ability.PoolName), "PoolName");
        // None is added to the known names because an enemy or hero may go without a spell; any
        // other name needs its own ability entry.
        place.ExpectAmong(cast, abilities.Select(ability => ability.PoolName).Append(QZRPoolName.None), "PoolName");
        foreach (var ability in abilities)
            place.At(ability.PoolName).Expect(ability.AbilityName != "" && ability.AbilityDescription != "");
    }
}
