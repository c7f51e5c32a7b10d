/*
 * Puts a skeleton and a knight enemy into one wave, sets the knight's spawn type in the
 * configuration, and compares crown, ring and scale of the two. The same knight object is then set
 * up anew with the skeleton's configuration, to show that the look is taken off as well as put on.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Game.Tests.Battle;

public sealed class MiniBossLookTests : BattleTest
{
    private const QZRPoolName BlackKnight = QZRPoolName.KnightEnemyPrefab;

    // The look follows the configuration's spawn type, not the kind of enemy.
    [Theory]
    [InlineData("MiniBoss", true)]
    [InlineData("Minion", false)]
    public void A_mini_boss_stands_taller_than_its_wave_with_a_crown_and_a_ring(string spawnType, bool isMarked)
    {
        Waves([Skeleton, BlackKnight]);
        // Has to come before Enter, which brings the enemies onto the field.
        Driver.EditDocument(QZRConfigType.EnemyConfig, root =>
            root["EnemyConfigs"]!.AsArray().First(row => $"{row!["PoolName"]}" == $"{BlackKnight}")!["SpawnType"] = spawnType);
        Enter();
        var (minion, knight) = (Enemies[0].Owner, Enemies[1].Owner);

        Assert.Equal((false, false), (Marked(minion, "Crown"), Marked(minion, "Mini-boss ring")));
        Assert.Equal((isMarked, isMarked), (Marked(knight, "Crown"), Marked(knight, "Mini-boss ring")));
        Assert.Equal(isMarked ? 1.45f : 1, knight.Find("Stature")!.LocalScale.X, tolerance: 0.001);
        Assert.Equal(1, minion.Find("Stature")!.LocalScale.X);

        // Taken again from its pool as a minion, it loses the look.
        Enemies[1].SetEnemy(99, (0, -4), Enemies[0].EnemyConfig, level: 1);
        Driver.Step();
        Assert.Equal((false, false), (Marked(knight, "Crown"), Marked(knight, "Mini-boss ring")));
        Assert.Equal(1, knight.Find("Stature")!.LocalScale.X);
    }

    /// <summary>
    /// Searches all levels below the enemy. A mark that is missing and one that is switched off
    /// both count as unmarked.
    /// </summary>
    private static bool Marked(SceneObject enemy, string mark) => enemy.Tree().Any(node => node.Name == mark && node.IsActive);
}
