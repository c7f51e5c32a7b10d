/*
 * Builds each enemy's figure and checks its animations and meshes against what a battle needs. The
 * states are looked up by the trigger that starts them, then their events, durations and follow-up
 * states are compared, and last the triangles and vertices of all meshes are examined.
 */
using QZR.Content.Models;

namespace QZR.Game.Tests.Content;

public class EnemyModelTests
{
    // A dead enemy starts to sink after this many seconds.
    private const float DeathWait = 1.25f;

    /// <summary>
    /// A null attack or ultimate means that the figure must have no state for that trigger at all.
    /// </summary>
    [Theory]
    [InlineData("Lavaman", "MeleeAttack", null)]
    [InlineData("Bug", "MeleeAttack", null)]
    [InlineData("KnightEnemy", "MeleeAttack", null)]
    [InlineData("Scorpion", "MeleeAttack", null)]
    [InlineData("SkeletonMelee", "MeleeAttack", null)]
    [InlineData("Spider", "MeleeAttack", null)]
    [InlineData("SnakeBaby", "MeleeAttack", null)]
    [InlineData("SkeletonRange", "ProjectileAttack", null)]
    [InlineData("ArcherEnemy", "ProjectileAttack", null)]
    [InlineData("CactusBoss", "MeleeAttack", "AoeAttackUltimateOnTarget")]
    [InlineData("DragonBoss", "MeleeAttack", "AoeAttackUltimateOnFarestTarget")]
    [InlineData("SnakeBoss", "MeleeAttack", "UltimateSnake")]
    [InlineData("DungeonBoss", "MeleeAttack", "AoeAttackUltimateOnMe")]
    [InlineData("MainEventBoss", null, null)]
    public void AnEnemyRaisesItsEventsInTimeAndKeepsToItsBudget(string kind, string? attack, string? ultimate)
    {
        var figure = Cast.Build(Enum.Parse<QZRPoolName>(kind + "Prefab"));
        var states = figure.Animator.States.Where(state => state.Trigger != null).ToDictionary(state => state.Trigger!);

        foreach (var (trigger, strike) in new[] { ("Attack", attack), ("UltimateAttack", ultimate) })
        {
            // The strike has to come before the end of the animation, and no other event may be
            // raised.
            string[]? expected = strike is null ? null : ["AnimationEvent" + strike, "AnimationEventOnEndAnimation"];
            Assert.Equal(expected, states.GetValueOrDefault(trigger)?.Clip.Events.Select(raised => raised.Method));
        }

        // An enemy without an attack is measured by its Hit clip instead.
        Assert.InRange(states[attack is null ? "Hit" : "Attack"].Clip.Duration, 0.1f, 0.8f);
        Assert.True(states["Death"] is { Next: null, Clip: { Loops: false, Duration: < DeathWait } });

        var meshes = figure.Root.GetInTree<MeshRenderer>().Select(part => part.Mesh).OfType<Mesh>().ToList();
        // The lower bound of 1 catches a figure without any geometry.
        Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 1, kind.EndsWith("Boss", StringComparison.Ordinal) ? 2500 : 1100);
        // One NaN or infinite component makes the length non-finite, so a single test covers
        // position and normal.
        Assert.DoesNotContain(meshes.SelectMany(mesh => mesh.Vertices.ToArray()), v => !float.IsFinite((v.Position + v.Normal).Length()));
    }
}
