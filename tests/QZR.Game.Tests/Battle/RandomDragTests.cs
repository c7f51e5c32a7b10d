/*
 * CsCheck makes up sequences of 1 to 40 drags, which Perform plays through the driver's pointer.
 * After each drag the recruits' worth per kind must be unchanged and the board tidy. All samples
 * share one battle, so each begins by emptying the board and the strip and dealing the same
 * thirteen recruits.
 */
using CsCheck;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

/// <summary>No drag loses or duplicates a hero, or leaves one anywhere but on free cells or in the strip.</summary>
public sealed class RandomDragTests : BattleTest
{
    private static readonly int[] Dealt =
        [Archer, Archer, Archer, Archer, Farmer, Farmer, Knight, Knight, Mage, Ninja, Ninja, Paladin, UndeadKing];

    /// <summary>
    /// Stops lie over a recruit, in one of two bands of the canvas, or anywhere in a range that
    /// reaches far outside it. The recruit's number may exceed the count on hand, as Perform wraps
    /// it.
    /// </summary>
    private static readonly Gen<Stop> AnyStop = Gen.OneOf(
        Gen.Int[0, 30].Select(recruit => new Stop(recruit, default)),
        Gen.Select(Gen.Int[-330, 330], Gen.Int[-500, 100], (x, y) => new Stop(null, new Vector2(x, y))),
        Gen.Select(Gen.Int[-540, 540], Gen.Int[-950, -600], (x, y) => new Stop(null, new Vector2(x, y))),
        Gen.Select(Gen.Int[-3000, 3000], Gen.Int[-3000, 9000], (x, y) => new Stop(null, new Vector2(x, y))));

    private static readonly Gen<Drag> AnyDrag = Gen.Select(
        Gen.Int[0, 30], AnyStop.Array[0, 3], AnyStop, Gen.Enum<Ending>(), Gen.Int[0, 2],
        (recruit, path, end, ending, pause) => new Drag(recruit, path, end, ending, pause));

    /// <summary>
    /// Ways for a drag to end. After a jump the pointer is let go at a point where it was not
    /// pressed before. A panel switches drag handling off before the release, and one that closes
    /// switches it on again in time. Minimising lets go at the last point reached.
    /// </summary>
    private enum Ending
    {
        Release,
        ReleaseAfterJump,
        Panel,
        PanelThatCloses,
        Minimise,
    }

    [Fact]
    public void EveryDragKeepsEveryHero()
    {
        Enter();
        // A single thread, because the samples all drive the same game.
        AnyDrag.Array[1, 40].Sample(
            drags =>
            {
                Driver.App.MakeCurrent();
                Battle.AllActiveHeros().ForEach(hero => hero.ReturnToPool());
                Shop.RemoveAllHeroFromShop();
                Array.ForEach(Dealt, id => Deal(id));
                var worth = Worth();
                foreach (var drag in drags)
                {
                    Perform(drag);
                    Assert.Equal(worth, Worth());
                    AssertTidy();
                }

                Driver.Step();
                // Whatever the drags did, nothing may be left lying over the battle button.
                Assert.Equal(Battle._battleButton.Owner, Driver.App.Ui.HitAt(Driver.PointOf(Battle._battleButton)));
            },
            iter: 400,
            threads: 1);
    }

    /// <summary>
    /// A merge turns two equals into one of the next level, so a recruit counts as two to the power
    /// of its level less one. Four archers of level 1 are worth 4, and so is one of level 3.
    /// </summary>
    private static Dictionary<int, int> Worth() => Recruit.All()
        .GroupBy(recruit => recruit.Config.UniqueId)
        .ToDictionary(kind => kind.Key, kind => kind.Sum(recruit => 1 << (recruit.MergeLevel - 1)));

    private static void AssertTidy()
    {
        // A bit for each cell taken so far. A hero with no mask stands off the cells, and one
        // whose mask shares a bit with those before it overlaps them.
        var (plan, taken) = (new BoardPlan(), 0);
        foreach (var hero in Recruit.All().Where(recruit => !recruit.IsCard))
        {
            var cells = plan.MaskAt(hero, hero.Object.Position);
            Assert.True(cells != null && (cells & taken) == 0, $"{hero.Config.HeroName} stands at {hero.Object.Position}.");
            taken |= cells.Value;
        }

        Assert.All(Recruit.Cards<QZRShopCardComponent>(), card => Assert.True(card._cardHolder.IsShown));
        Assert.False(QZRDragShopHeroPrefabComponent.Instance.IsDragging);
    }

    private void Perform(Drag drag)
    {
        var recruits = Recruit.All();
        // Noted before the press, so later stops aim at where the recruits were, even if the drag
        // has moved them since.
        var grips = recruits.ConvertAll(recruit => Bot.GripOf(recruit.Object));
        var point = grips[drag.Recruit % grips.Count];
        Driver.Press(point);
        foreach (var stop in drag.Path)
            Driver.Press(point = PointOf(stop));

        if (drag.Ending is Ending.Panel or Ending.PanelThatCloses)
            Battle.TryChangeStatusDragHandler(false);
        if (drag.Ending == Ending.PanelThatCloses)
            Battle.TryChangeStatusDragHandler(true);
        if (drag.Ending == Ending.Minimise)
            Driver.Minimise(TimeSpan.FromSeconds(0.1));
        else if (drag.Ending != Ending.ReleaseAfterJump)
            Driver.Press(PointOf(drag.End));
        Driver.Release(drag.Ending == Ending.Minimise ? point : PointOf(drag.End));
        // Handling is switched on again after every ending, or a panel left open would make the
        // following drags do nothing.
        Battle.TryChangeStatusDragHandler(true);
        Driver.Step(drag.Pause);

        Vector2 PointOf(Stop stop) => stop.Recruit is { } recruit ? grips[recruit % grips.Count] : stop.Point;
    }

    /// <summary>Over one of the recruits, or at a point of the canvas or outside it.</summary>
    private sealed record Stop(int? Recruit, Vector2 Point);

    private sealed record Drag(int Recruit, Stop[] Path, Stop End, Ending Ending, int Pause);
}
