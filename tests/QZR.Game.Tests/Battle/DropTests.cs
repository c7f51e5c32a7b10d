using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

public sealed class DropTests : BattleTest
{
    private static readonly Vector2 EmptyStrip = new(480, -800);

    private static readonly Dictionary<char, int> Kinds = new() { ['K'] = Knight, ['A'] = Archer, ['F'] = Farmer, ['P'] = Paladin };

    // A recruit is its kind's letter and its merge level, and on the board "@column,row". The first recruit is dragged.
    // Archer and farmer take one cell, the knight two and the paladin three, side by side.
    [Theory]
    [InlineData("A1", "1.3,-0.7", "A1@1,-1")]
    [InlineData("A1", "2,0", "A1")]
    [InlineData("P1", "1,0", "P1")]
    [InlineData("P1 P1@0,0", "1,0", "P2@0,0")]
    [InlineData("A1 A1@1,1", "1,1", "A2@1,1")]
    [InlineData("A2@0,0 A2@1,1", "1,1", "A3@1,1")]
    [InlineData("A1@0,0 A2@1,1", "1,1", "A1@1,1 A2@0,0")]
    [InlineData("A1@0,0 F1@1,1", "strip 1,1", "A1@1,1 F1@0,0")]
    [InlineData("A1 A2@1,1", "1,1", "A1@1,1 A2")]
    [InlineData("A1@0,1 K1@0.5,0", "1,0", "A1@1,0 K1")]
    [InlineData("K1 A1@0,0 F1@1,0", "0.5,0", "A1 F1 K1@0.5,0")]
    [InlineData("K1@-0.5,0 K1@0.5,1", "-0.5,1", "K1 K1@-0.5,1")]
    [InlineData("A1@0,1", "strip", "A1")]
    [InlineData("A1@0,0", "0,-3", "A1")]
    [InlineData("A1@0,0 A1", "card", "A2")]
    [InlineData("A1 A1", "card", "A2")]
    [InlineData("A1 A2", "card", "A1 A2")]
    [InlineData("A1", "0,0 strip", "A1")]
    public void ADropPlacesMergesSwapsOrSendsBack(string before, string path, string after)
    {
        Enter();
        var recruits = Array.ConvertAll(before.Split(' '), Create);

        Driver.Press(Bot.GripOf(recruits[0]));
        var stops = Array.ConvertAll(path.Split(' '), stop => stop switch
        {
            "strip" => EmptyStrip,
            "card" => Driver.PointOf(recruits[1]),
            _ => Camera.Main!.ToCanvas(CellAt(stop)),
        });
        foreach (var stop in stops)
            Driver.Press(stop);
        Driver.Release(stops[^1]);

        Assert.Equal(after, Describe());
    }

    [Fact]
    public void AMergeForWhichThePoolHasNoHeroLeavesBoth()
    {
        Enter();
        QZRManager.Instance.PoolManager.InitPool(QZRPoolName.ArcherPrefab2, 0, 0);
        Create("A1@1,1");

        Bot.Drag(Create("A1@0,0"), Camera.Main!.ToCanvas(Cell(1, 1)));

        Assert.Equal("A1@0,0 A1@1,1", Describe());
    }

    [Fact]
    public void AShakyClickLeavesTheHeroWhereItStands()
    {
        Enter();
        Create("P1@0,0");
        var edge = Camera.Main!.ToCanvas(Cell(1, 0));

        Driver.Drag(edge, edge + new Vector2(6, 4));

        Assert.Equal("P1@0,0", Describe());
    }

    [Fact]
    public void APressOnAHeadPicksUpItsOwnerAndNotWhoeverStandsBehind()
    {
        Enter();
        var (front, _) = (Create("A1@0,1"), Create("F1@0,0"));

        Driver.Drag(Camera.Main!.ToCanvas(front.Position + new Vector3(0, 2.6f, -0.7f)), Camera.Main.ToCanvas(Cell(1, 1)));

        Assert.Equal("A1@1,1 F1@0,0", Describe());
    }

    [Fact]
    public void CellsShowWhetherTheHeroFitsAndEqualsShowThatTheyCanMerge()
    {
        Enter();
        var (twin, other, card) = (Place(Knight, 1, 0.5f, 1), Place(Knight, 2, 0.5f, -1), Deal(Knight));
        Assert.Equal((true, false), (twin.CanMergeIndicator.IsShown, other.CanMergeIndicator.IsShown));

        Driver.Press(Bot.GripOf(card));
        Assert.Equal((true, false), (twin._canMergeParticle.IsShown, other._canMergeParticle.IsShown));
        Assert.Equal((2, 0), LitAt(0.5f));
        Assert.Equal((0, 1), LitAt(1.5f));
        Assert.Equal((2, 0), LitAt(-0.5f));
        Driver.Press(EmptyStrip);
        Assert.Equal((0, 0), Lit());

        (int Blue, int Red) LitAt(float column)
        {
            Driver.Press(Camera.Main!.ToCanvas(Cell(column, 0)));
            return Lit();
        }

        (int Blue, int Red) Lit() => (Driver.FindAll("Cell/Blue").Count(), Driver.FindAll("Cell/Red").Count());
    }

    [Fact]
    public void TheHintsGoOutWhenABoardHeroMergesInTheStrip()
    {
        Enter();
        var (dragged, twin, card) = (Place(Archer), Place(Archer, 1, 1, -1), Deal(Archer));

        Bot.Drag(dragged, Driver.PointOf(card));
        Driver.Step(2);

        Assert.Equal("A1@1,-1 A2", Describe());
        Assert.Equal((false, false), (twin._canMergeParticle.IsShown, twin.CanMergeIndicator.IsShown));
    }

    private static Vector3 CellAt(string text) => Cell(float.Parse(text.Split(',')[0]), float.Parse(text.Split(',')[1]));

    private static string Describe() => string.Join(' ', Recruit.All()
        .Select(recruit =>
        {
            var cell = Vector3.Round((recruit.Object.Position - Cell(0, 0)) / 1.5f) / 2 + Vector3.Zero;
            var letter = Kinds.First(kind => kind.Value == recruit.Config.UniqueId).Key;
            return $"{letter}{recruit.MergeLevel}{(recruit.IsCard ? "" : $"@{cell.X},{cell.Z}")}";
        })
        .Order(StringComparer.Ordinal));

    private SceneObject Create(string recruit) => recruit.Length == 2
        ? Deal(Kinds[recruit[0]], recruit[1] - '0')
        : Battle.SpawnHero(CellAt(recruit[3..]), Game.HeroManager.GetHeroConfig(Kinds[recruit[0]])!, recruit[1] - '0', 1)!;
}
