/*
 * Builds the whole board in the constructor and hands it to the game's logic. The loop lays a grid
 * of five by five: the inner nine cells stay on, while each of the sixteen around them is made
 * twice at one place, as a real cell and as a closed one, both switched off. These pairs go to
 * QZRActiveContainersComponent, sides apart from corners. The meshes and materials are static, so
 * the cells share them.
 */
using QZR.Content.Models;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Models.Shapes;
using static QZR.Gamelogic.Gameplay.QZRActiveContainersComponent;

namespace QZR.Content.Screens.Battle;

/// <summary>Three by three open cells in a ring of closed ones, and the marks on which the enemy lines up.</summary>
internal sealed class Board
{
    private const float CentreZ = 6.5f;
    private const int Ring = 2;
    /// <summary>
    /// Tiles and highlights share this width, so a lit sheet covers its tile. The spacing comes
    /// from Footprints.CellSize instead, so changing one of the two alone changes the gaps.
    /// </summary>
    private const float TileSize = 2.86f;

    private static readonly Material Stone = new() { Outline = 0.07f };
    private static readonly Material Light = new() { Shading = Shading.Flat };
    private static readonly Material Faint = new() { Shading = Shading.Flat, Color = Color.White.WithAlpha(0.13f) };
    private static readonly Material Veil = new() { Shading = Shading.Flat, Color = Color.White.WithAlpha(0.4f) };

    private static readonly Mesh[] Tiles = [Tile(Color.Hex(0xC3C8DC)).ToMesh(), Tile(Color.Hex(0xAEB4CD)).ToMesh()];
    private static readonly Mesh BlueTile = Highlight(Color.Hex(0x35D0FF));
    private static readonly Mesh RedTile = Highlight(Color.Hex(0xFF4552));
    private static readonly Mesh ClosedTile = Tile(Kit.Theme.Ink).Scale(0.92f, 0.5f, 0.92f).ToMesh();
    private static readonly Mesh PlusSign = Plus().Up(0.1f).ToMesh();
    private static readonly Mesh PreviewTile = (Tile(Kit.Theme.Green.Top) + Plus().Up(0.12f)).Up(0.15f).ToMesh();
    /// <summary>
    /// One mesh holds all 81 spots: x runs from -6 to 6 and z from -16 to -4, on the side of the
    /// board away from the camera.
    /// </summary>
    private static readonly Mesh EnemyMarks = Shape.Group(
        from x in Enumerable.Range(-4, 9)
        from z in Enumerable.Range(-4, 9)
        select Spot(0.16f, 0.16f, Kit.Theme.Ink).Turn(x: -90).Move(x * 1.5f, 0.05f, z * 1.5f - 10)).ToMesh();

    /// <summary>
    /// Ends at the scale it starts from, 0.8, so that the loop repeats without a jump.
    /// </summary>
    private static readonly AnimatorState Beckon =
        Kit.Motions.Loop(0.9f, new Track("", Channel.Scale, (0, 0.8f), (0.5f, 1.05f), (1, 0.8f)));

    public Board()
    {
        List<QZRAddPossibleContainer> sides = [], corners = [];
        for (var row = -Ring; row <= Ring; row++)
        {
            for (var column = -Ring; column <= Ring; column++)
            {
                var place = new Vector3(column * Footprints.CellSize, 0, CentreZ + row * Footprints.CellSize);
                // The parity of row plus column picks the shade, as on a chessboard. With & the
                // index stays 0 or 1 below zero too: -3 & 1 is 1, where -3 % 2 would be -1.
                var cell = Cell(place, Tiles[(row + column) & 1]);
                Cells.Adopt(cell);
                if (Math.Abs(row) < Ring && Math.Abs(column) < Ring)
                    continue;
                // Of the sixteen places that get this far, the four where row and column are both
                // 2 or -2 are corners and the other twelve are sides.
                var closed = ClosedCell(place);
                Cells.Adopt(closed);
                cell.Owner.SetActive(false);
                (Math.Abs(row) == Math.Abs(column) ? corners : sides).Add(new QZRAddPossibleContainer(cell, closed));
            }
        }

        Root = new SceneObject("Board", Cells, EnemyCells, Preview)
            .With(new QZRActiveContainersComponent { _addPossibleContainers = [.. sides], _diagonalContainers = [.. corners] });
    }

    public SceneObject Root { get; }
    public SceneObject Cells { get; } = new("Cells");
    public SceneObject EnemyCells { get; } = Drawn("Enemy cells", EnemyMarks, Faint);

    /// <summary>What a cell card turns into above the strip.</summary>
    public SceneObject Preview { get; } = Drawn("Preview cell", PreviewTile, Stone).Hidden();

    private static QZRBaseContainer Cell(Vector3 place, Mesh tile)
    {
        var (red, blue) = (Drawn("Red", RedTile, Light).Hidden(), Drawn("Blue", BlueTile, Light).Hidden());
        return new SceneObject("Cell", red, blue, Drawn("Tile", tile, Stone)) { LocalPosition = place }
            .With(Footprints.CellCollider(UnitLayers.Container))
            .Add(new QZRBaseContainer { _redHighlight = red, _blueHighlight = blue });
    }

    /// <summary>
    /// Shares its collider and layer with a real cell, so a ray meets both alike; the tag and the
    /// lack of a QZRBaseContainer tell them apart.
    /// </summary>
    private static SceneObject ClosedCell(Vector3 place) =>
        new SceneObject("Closed cell", Drawn("Tile", ClosedTile, Veil), Drawn("Plus", PlusSign, Light).With(new Animator(Beckon)))
        {
            LocalPosition = place,
            Tag = QZRStaticManagerComponent.FAKE_CONTAINER_TAG,
        }.With(Footprints.CellCollider(UnitLayers.Container)).Hidden();

    private static SceneObject Drawn(string name, Mesh mesh, Material material) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material });

    private static Shape Tile(Color color) => RoundedBox(TileSize, 0.2f, TileSize, color, bevel: 0.08f).Up(0.02f);

    // A thin sheet just over the slabs that heroes stand on, so that a lit cell shows whole under another hero too, and a raised
    // frame that stays in view around the feet of whoever stands there.
    private static Mesh Highlight(Color color)
    {
        // The strip is centred at 2.86 / 2 - 0.15 = 1.28, so its depth of 0.3 ends at 1.43, flush
        // with the tile's edge.
        var side = RoundedBox(TileSize, 0.1f, 0.3f, color, bevel: 0.03f).Move(0, 0.5f, TileSize / 2 - 0.15f);
        var sheet = RoundedBox(TileSize, 0.05f, TileSize, color, bevel: 0.02f).Up(0.27f);
        return (sheet + side.Around(4)).ToMesh();
    }

    private static Shape Plus() =>
        RoundedBox(1.3f, 0.1f, 0.38f, Color.White, bevel: 0.03f) + RoundedBox(0.38f, 0.1f, 1.3f, Color.White, bevel: 0.03f);
}
