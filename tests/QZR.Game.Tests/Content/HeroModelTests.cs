/*
 * Builds the hero models that Cast offers and checks them against what battles and menus ask of
 * them: mesh and triangle budgets, animator parameters, the events and length of the attack clips,
 * and the pictures that go with the pool names. The model tests get their pool names from Looks
 * and build each one anew, so they share no state. The last test leaves heroes aside and measures
 * the basic shapes by the volume that their triangles enclose.
 */
using QZR.Content.Models;
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

public class HeroModelTests
{
    /// <summary>
    /// Covers levels 1 to 3 of a kind.
    /// </summary>
    private static IEnumerable<QZRPoolName> Looks(string kind) => Enumerable.Range(1, 3).Select(level => Cast.HeroPool(kind, level));

    /// <summary>
    /// Leaves the shadow out, so it doesn't count towards the budget, and OfType drops renderers
    /// whose mesh is null.
    /// </summary>
    private static IEnumerable<Mesh> Meshes(Figure figure) =>
        figure.Root.GetInTree<MeshRenderer>().Where(part => part.Owner.Name != Figure.Shadow).Select(part => part.Mesh).OfType<Mesh>();

    [Fact]
    public void EveryHeroIsWithinBudgetAndSharesItsMeshes()
    {
        foreach (var name in Cast.HeroKinds.SelectMany(hero => Looks(hero.Kind)).Append(QZRPoolName.BatSummonPrefab))
        {
            var meshes = Meshes(Cast.Build(name)).ToList();

            Assert.True(meshes.Count <= 8 && meshes.Sum(mesh => mesh.TriangleCount) <= 1500, $"{name} is over budget.");
            // A second build has to give equal meshes in the same order.
            Assert.Equal(meshes, Meshes(Cast.Build(name)));
            // NaN or infinity in any component of the position or normal carries through the sum
            // into the length, so one test covers all six numbers.
            Assert.All(meshes.SelectMany(mesh => mesh.Vertices.ToArray()), vertex =>
                Assert.True(float.IsFinite((vertex.Position + vertex.Normal).Length()), $"{name} has a broken vertex."));
        }
    }

    [Theory]
    [InlineData("Knight", "MeleeAttack", "UltimateKnight")]
    [InlineData("Archer", "ProjectileAttack", "AoeAttackUltimateArcher")]
    [InlineData("Mage", "ProjectileAttack", "AoeAttackUltimateMage")]
    [InlineData("Priest", "ProjectileAttack", "UltimateHealer")]
    [InlineData("Ninja", "MeleeAttack", "UltimateNinja")]
    [InlineData("Succubus", "ProjectileAttack", "UltimateSuccubus")]
    [InlineData("Farmer", "MeleeAttack", "AoeAttackUltimateFarmer")]
    [InlineData("Paladin", "MeleeAttackPaladin", "UltimatePaladin")]
    [InlineData("Samurai", "MeleeAttack", "AoeAttackUltimateSamurai")]
    [InlineData("UndeadKing", "MeleeAttackUndeadKing", "UltimateUndeadKing")]
    public void EveryLookAnswersTheBattleAndStrikesInTime(string kind, string attack, string ultimate)
    {
        foreach (var animator in Looks(kind).Select(name => Cast.Build(name).Animator))
        {
            // The names are compared in sorted order and as a whole, so an extra parameter fails
            // just as a missing one does.
            Assert.Equal(
                ["Attack", "Dance", "Death", "Movement", "Multiplier", "OnWin", "UltimateAttack"],
                animator.Parameters.Select(parameter => parameter.Name).Distinct().Order());
            foreach (var (trigger, strike, longest) in new[] { ("Attack", attack, 0.85f), ("UltimateAttack", ultimate, 1.1f) })
            {
                // Single throws when no state, or more than one, answers the trigger.
                var clip = animator.States.Single(state => state.Trigger == trigger).Clip;
                // For the Knight's attack this means AnimationEventMeleeAttack, then
                // AnimationEventOnEndAnimation, and nothing else.
                Assert.Equal(["AnimationEvent" + strike, "AnimationEventOnEndAnimation"], clip.Events.Select(raised => raised.Method));
                Assert.InRange(clip.Duration, 0.1f, longest);
            }
        }
    }

    [Fact]
    public void EveryLookAndProfileIconHasItsPicture()
    {
        var resources = new Resources();
        HeroPictures.AddTo(resources);

        // Pool names that end in a digit are taken as looks, except those of abilities.
        var pools = Enum.GetNames<QZRPoolName>().Where(name => char.IsDigit(name[^1]) && !name.Contains("Ability")).ToList();
        var icons = Enum.GetNames<QZRIconType>().Skip(1);
        // Equality works both ways: a picture that no name asks for fails the test too.
        Assert.Equal(pools.Concat(icons).Order(), NamesIn("Icons/Heros"));
        Assert.Equal(pools.Select(name => name + "Shop").Order(), NamesIn("Icons/Heros/Shop"));

        IEnumerable<string> NamesIn(string folder) => resources.LoadAll<Sprite>(folder).Select(sprite => sprite.Name).Order();
    }

    [Fact]
    public void ShapesAreClosedFaceOutwardsAndHaveTheirVolume()
    {
        var red = Palette.Red;
        (Shape Shape, float Volume)[] cases =
        [
            (Shapes.Ellipsoid(1, 2, 3, red).Flip(), 8 * MathF.PI),
            (Shapes.Cone(1, 3, red).Turn(x: 40), MathF.PI),
            (Shapes.Torus(2, 0.5f, red), MathF.PI * MathF.PI),
            (Shapes.Capsule(default, new Vector3(1, 2, 2), 1, red), 13 * MathF.PI / 3),
            (Shapes.RoundedBox(1, 2, 3, red, bevel: 0.01f), 6),
            (Shapes.Extrude(2, red, Shapes.Symmetric((1, 0), (1, 2), (0, 1))).Mirror(), 12),
            (Shapes.Tube(1, 1, red, default, new Vector3(0, 0, 3)), 10 * MathF.PI / 3),
            (Shapes.Ellipsoid(1, 2, 3, red) + Shapes.Cone(1, 3, red).Move(5, 0, 0) + Shapes.Torus(2, 0.5f, red).InsideOut().Move(0, 9, 0),
                8 * MathF.PI + MathF.PI - MathF.PI * MathF.PI),
        ];

        // Away from the origin, a hole or a triangle that faces inwards changes the sum.
        Assert.All(cases, test =>
        {
            var mesh = test.Shape.Move(3, 4, 5).ToMesh(detail: 16);
            var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3);
            // Each triangle forms a tetrahedron with the origin, whose signed volume is a sixth of
            // this product. Outward faces add up to the enclosed volume, which is why the torus
            // turned inside out is subtracted in the last case.
            var volume = corners.Sum(corner => Vector3.Dot(corner[0], Vector3.Cross(corner[1], corner[2]))) / 6;
            // Flat facets cut a little off a round shape, so the range allows 3% below the exact
            // volume but only 1% above it.
            Assert.InRange(volume / test.Volume, 0.97f, 1.01f);
        });
    }
}
