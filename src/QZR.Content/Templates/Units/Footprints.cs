using QZR.Content.Models;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Models.Shapes;

namespace QZR.Content.Templates;

/// <summary>The slabs that heroes stand on in the build phase: one cell object for each board cell that they take.</summary>
internal static class Footprints
{
    public const float CellSize = 3;

    private const float Width = 2.1f;

    private static readonly Material Slab = new();

    // Cells from the hero's feet, in cells, with y towards the enemy as on the cards' icons. In a corner shape it stands in the corner.
    private static readonly Dictionary<QZRHeroContainerType, (Vector2 Cell, Mesh Mesh)[]> Layouts = new()
    {
        [QZRHeroContainerType.One] = Joined((0, 0)),
        [QZRHeroContainerType.TwoHorizontal] = Joined((-0.5f, 0), (0.5f, 0)),
        [QZRHeroContainerType.ThreeHorizontal] = Joined((0, 0), (-1, 0), (1, 0)),
        [QZRHeroContainerType.TwoVertical] = Joined((0, -0.5f), (0, 0.5f)),
        [QZRHeroContainerType.ThreeVertical] = Joined((0, 0), (0, -1), (0, 1)),
        [QZRHeroContainerType.TwoHorizontalOneTopVertical] = Joined((0, 0), (1, 0), (0, 1)),
        [QZRHeroContainerType.TwoHorizontalOneRightVertical] = Joined((0, 0), (-1, 0), (0, 1)),
        [QZRHeroContainerType.TwoHorizontalTwoVertical] = Joined((-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f)),
    };

    /// <summary>Where the cells lie, from the hero's feet.</summary>
    public static IEnumerable<Vector3> Offsets(QZRHeroContainerType type) => Layouts[type].Select(part => OnGround(part.Cell));

    /// <summary>Hidden until the hero is set up for a battle.</summary>
    public static QZRHeroContainer[] Build(QZRHeroContainerType type) => Array.ConvertAll(Layouts[type], part =>
    {
        var slab = new SceneObject("Slab").With(new MeshRenderer { Mesh = part.Mesh, Material = Slab });
        var cell = new SceneObject("Footprint", slab) { LocalPosition = OnGround(part.Cell) };
        cell.Tag = QZRStaticManagerComponent.HERO_CONTAINER_TAG;
        return cell.With(CellCollider(UnitLayers.HeroContainer)).Hidden().Add(new QZRHeroContainer { _materials = [Slab] });
    });

    /// <summary>Cells tile the ground without gaps. They are a hair off centre, so that no round position lies on a seam.</summary>
    public static BoxCollider CellCollider(Layers layer) =>
        new() { Layer = layer, Size = new Vector3(CellSize, 0.4f, CellSize), Centre = new Vector3(0.003f, 0, 0.003f) };

    private static Vector3 OnGround(Vector2 cell) => new Vector3(cell.X, 0, -cell.Y) * CellSize;

    // Each slab reaches into its neighbours, so that a footprint reads as one piece.
    private static (Vector2, Mesh)[] Joined(params (float X, float Y)[] places)
    {
        var cells = Array.ConvertAll(places, place => new Vector2(place.X, place.Y));
        return Array.ConvertAll(cells, cell =>
        {
            var reached = cells.Where(other => other != cell && (cells.Length == 4 || Vector2.Distance(other, cell) <= 1));
            var slab = Shape.Group(reached.DefaultIfEmpty(cell).Select(other => Towards(OnGround(other - cell) * 0.2f)));
            return (cell, slab.ToMesh());
        });
    }

    // The ink is a wider slab underneath: an outline would be lost in the tile, and drawn across the joints.
    private static Shape Towards(Vector3 reach) =>
        (Layer(reach, Width, Color.White).Up(0.16f) + Layer(reach, Width + 0.22f, Kit.Theme.Ink).Up(0.1f)).Move(reach / 2);

    private static Shape Layer(Vector3 reach, float width, Color color) =>
        RoundedBox(width + MathF.Abs(reach.X), 0.16f, width + MathF.Abs(reach.Z), color, bevel: 0.05f);
}
