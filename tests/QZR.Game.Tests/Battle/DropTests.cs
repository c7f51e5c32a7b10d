using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

public sealed class DropTests : BattleTest
{
    private static readonly Vector2 EmptyStrip = new(480, -800);

    private static readonly Dictionary<char, int> Kinds = new() { ['K'] = Knight, ['A'] = Archer, ['F'] = Farmer, ['P'] = Paladin, ['M'] = Mage };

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

    // A knight takes two cells side by side, a mage two one behind the other. The press is on one of them: moved away by 14 pixels
    // of a window 270 wide, brought back and let go, the hero is where it was.
    [Theory]
    [InlineData("K1@0.5,0", "-0.2,0")]
    [InlineData("K1@0.5,0", "1.2,0")]
    [InlineData("M1@0,0.5", "0.2,-0.2")]
    [InlineData("M1@0,0.5", "-0.2,1.2")]
    [InlineData("K1@0.5,1", "1.2,1.2")]
    public void AHeroPutBackWhereItWasPickedUpStaysThere(string hero, string pressed)
    {
        Enter();
        Create(hero);
        var point = Camera.Main!.ToCanvas(CellAt(pressed));

        Driver.Press(point);
        Driver.Press(point + new Vector2(56, 0));
        Driver.Press(point);
        Driver.Release(point);

        Assert.Equal(hero, Describe());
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

    // On a crowded board: an archer at 0,0 with a farmer behind it, whose head hides the archer's cell; an archer at 1,1 with an
    // empty cell in front of it, which its head hides; a farmer in the front row, whose head stands over the closed cells beyond it. A point is a cell,
    // "head" of whoever stands there, or "near" for the edge of a cell that is closest to the viewer.
    [Theory]
    [InlineData("0,0", "A@0,0")]
    [InlineData("0,0 near", "A@0,0")]
    [InlineData("0,1 head", "A@0,0")]
    [InlineData("0,1", "F@0,1")]
    [InlineData("1,1 head", "A@1,1")]
    [InlineData("-1,-1 head", "F@-1,-1")]
    [InlineData("1,0", "A@1,1")]
    [InlineData("-1,1", "none")]
    [InlineData("2.5,0", "none")]
    public void APressTakesTheHeroWhoseCellIsUnderItAndElseTheFigureThatItMeets(string pointer, string taken)
    {
        Enter();
        Create("A1@0,0");
        Create("F1@0,1");
        Create("A1@1,1");
        Create("F1@-1,-1");
        var words = pointer.Split(' ');
        var point = CellAt(words[0]) + (words.Length == 1 ? default : words[1] == "head" ? Head : new Vector3(0, 0, 1.2f));

        Driver.Press(Camera.Main!.ToCanvas(point));

        Assert.Equal(taken, QZRDragHandlerComponent.Instance.DraggingHero is { } hero ? Where(hero.Owner) : "none");
        Driver.Release(Camera.Main.ToCanvas(point));
        Assert.Equal("A1@0,0 A1@1,1 F1@-1,-1 F1@0,1", Describe());
    }

    [Fact]
    public void TheCellsThatAHeroTakesAreLitFromTheMomentItIsPressed()
    {
        Enter();
        var knight = Create("K1@0.5,0");

        // Its own slabs would hide the lit cells.
        Driver.Press(Camera.Main!.ToCanvas(Cell(0, 0)));
        Assert.Equal(2, Driver.FindAll("Cell/Blue").Count());
        Assert.Equal(0, SlabsShown());
        Driver.Release(Camera.Main.ToCanvas(Cell(0, 0)));
        Assert.Empty(Driver.FindAll("Cell/Blue"));
        Assert.Equal(2, SlabsShown());

        int SlabsShown() => knight.GetInTree<QZRHeroContainer>().Sum(cell => cell.Owner.GetInTree<MeshRenderer>().Count(slab => slab.Owner.IsActive));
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

    // Where the heads of the archer and the farmer are, from their feet.
    private static readonly Vector3 Head = new(0, 2.6f, -0.7f);

    private static Vector3 CellAt(string text) => Cell(float.Parse(text.Split(',')[0]), float.Parse(text.Split(',')[1]));

    private static string Describe() => string.Join(' ', Recruit.All()
        .Select(recruit => $"{Letter(recruit.Config)}{recruit.MergeLevel}{(recruit.IsCard ? "" : Where(recruit.Object)[1..])}")
        .Order(StringComparer.Ordinal));

    // The hero's letter and the cell of its feet.
    private static string Where(SceneObject hero)
    {
        var cell = Vector3.Round((hero.Position - Cell(0, 0)) / 1.5f) / 2 + Vector3.Zero;
        return $"{Letter(hero.Get<QZRHeroPrefabComponent>()!.HeroConfig)}@{cell.X},{cell.Z}";
    }

    private static char Letter(HeroConfig hero) => Kinds.First(kind => kind.Value == hero.UniqueId).Key;

    private SceneObject Create(string recruit) => recruit.Length == 2
        ? Deal(Kinds[recruit[0]], recruit[1] - '0')
        : Battle.SpawnHero(CellAt(recruit[3..]), Game.HeroManager.GetHeroConfig(Kinds[recruit[0]])!, recruit[1] - '0', 1)!;
}
